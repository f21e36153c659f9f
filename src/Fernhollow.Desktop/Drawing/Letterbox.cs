using System.Numerics;
using Fernhollow.Engine.Rendering;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// Where the logical 720 × 1280 screen sits inside the window: the largest rectangle of that shape, centred,
/// with bars on the other sides.
/// </summary>
internal readonly record struct Letterbox(int WindowWidth, int WindowHeight)
{
    // A minimised window can report a size of zero; the scale never reaches zero so conversions stay finite.
    private const float MinimumScale = 1e-3f;

    /// <summary>Window pixels per logical pixel.</summary>
    public float Scale => MathF.Max(MathF.Min(WindowWidth / LogicalScreen.Width, WindowHeight / LogicalScreen.Height), MinimumScale);

    /// <summary>Left edge of the logical screen in window pixels.</summary>
    public float Left => (WindowWidth - LogicalScreen.Width * Scale) / 2f;

    /// <summary>Top edge of the logical screen in window pixels (window y grows down).</summary>
    public float TopEdge => (WindowHeight - LogicalScreen.Height * Scale) / 2f;

    /// <summary>Turns a window point (y down) into a logical point (origin bottom-left, y up).</summary>
    public Vector2 ToLogical(Vector2 window) =>
        new((window.X - Left) / Scale, LogicalScreen.Height - (window.Y - TopEdge) / Scale);

    /// <summary>
    /// Maps clip coordinates of the logical screen onto the part of the window it fills, so a projection made for the
    /// logical screen lands inside the letterbox.
    /// </summary>
    public Matrix4x4 ClipMatrix
    {
        get
        {
            var sx = LogicalScreen.Width * Scale / WindowWidth;
            var sy = LogicalScreen.Height * Scale / WindowHeight;
            var centreX = (Left + LogicalScreen.Width * Scale / 2f) / WindowWidth * 2f - 1f;
            var centreY = 1f - (TopEdge + LogicalScreen.Height * Scale / 2f) / WindowHeight * 2f;
            return Matrix4x4.CreateScale(sx, sy, 1f) * Matrix4x4.CreateTranslation(centreX, centreY, 0f);
        }
    }
}
