using System.Collections;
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
    protected override IEnumerator FlyToGoal(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration)
    {
        var tuning = Tuning;
        var first = startPoint + tuning.GoalFirstMiddlePointVector;
        var second = (first + endPoint) / 2f + tuning.GoalSecondMiddlePointVector;
        obj.Position = startPoint;
        yield return obj.PathTo(new[] { first, second, endPoint }, duration, tuning.GoalPathType, GoalPathResolution).SetEase(tuning.GoalEaseType);
    }

    /// <inheritdoc />
    protected override IEnumerator FlyToGrid(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration)
    {
        var tuning = Tuning;
        yield return obj.MoveTo(endPoint, tuning.Center_Duration).SetEase(tuning.Center_EaseTpe);
    }

    /// <inheritdoc />
    protected override IEnumerator Generate(Transform obj, Vector3 startPoint, Vector3 endPoint, float delay)
    {
        var tuning = Tuning;
        obj.Position = endPoint;
        obj.LocalScale = Vector3.Zero;
        yield return Delay(delay);
        yield return obj.ScaleTo(Vector3.One, tuning.Block_Generation_Duration).SetEase(tuning.Block_Generation_EasyType);
    }

    /// <inheritdoc />
    protected override IEnumerator JumpTo(Transform obj, Vector3 endPoint, float duration, float delay, float jumpPower, bool isRemaining)
    {
        var tuning = Tuning;
        yield return Delay(delay);
        var jump = isRemaining
            ? obj.JumpTo(endPoint, tuning.RemainingJump_Power, tuning.RemainingJump_NumberofPower, tuning.RemainingJump_Duration).SetEase(tuning.RemainingJump_EaseTpe)
            : obj.JumpTo(endPoint, tuning.Jump_Power, tuning.Jump_NumberofPower, tuning.Jump_Duration).SetEase(tuning.Jump_EaseTpe);
        yield return jump;
    }
}
