using System.Numerics;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Tweening;

/// <summary>Creates tweens in the current game (<see cref="EngineServices.Current"/>) and stops them in bulk.</summary>
public static class Tweens
{
    private static TweenEngine Engine => EngineServices.Current.Tweens;

    /// <summary>Tweens a float from its current value to <paramref name="endValue"/>.</summary>
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(Engine, getter, setter, endValue, duration, FloatOps.Instance);

    /// <summary>Tweens a 2D vector from its current value to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(Engine, getter, setter, endValue, duration, Vector2Ops.Instance);

    /// <summary>Tweens a 3D vector from its current value to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(Engine, getter, setter, endValue, duration, Vector3Ops.Instance);

    /// <summary>Tweens a 3D vector of <paramref name="owner"/>, read and written by static accessors handed the owner.</summary>
    internal static Tweener<Vector3> To(object owner, Func<object, Vector3> getter, Action<object, Vector3> setter, Vector3 endValue, float duration) =>
        new(Engine, owner, getter, setter, endValue, duration, Vector3Ops.Instance);

    /// <summary>Tweens a rotation of <paramref name="owner"/> the shortest way, read and written by static accessors handed the owner.</summary>
    internal static Tweener<Quaternion> To(object owner, Func<object, Quaternion> getter, Action<object, Quaternion> setter, Quaternion endValue, float duration) =>
        new(Engine, owner, getter, setter, endValue, duration, QuaternionOps.Instance);

    /// <summary>Tweens a colour (RGBA in x, y, z, w) from its current value to <paramref name="endValue"/>.</summary>
    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration) =>
        new(Engine, getter, setter, endValue, duration, Vector4Ops.Instance);

    /// <summary>Tweens a rotation the shortest way from its current value to <paramref name="endValue"/>.</summary>
    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration) =>
        new(Engine, getter, setter, endValue, duration, QuaternionOps.Instance);

    /// <summary>Fades <paramref name="target"/> to <paramref name="endAlpha"/>; the target is the fadeable itself.</summary>
    public static Tweener<float> FadeTo(this IFadeable target, float endAlpha, float duration) =>
        To(() => target.Alpha, a => target.Alpha = a, endAlpha, duration).SetTarget(target);

    /// <summary>An empty sequence to fill with Append, Join, Insert and the rest.</summary>
    public static Sequence Sequence() => new(Engine);

    /// <summary>A world-space jump of <paramref name="transform"/> with the given ease.</summary>
    public static JumpTween JumpTo(Transform transform, Vector3 endPosition, float jumpPower, int numJumps, float duration, Ease ease) =>
        transform.JumpTo(endPosition, jumpPower, numJumps, duration).SetEase(ease);

    /// <summary>Kills every tween of <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => Engine.Kill(target, complete);

    /// <summary>Kills every tween; returns how many.</summary>
    public static int KillAll(bool complete = false) => Engine.KillAll(complete);

    /// <summary>Completes every tween; returns how many.</summary>
    public static int CompleteAll() => Engine.CompleteAll();
}
