/*
 * Paints a round avatar frame in back-to-front layers, on a canvas measured as shares of its size
 * with y growing downwards. Draw lays down three plain rings, lets the design name choose the
 * decoration, then closes with a dark inner edge and converts the canvas to an image. LeagueArt
 * passes the avatar part's image name as the design. No state is kept between calls.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;

namespace Fernhollow.Game.Progression.Art;

/// <summary>The avatar frames: a ring around the portrait with a clear middle, styled as wood, leaves, gold, gems or stars.</summary>
internal static class FrameArt
{
    /// <summary>Inner radius of every frame as a share of its size; the portrait is drawn to fit inside it.</summary>
    public const float Opening = 0.4f;

    /// <summary>Draws the frame <paramref name="design"/> in <paramref name="main"/> with <paramref name="trim"/>.</summary>
    public static SpriteImage Draw(string design, Color main, Color trim, int size = 224)
    {
        var c = new PixelCanvas(size);
        var centre = new Vector2(0.5f, 0.5f);
        c.Ring(centre, 0.5f, Opening - 0.01f, main.Shade(0.62f));
        c.Ring(centre, 0.48f, Opening + 0.005f, main);
        c.Ring(centre, 0.455f, 0.44f, trim.WithAlpha(0.8f));
        switch (design)
        {
            case "wood":
                // Sixteen grain strokes start 22.5 degrees apart and span 9 degrees each, so the
                // first runs from 7 to 16. Alternating radii stagger them.
                for (var i = 0; i < 16; i++)
                {
                    var a = Angle(i * 22.5f + 7f);
                    var b = Angle(i * 22.5f + 16f);
                    var r = i % 2 == 0 ? 0.425f : 0.465f;
                    c.Line(centre + (a * r), centre + (b * r), 0.012f, main.Shade(0.75f));
                }

                break;
            case "leaf":
                for (var i = 0; i < 12; i++)
                {
                    var angle = i * 30f;
                    var colour = i % 2 == 0 ? trim : main.Shade(1.2f);
                    // Adding 90 degrees turns the leaf's long axis along the ring instead of
                    // across it.
                    c.Ellipse(centre + (Angle(angle) * 0.455f), new Vector2(0.07f, 0.032f), colour, angle + 90f);
                    c.Line(centre + (Angle(angle - 4f) * 0.455f), centre + (Angle(angle + 4f) * 0.455f), 0.006f, main.Shade(0.6f));
                }

                break;
            case "gold":
                c.Ring(centre, 0.49f, 0.478f, trim);
                for (var i = 0; i < 8; i++)
                {
                    c.Circle(centre + (Angle(i * 45f) * 0.445f), 0.026f, trim);
                    c.Circle(centre + (Angle(i * 45f) * 0.445f) - new Vector2(0.007f), 0.01f, Color.White.WithAlpha(0.85f));
                }

                break;
            case "gem":
                for (var i = 0; i < 4; i++)
                {
                    var at = centre + (Angle((i * 90f) - 90f) * 0.445f);
                    // The white diamond reaches 0.058 and the trim one 0.045, which leaves a pale
                    // border.
                    c.Polygon(Color.White, at + new Vector2(0f, -0.058f), at + new Vector2(0.045f, 0f), at + new Vector2(0f, 0.058f), at + new Vector2(-0.045f, 0f));
                    c.Polygon(trim, at + new Vector2(0f, -0.045f), at + new Vector2(0.034f, 0f), at + new Vector2(0f, 0.045f), at + new Vector2(-0.034f, 0f));
                    c.Polygon(Color.White.WithAlpha(0.7f), at + new Vector2(0f, -0.045f), at + new Vector2(0.012f, -0.01f), at + new Vector2(-0.012f, -0.01f));
                }

                break;
            default:
                // Also catches unknown or differently cased names. Starting at -90 puts large
                // stars at top, right, bottom and left, with small ones between.
                for (var i = 0; i < 8; i++)
                    c.Star(centre + (Angle((i * 45f) - 90f) * 0.445f), i % 2 == 0 ? 0.05f : 0.035f, trim);
                break;
        }

        // Must follow the decoration to lie over it.
        c.Ring(centre, Opening + 0.012f, Opening - 0.005f, main.Shade(0.55f));
        return c.ToImage();
    }

    private static Vector2 Angle(float degrees) =>
        new(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
}
