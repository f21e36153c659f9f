using System.Numerics;
using Fernhollow.Engine.Randomness;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Tweening;

/// <summary>
/// A shake: a run of random offsets, vibrato per second, each pointing roughly opposite the one before
/// (randomness, in degrees up to 180, is how far it may turn away), scaled per axis by the strength, optionally
/// rounded to whole units and faded toward the end; the last one is the start itself. The offsets are drawn at
/// creation from the game's seeded random source, so a seed replays the same shake.
/// </summary>
public sealed class ShakeTween : VibrationTween
{
    private readonly Vector3[] offsets;

    internal ShakeTween(
        TweenEngine engine,
        Transform transform,
        TransformChannel channel,
        float duration,
        Vector3 strength,
        int vibrato,
        float randomness,
        bool snapping,
        bool fadeOut,
        IRandomSource random)
        : base(engine, transform, channel, duration)
    {
        var count = Math.Max(2, (int)MathF.Ceiling(Math.Max(1, vibrato) * duration));
        offsets = new Vector3[count];
        // Directions stay on the axes the strength allows, so a flat shake keeps its full size on the other two.
        var axes = new Vector3(strength.X != 0f ? 1f : 0f, strength.Y != 0f ? 1f : 0f, strength.Z != 0f ? 1f : 0f);
        if (axes == Vector3.Zero)
            return;
        var direction = Restrict(RandomDirection(random), axes);
        for (var i = 0; i < count - 1; i++)
        {
            var fade = fadeOut ? 1f - i / (float)(count - 1) : 1f;
            var offset = direction * strength * fade;
            offsets[i] = snapping ? Round(offset) : offset;
            direction = Restrict(Turn(-direction, Math.Clamp(randomness, 0f, 180f), random), axes, -direction);
        }
    }

    /// <summary>The offsets the shake passes through, in order; the last is zero.</summary>
    public IReadOnlyList<Vector3> Offsets => offsets;

    private protected override Vector3 OffsetAt(float t)
    {
        if (t <= 0f || t >= 1f)
            return Vector3.Zero;
        var scaled = t * offsets.Length;
        var index = Math.Min((int)scaled, offsets.Length - 1);
        var from = index == 0 ? Vector3.Zero : offsets[index - 1];
        return Vector3.Lerp(from, offsets[index], scaled - index);
    }

    private static Vector3 RandomDirection(IRandomSource random)
    {
        var z = random.Range(-1f, 1f);
        var angle = random.Range(0f, MathF.PI * 2f);
        var ring = MathF.Sqrt(Math.Max(0f, 1f - z * z));
        return new Vector3(ring * MathF.Cos(angle), ring * MathF.Sin(angle), z);
    }

    private static Vector3 Turn(Vector3 direction, float maxDegrees, IRandomSource random)
    {
        var axis = Vector3.Cross(direction, RandomDirection(random));
        if (axis.LengthSquared() < 1e-8f)
            return direction;
        var degrees = random.Range(-maxDegrees, maxDegrees);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), degrees * MathF.PI / 180f);
        return Vector3.Normalize(Vector3.Transform(direction, turn));
    }

    private static Vector3 Restrict(Vector3 direction, Vector3 axes, Vector3? fallback = null)
    {
        var kept = direction * axes;
        if (kept.LengthSquared() > 1e-6f)
            return Vector3.Normalize(kept);
        return fallback ?? Vector3.Normalize(axes);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X), MathF.Round(v.Y), MathF.Round(v.Z));
}
