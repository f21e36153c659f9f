using System.Numerics;

namespace Fernhollow.Engine.UI;

/// <summary>An axis-aligned rectangle on the logical screen, in pixels with the origin at the bottom-left and y up.</summary>
public readonly record struct UiBox(float X, float Y, float Width, float Height)
{
    /// <summary>The centre point.</summary>
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>The top edge (largest y).</summary>
    public float Top => Y + Height;

    /// <summary>The right edge (largest x).</summary>
    public float Right => X + Width;

    /// <summary>True when <paramref name="point"/> lies inside or on the edge.</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= Right && point.Y >= Y && point.Y <= Top;

    /// <summary>True when the box has no area.</summary>
    public bool IsEmpty => Width <= 0f || Height <= 0f;

    /// <summary>The part shared with <paramref name="other"/> (empty, with zero size, when they do not meet).</summary>
    public UiBox Intersect(UiBox other)
    {
        var x = MathF.Max(X, other.X);
        var y = MathF.Max(Y, other.Y);
        var right = MathF.Min(Right, other.Right);
        var top = MathF.Min(Top, other.Top);
        return new UiBox(x, y, MathF.Max(0f, right - x), MathF.Max(0f, top - y));
    }
}
