using System.Numerics;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Tweening;

/// <summary>
/// Moves, scales and jumps of a transform whose tween object is reused once the tween is killed (a completed tween
/// is killed too), for motions that start by the hundred every turn. They play exactly like the tweens of
/// <see cref="TransformTweens"/> and <see cref="TransformEffects"/> with the same ease and have the transform as
/// their target, but are reached only through a <see cref="TweenHandle"/>, which never acts on a later use.
/// </summary>
public static class RecycledTweens
{
    /// <summary>
    /// Moves to a world position with <paramref name="ease"/> after <paramref name="delay"/> seconds, calling
    /// <paramref name="onComplete"/> when it arrives.
    /// </summary>
    public static TweenHandle MoveTo(Transform transform, Vector3 endPosition, float duration, Ease ease, Action? onComplete = null, float delay = 0f) =>
        Vector(transform, static t => ((Transform)t).Position, static (t, v) => ((Transform)t).Position = v, endPosition, duration, ease, onComplete, delay);

    /// <summary>Scales (local scale) to <paramref name="endScale"/> with <paramref name="ease"/> after <paramref name="delay"/> seconds.</summary>
    public static TweenHandle ScaleTo(Transform transform, Vector3 endScale, float duration, Ease ease, float delay = 0f) =>
        Vector(transform, static t => ((Transform)t).LocalScale, static (t, v) => ((Transform)t).LocalScale = v, endScale, duration, ease, delay: delay);

    /// <summary>Jumps (world space) to <paramref name="endPosition"/> in <paramref name="numJumps"/> hops of height <paramref name="jumpPower"/>, with <paramref name="ease"/>.</summary>
    public static TweenHandle JumpTo(Transform transform, Vector3 endPosition, float jumpPower, int numJumps, float duration, Ease ease) =>
        new(JumpTween.Rent(EngineServices.Current.Tweens, transform, endPosition, jumpPower, numJumps, duration, ease));

    private static TweenHandle Vector(Transform transform, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 end, float duration, Ease ease, Action? onComplete = null, float delay = 0f)
    {
        var engine = EngineServices.Current.Tweens;
        var tween = Tweener<Vector3>.Rent(engine, engine.FreeVectorTweeners, transform, getter, setter, end, duration, ease, Vector3Ops.Instance);
        tween.Target = transform;
        tween.CompleteCallback = onComplete;
        tween.SetDelay(delay);
        return new TweenHandle(tween);
    }
}
