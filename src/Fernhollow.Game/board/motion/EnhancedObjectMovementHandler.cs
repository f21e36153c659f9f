/*
 * Supplies the tweens for goal flights, grid flights, block generation and jumps, with eases and
 * most timings read from the shared tuning at each call. Only the goal flight honours the caller's
 * duration. Generation takes two steps: the block is placed and shrunk first, then scaled up.
 */
using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Game.Board.Motion;

/// <summary>The alternative motion set: curved goal flights, authored center-stack flights, blocks that pop up in place and authored jumps.</summary>
public sealed class EnhancedObjectMovementHandler : ObjectMovementBase
{
    // Points sampled per path segment of a goal flight.
    private const int GoalPathResolution = 10;

    /// <inheritdoc />
    protected override TweenHandle FlyToGoal(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration)
    {
        var tuning = Tuning;
        var first = startPoint + tuning.GoalFirstMiddlePointVector;
        // Bends off the midpoint of the first point and the end: with first (0,2,0), end (4,0,0)
        // and offset (0,1,0), this gives (2,2,0).
        var second = (first + endPoint) / 2f + tuning.GoalSecondMiddlePointVector;
        // The waypoints below omit the start, so the object must already stand there.
        obj.Position = startPoint;
        return new TweenHandle(obj.PathTo(new[] { first, second, endPoint }, duration, tuning.GoalPathType, GoalPathResolution).SetEase(tuning.GoalEaseType));
    }

    /// <inheritdoc />
    protected override TweenHandle FlyToGrid(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration)
    {
        var tuning = Tuning;
        // The passed start and duration are ignored, so the flight leaves from wherever the object
        // is.
        return RecycledTweens.MoveTo(obj, endPoint, tuning.Center_Duration, tuning.Center_EaseTpe);
    }

    /// <inheritdoc />
    protected override void PrepareGeneration(Transform obj, Vector3 startPoint, Vector3 endPoint)
    {
        obj.Position = endPoint;
        // Generate only scales up to one, so without this zero nothing would visibly grow.
        obj.LocalScale = Vector3.Zero;
    }

    /// <inheritdoc />
    protected override TweenHandle Generate(Transform obj, Vector3 startPoint, Vector3 endPoint)
    {
        var tuning = Tuning;
        return RecycledTweens.ScaleTo(obj, Vector3.One, tuning.Block_Generation_Duration, tuning.Block_Generation_EasyType);
    }

    /// <inheritdoc />
    protected override TweenHandle JumpTo(Transform obj, Vector3 endPoint, float duration, float jumpPower, bool isRemaining)
    {
        var tuning = Tuning;
        // The caller's duration and power are unused; this flag alone picks the tuning set.
        return isRemaining
            ? RecycledTweens.JumpTo(obj, endPoint, tuning.RemainingJump_Power, tuning.RemainingJump_NumberofPower, tuning.RemainingJump_Duration, tuning.RemainingJump_EaseTpe)
            : RecycledTweens.JumpTo(obj, endPoint, tuning.Jump_Power, tuning.Jump_NumberofPower, tuning.Jump_Duration, tuning.Jump_EaseTpe);
    }
}
