using System.Numerics;

namespace Fernhollow.Engine.Rendering;

/// <summary>
/// The logical portrait screen every host draws into: 720 × 1280 pixels, origin bottom-left, y up.
/// A window letterboxes it; input positions and interface layouts use these pixels.
/// </summary>
public static class LogicalScreen
{
    /// <summary>Logical width in pixels.</summary>
    public const float Width = 720f;

    /// <summary>Logical height in pixels.</summary>
    public const float Height = 1280f;

    /// <summary>Width divided by height.</summary>
    public const float Aspect = Width / Height;

    /// <summary>The logical size as a vector.</summary>
    public static Vector2 Size => new(Width, Height);
}
