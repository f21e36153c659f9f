using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Game.Board.Motion;

/// <summary>The classic motion set: straight goal flights, flights of the given length, blocks that rise into place and low single jumps.</summary>
public sealed class SimpleInterpolationObjectMovementHandler : ObjectMovementBase
{
    // Every classic block jump arcs this high, whatever the caller asks.
    private const float ClassicJumpHeight = 0.5f;

    /// <inheritdoc />
    protected override TweenHandle FlyToGoal(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration) =>
        RecycledTweens.MoveTo(obj, endPoint, duration, Ease.InFlash);

    /// <inheritdoc />
    protected override TweenHandle FlyToGrid(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration) =>
        RecycledTweens.MoveTo(obj, endPoint, duration, Ease.InOutFlash);

    /// <inheritdoc />
    protected override TweenHandle Generate(Transform obj, Vector3 startPoint, Vector3 endPoint)
    {
        var tuning = Tuning;
        obj.Position = startPoint;
        return RecycledTweens.MoveTo(obj, endPoint, tuning.Block_Generation_Duration, tuning.Block_Generation_EasyType);
    }

    /// <inheritdoc />
    protected override TweenHandle JumpTo(Transform obj, Vector3 endPoint, float duration, float jumpPower, bool isRemaining) =>
        RecycledTweens.JumpTo(obj, endPoint, ClassicJumpHeight, 1, duration, Ease.InQuad);
}
