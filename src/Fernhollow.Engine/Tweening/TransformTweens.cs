using System.Numerics;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Tweening;

/// <summary>Move, scale and rotate tweens of a transform; each has the transform as its target.</summary>
/// <remarks>PERF: the whole-vector tweens read and write through static accessors handed the transform, so starting one
/// allocates only the tween.</remarks>
public static class TransformTweens
{
    /// <summary>Moves to a world position.</summary>
    public static Tweener<Vector3> MoveTo(this Transform transform, Vector3 endPosition, float duration) =>
        Tweens.To(transform, static t => ((Transform)t).Position, static (t, v) => ((Transform)t).Position = v, endPosition, duration).SetTarget(transform);

    /// <summary>Moves to a position relative to the parent.</summary>
    public static Tweener<Vector3> LocalMoveTo(this Transform transform, Vector3 endPosition, float duration) =>
        Tweens.To(transform, static t => ((Transform)t).LocalPosition, static (t, v) => ((Transform)t).LocalPosition = v, endPosition, duration).SetTarget(transform);

    /// <summary>Moves one world coordinate, leaving the others free to change meanwhile.</summary>
    public static Tweener<float> MoveAxisTo(this Transform transform, Axis axis, float endValue, float duration) =>
        Tweens.To(() => Get(transform.Position, axis), v => transform.Position = With(transform.Position, axis, v), endValue, duration)
            .SetTarget(transform);

    /// <summary>Moves one local coordinate, leaving the others free to change meanwhile.</summary>
    public static Tweener<float> LocalMoveAxisTo(this Transform transform, Axis axis, float endValue, float duration) =>
        Tweens.To(() => Get(transform.LocalPosition, axis), v => transform.LocalPosition = With(transform.LocalPosition, axis, v), endValue, duration)
            .SetTarget(transform);

    /// <summary>Scales (local scale) to <paramref name="endScale"/>.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform transform, Vector3 endScale, float duration) =>
        Tweens.To(transform, static t => ((Transform)t).LocalScale, static (t, v) => ((Transform)t).LocalScale = v, endScale, duration).SetTarget(transform);

    /// <summary>Scales (local scale) uniformly to <paramref name="endScale"/>.</summary>
    public static Tweener<Vector3> ScaleTo(this Transform transform, float endScale, float duration) =>
        transform.ScaleTo(new Vector3(endScale), duration);

    /// <summary>Scales one axis of the local scale.</summary>
    public static Tweener<float> ScaleAxisTo(this Transform transform, Axis axis, float endValue, float duration) =>
        Tweens.To(() => Get(transform.LocalScale, axis), v => transform.LocalScale = With(transform.LocalScale, axis, v), endValue, duration)
            .SetTarget(transform);

    /// <summary>Rotates (world) to Euler angles in degrees, the shortest way or angle by angle.</summary>
    public static Tween RotateTo(this Transform transform, Vector3 endEulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? transform.RotateTo(MathUtil.FromEulerDegrees(endEulerDegrees), duration)
            : Tweens.To(() => MathUtil.ToEulerDegrees(transform.Rotation), v => transform.Rotation = MathUtil.FromEulerDegrees(v), endEulerDegrees, duration)
                .SetTarget(transform);

    /// <summary>Rotates (world) the shortest way to <paramref name="endRotation"/>.</summary>
    public static Tweener<Quaternion> RotateTo(this Transform transform, Quaternion endRotation, float duration) =>
        Tweens.To(transform, static t => ((Transform)t).Rotation, static (t, q) => ((Transform)t).Rotation = q, endRotation, duration).SetTarget(transform);

    /// <summary>Rotates (relative to the parent) to Euler angles in degrees, the shortest way or angle by angle.</summary>
    public static Tween LocalRotateTo(this Transform transform, Vector3 endEulerDegrees, float duration, RotateMode mode = RotateMode.Fast) =>
        mode == RotateMode.Fast
            ? transform.LocalRotateTo(MathUtil.FromEulerDegrees(endEulerDegrees), duration)
            : Tweens.To(() => transform.LocalEulerAngles, v => transform.LocalEulerAngles = v, endEulerDegrees, duration).SetTarget(transform);

    /// <summary>Rotates (relative to the parent) the shortest way to <paramref name="endRotation"/>.</summary>
    public static Tweener<Quaternion> LocalRotateTo(this Transform transform, Quaternion endRotation, float duration) =>
        Tweens.To(transform, static t => ((Transform)t).LocalRotation, static (t, q) => ((Transform)t).LocalRotation = q, endRotation, duration).SetTarget(transform);

    private static float Get(Vector3 v, Axis axis) => axis switch
    {
        Axis.X => v.X,
        Axis.Y => v.Y,
        _ => v.Z,
    };

    private static Vector3 With(Vector3 v, Axis axis, float value) => axis switch
    {
        Axis.X => v with { X = value },
        Axis.Y => v with { Y = value },
        _ => v with { Z = value },
    };
}
