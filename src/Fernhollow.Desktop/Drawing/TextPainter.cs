using System.Numerics;
using Raylib_cs;
using Color = Fernhollow.Engine.Rendering.Color;

namespace Fernhollow.Desktop.Drawing;

/// <summary>Draws one line of text with an optional outline and drop shadow, inside a 2D mode whose units are logical pixels (y down).</summary>
// Outlines come from the faces' baked outline glyphs; only outlines thicker than those are drawn as eight offset copies.
internal sealed class TextPainter
{
    private static readonly Vector2[] OutlineDirections =
    [
        new(1f, 0f), new(-1f, 0f), new(0f, 1f), new(0f, -1f),
        new(0.707f, 0.707f), new(-0.707f, 0.707f), new(0.707f, -0.707f), new(-0.707f, -0.707f),
    ];

    private readonly FontSet fonts;

    /// <summary>Draws with <paramref name="fonts"/>.</summary>
    public TextPainter(FontSet fonts) => this.fonts = fonts;

    /// <summary>Size of <paramref name="text"/> at <paramref name="size"/> pixels.</summary>
    public Vector2 Measure(string text, float size, bool bold) => Raylib.MeasureTextEx(fonts.Face(bold), text, size, Spacing(size));

    /// <summary>True when outlines of <paramref name="outlineWidth"/> around text of <paramref name="size"/> look as they will from now on (their baking is over).</summary>
    public bool OutlineSettled(float size, bool bold, float outlineWidth) => fonts.Outlines(bold).IsSettled(size, outlineWidth);

    /// <summary>Draws <paramref name="text"/> with its top-left corner at <paramref name="topLeft"/> (y down).</summary>
    public void Draw(string text, Vector2 topLeft, float size, bool bold, Color fill, Color outline, float outlineWidth, Color shadow, Vector2 shadowOffsetDown)
    {
        var font = fonts.Face(bold);
        var spacing = Spacing(size);
        if (shadow.A > 0f)
            Raylib.DrawTextEx(font, text, topLeft + shadowOffsetDown, size, spacing, ToRaylib(shadow.WithAlpha(shadow.A * fill.A)));
        if (outlineWidth > 0f && outline.A > 0f)
        {
            var edge = ToRaylib(outline.WithAlpha(outline.A * fill.A));
            if (!fonts.Outlines(bold).TryDraw(text, topLeft, size, spacing, outlineWidth, edge))
            {
                foreach (var d in OutlineDirections)
                    Raylib.DrawTextEx(font, text, topLeft + d * outlineWidth, size, spacing, edge);
            }
        }

        Raylib.DrawTextEx(font, text, topLeft, size, spacing, ToRaylib(fill));
    }

    /// <summary>An engine colour as a raylib colour.</summary>
    public static Raylib_cs.Color ToRaylib(Color color)
    {
        var (r, g, b, a) = color.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    private static float Spacing(float size) => size * 0.02f;
}
