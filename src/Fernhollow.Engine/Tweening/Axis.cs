namespace Fernhollow.Engine.Tweening;

/// <summary>One component of a vector, for tweens that move or scale along a single axis.</summary>
public enum Axis
{
    /// <summary>The x component.</summary>
    X,

    /// <summary>The y component.</summary>
    Y,

    /// <summary>The z component.</summary>
    Z,
}
