using System.Numerics;

namespace Fernhollow.Engine.Rendering;

/// <summary>One live particle of a <see cref="ParticleBurst"/>, in world space.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>World velocity in units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Colour at birth; the drawn opacity falls to zero over the lifetime.</summary>
    public Color Color;

    /// <summary>Edge length (or diameter) in world units.</summary>
    public float Size;

    /// <summary>Seconds lived so far.</summary>
    public float Age;

    /// <summary>Seconds the particle lives.</summary>
    public float Lifetime;

    /// <summary>The colour to draw now: opacity fades out over the last half of the lifetime.</summary>
    public readonly Color CurrentColor
    {
        get
        {
            var left = Lifetime <= 0f ? 0f : 1f - Age / Lifetime;
            return Color.WithAlpha(Color.A * Math.Clamp(left * 2f, 0f, 1f));
        }
    }
}
