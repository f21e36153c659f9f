using System.Collections;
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
    protected override IEnumerator FlyToGoal(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration)
    {
        yield return obj.MoveTo(endPoint, duration).SetEase(Ease.InFlash);
    }

    /// <inheritdoc />
    protected override IEnumerator FlyToGrid(Transform obj, Vector3 startPoint, Vector3 endPoint, float duration)
    {
        yield return obj.MoveTo(endPoint, duration).SetEase(Ease.InOutFlash);
    }

    /// <inheritdoc />
    protected override IEnumerator Generate(Transform obj, Vector3 startPoint, Vector3 endPoint, float delay)
    {
        var tuning = Tuning;
        yield return Delay(delay);
        obj.Position = startPoint;
        yield return obj.MoveTo(endPoint, tuning.Block_Generation_Duration).SetEase(tuning.Block_Generation_EasyType);
    }

    /// <inheritdoc />
    protected override IEnumerator JumpTo(Transform obj, Vector3 endPoint, float duration, float delay, float jumpPower, bool isRemaining)
    {
        yield return Delay(delay);
        yield return obj.JumpTo(endPoint, ClassicJumpHeight, 1, duration).SetEase(Ease.InQuad);
    }
}
