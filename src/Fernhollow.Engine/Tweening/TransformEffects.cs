using System.Numerics;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Tweening;

/// <summary>Jump, punch, shake and path tweens of a transform; each has the transform as its target.</summary>
public static class TransformEffects
{
    /// <summary>Jumps (world space) to <paramref name="endPosition"/> in <paramref name="numJumps"/> hops of height <paramref name="jumpPower"/>.</summary>
    public static JumpTween JumpTo(this Transform transform, Vector3 endPosition, float jumpPower, int numJumps, float duration) =>
        new(EngineServices.Current.Tweens, transform, endPosition, jumpPower, numJumps, duration);

    /// <summary>Punches the local position toward <paramref name="punch"/> and lets it swing back.</summary>
    public static PunchTween PunchPosition(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformChannel.Position, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local scale by <paramref name="punch"/> and lets it swing back.</summary>
    public static PunchTween PunchScale(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformChannel.Scale, punch, duration, vibrato, elasticity);

    /// <summary>Punches the local rotation by <paramref name="punch"/> Euler degrees and lets it swing back.</summary>
    public static PunchTween PunchRotation(this Transform transform, Vector3 punch, float duration, int vibrato = 10, float elasticity = 1f) =>
        Punch(transform, TransformChannel.Rotation, punch, duration, vibrato, elasticity);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> per axis.</summary>
    public static ShakeTween ShakePosition(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        Shake(transform, TransformChannel.Position, duration, strength, vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local position by up to <paramref name="strength"/> on every axis.</summary>
    public static ShakeTween ShakePosition(this Transform transform, float duration, float strength = 1f, int vibrato = 10, float randomness = 90f, bool snapping = false, bool fadeOut = true) =>
        transform.ShakePosition(duration, new Vector3(strength), vibrato, randomness, snapping, fadeOut);

    /// <summary>Shakes the local rotation by up to <paramref name="strength"/> Euler degrees per axis.</summary>
    public static ShakeTween ShakeRotation(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformChannel.Rotation, duration, strength, vibrato, randomness, false, fadeOut);

    /// <summary>Shakes the local scale by up to <paramref name="strength"/> per axis.</summary>
    public static ShakeTween ShakeScale(this Transform transform, float duration, Vector3 strength, int vibrato = 10, float randomness = 90f, bool fadeOut = true) =>
        Shake(transform, TransformChannel.Scale, duration, strength, vibrato, randomness, false, fadeOut);

    /// <summary>Moves (world space) through <paramref name="waypoints"/>; <paramref name="resolution"/> samples per curved segment keep the speed even.</summary>
    public static PathTween PathTo(this Transform transform, IReadOnlyList<Vector3> waypoints, float duration, PathType pathType = PathType.Linear, int resolution = 10) =>
        new(EngineServices.Current.Tweens, transform, waypoints, duration, pathType, resolution);

    private static PunchTween Punch(Transform transform, TransformChannel channel, Vector3 punch, float duration, int vibrato, float elasticity) =>
        new(EngineServices.Current.Tweens, transform, channel, punch, duration, vibrato, elasticity);

    private static ShakeTween Shake(Transform transform, TransformChannel channel, float duration, Vector3 strength, int vibrato, float randomness, bool snapping, bool fadeOut)
    {
        var services = EngineServices.Current;
        return new ShakeTween(services.Tweens, transform, channel, duration, strength, vibrato, randomness, snapping, fadeOut, services.Random);
    }
}
