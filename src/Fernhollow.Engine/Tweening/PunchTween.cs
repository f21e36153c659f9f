using System.Numerics;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Tweening;

/// <summary>
/// A punch: a kick toward the punch vector that swings back and forth with a fading envelope and settles at the
/// start. Vibrato is the number of swings; elasticity (0 to 1) is how far the swings go past the start.
/// </summary>
public sealed class PunchTween : VibrationTween
{
    private readonly Vector3 punch;
    private readonly int vibrato;
    private readonly float elasticity;

    internal PunchTween(TweenEngine engine, Transform transform, TransformChannel channel, Vector3 punch, float duration, int vibrato, float elasticity)
        : base(engine, transform, channel, duration)
    {
        this.punch = punch;
        this.vibrato = Math.Max(1, vibrato);
        this.elasticity = Math.Clamp(elasticity, 0f, 1f);
    }

    private protected override Vector3 OffsetAt(float t)
    {
        if (t <= 0f || t >= 1f)
            return Vector3.Zero;
        var swing = MathF.Sin(MathF.PI * vibrato * t);
        if (swing < 0f)
            swing *= elasticity;
        return punch * (swing * (1f - t));
    }
}
