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
}
