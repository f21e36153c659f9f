/*
 * Paints a round animal portrait from ellipses, polygons and lines, in shares of the canvas size
 * with y growing downwards. Draw fills the backdrop, hands the canvas to one animal method chosen
 * by the design name, then trims the result to a circle and returns the image. The animal methods
 * work from back to front and share helpers for shoulders, eyes, cheeks and mouth. The part's main
 * colour arrives as the fur and its accent as the backdrop, while the other colours are fixed
 * here.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;

namespace Fernhollow.Game.Progression.Art;

/// <summary>
/// The avatar portraits: forest animals drawn by code on a round backdrop, in the part's main colour over its accent.
/// </summary>
internal static class PortraitArt
{
    private static readonly Color Ink = Color.FromHex("#3A2418");
    private static readonly Color Cream = Color.FromHex("#FFF6EA");
    /// <summary>
    /// Half transparent, so the fur colour shows through the cheeks.
    /// </summary>
    private static readonly Color Blush = Color.FromHex("#FF8FA3").WithAlpha(0.55f);
    private static readonly Color Pink = Color.FromHex("#F7A8B8");

    /// <summary>Draws the portrait <paramref name="design"/> in <paramref name="fur"/> over <paramref name="backdrop"/>.</summary>
    public static SpriteImage Draw(string design, Color fur, Color backdrop, int size = 192)
    {
        var c = new PixelCanvas(size);
        c.Circle(V(0.5f, 0.5f), 0.5f, backdrop);
        // A faint light patch in the upper part of the backdrop; the animal is painted over it.
        c.Circle(V(0.5f, 0.36f), 0.34f, Color.White.WithAlpha(0.22f));
        switch (design)
        {
            case "fox": Fox(c, fur); break;
            case "owl": Owl(c, fur); break;
            case "bear": Bear(c, fur); break;
            case "rabbit": Rabbit(c, fur); break;
            case "frog": Frog(c, fur); break;
            case "cat": Cat(c, fur); break;
            case "deer": Deer(c, fur); break;
            // Serves "hedgehog" and also any name without a case, including one in different
            // casing, so an unknown design still yields a portrait.
            default: Hedgehog(c, fur); break;
        }

        // Has to come after the animal, because bodies are centred near or below the bottom edge
        // and would otherwise spill past the round backdrop. The radius is a touch smaller than
        // the backdrop's 0.5.
        c.KeepInsideCircle(V(0.5f, 0.5f), 0.495f);
        return c.ToImage();
    }

    private static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Centred below the canvas (y 1.04), so just the top of the ellipse shows, from about y 0.82.
    /// Call it before the head, which must overlap it.
    /// </summary>
    private static void Shoulders(PixelCanvas c, Color fur, Color chest)
    {
        c.Ellipse(V(0.5f, 1.04f), V(0.40f, 0.22f), fur.Shade(0.9f));
        c.Ellipse(V(0.5f, 1.06f), V(0.16f, 0.16f), chest);
    }

    /// <summary>
    /// Spread is the distance of each eye from the centre line: 0.12 gives x 0.38 and 0.62. Both
    /// glints shift right and up by shares of the radius instead of being mirrored, so the light
    /// seems to come from one side.
    /// </summary>
    private static void Eyes(PixelCanvas c, float y, float spread, float radius)
    {
        foreach (var x in new[] { 0.5f - spread, 0.5f + spread })
        {
            c.Ellipse(V(x, y), V(radius, radius * 1.3f), Ink);
            c.Circle(V(x + (radius * 0.35f), y - (radius * 0.45f)), radius * 0.38f, Color.White);
        }
    }

    private static void Cheeks(PixelCanvas c, float y, float spread, float radius)
    {
        c.Ellipse(V(0.5f - spread, y), V(radius, radius * 0.7f), Blush);
        c.Ellipse(V(0.5f + spread, y), V(radius, radius * 0.7f), Blush);
    }

    /// <summary>
    /// The given point is the lowest part of the mouth, and both strokes rise from it because
    /// smaller y is higher. With width 0.04 at (0.5, 0.76) they end at (0.46, 0.738) and (0.54,
    /// 0.738).
    /// </summary>
    private static void Smile(PixelCanvas c, Vector2 at, float width, float stroke)
    {
        c.Line(at, at + V(-width, -width * 0.55f), stroke, Ink);
        c.Line(at, at + V(width, -width * 0.55f), stroke, Ink);
    }

    private static void Fox(PixelCanvas c, Color fur)
    {
        Shoulders(c, fur, Cream);
        // Ears precede the head so that its ellipse covers their inner corners.
        c.Polygon(fur, V(0.15f, 0.48f), V(0.25f, 0.10f), V(0.47f, 0.32f));
        c.Polygon(fur, V(0.85f, 0.48f), V(0.75f, 0.10f), V(0.53f, 0.32f));
        c.Polygon(Ink.WithAlpha(0.8f), V(0.22f, 0.40f), V(0.27f, 0.19f), V(0.39f, 0.31f));
        c.Polygon(Ink.WithAlpha(0.8f), V(0.78f, 0.40f), V(0.73f, 0.19f), V(0.61f, 0.31f));
        c.Ellipse(V(0.5f, 0.56f), V(0.33f, 0.28f), fur);
        // The two mirrored cream halves meet at x 0.5. Their shared tip at y 0.86 passes the
        // head's lower edge (0.56 + 0.28 = 0.84) and gives the pointed chin.
        c.Polygon(Cream, V(0.17f, 0.60f), V(0.50f, 0.60f), V(0.50f, 0.86f), V(0.30f, 0.78f));
        c.Polygon(Cream, V(0.83f, 0.60f), V(0.50f, 0.60f), V(0.50f, 0.86f), V(0.70f, 0.78f));
        c.Ellipse(V(0.5f, 0.73f), V(0.12f, 0.11f), Cream);
        Eyes(c, 0.53f, 0.12f, 0.035f);
        c.Ellipse(V(0.5f, 0.68f), V(0.045f, 0.032f), Ink);
        Smile(c, V(0.5f, 0.76f), 0.04f, 0.012f);
    }

    private static void Owl(PixelCanvas c, Color fur)
    {
        var face = Color.FromHex("#F4E2C6");
        c.Polygon(fur.Shade(0.85f), V(0.16f, 0.36f), V(0.22f, 0.10f), V(0.40f, 0.26f));
        c.Polygon(fur.Shade(0.85f), V(0.84f, 0.36f), V(0.78f, 0.10f), V(0.60f, 0.26f));
        // One tall ellipse is both head and body, reaching from y 0.20 past the bottom edge, so
        // Shoulders isn't needed.
        c.Ellipse(V(0.5f, 0.62f), V(0.37f, 0.42f), fur);
        c.Ellipse(V(0.5f, 0.86f), V(0.22f, 0.17f), face);
        // Reuses the mouth shape as three chest feathers at x 0.42, 0.50 and 0.58; the middle one
        // sits 0.05 lower.
        for (var i = 0; i < 3; i++)
            Smile(c, V(0.42f + (i * 0.08f), 0.84f + (i % 2 * 0.05f)), 0.025f, 0.01f);
        c.Circle(V(0.37f, 0.48f), 0.15f, face);
        c.Circle(V(0.63f, 0.48f), 0.15f, face);
        foreach (var x in new[] { 0.37f, 0.63f })
        {
            // Each eye is stacked from the largest disc to the smallest, so reordering these calls
            // would hide the iris or pupil.
            c.Circle(V(x, 0.48f), 0.095f, Color.White);
            c.Circle(V(x, 0.49f), 0.065f, Color.FromHex("#F5A623"));
            c.Circle(V(x, 0.49f), 0.04f, Ink);
            c.Circle(V(x + 0.02f, 0.47f), 0.015f, Color.White);
        }

        c.Polygon(Color.FromHex("#F29C38"), V(0.455f, 0.58f), V(0.545f, 0.58f), V(0.5f, 0.69f));
    }

    private static void Bear(PixelCanvas c, Color fur)
    {
        var light = Color.FromHex("#E9C49A");
        Shoulders(c, fur, light);
        // Each ear is finished, inner patch included, before the head circle covers its lower
        // inner part.
        foreach (var x in new[] { 0.24f, 0.76f })
        {
            c.Circle(V(x, 0.29f), 0.115f, fur);
            c.Circle(V(x, 0.29f), 0.06f, light);
        }

        c.Circle(V(0.5f, 0.55f), 0.31f, fur);
        c.Ellipse(V(0.5f, 0.67f), V(0.15f, 0.115f), light);
        Eyes(c, 0.51f, 0.12f, 0.034f);
        c.Ellipse(V(0.5f, 0.625f), V(0.058f, 0.04f), Ink);
        c.Line(V(0.5f, 0.64f), V(0.5f, 0.7f), 0.012f, Ink);
        Smile(c, V(0.5f, 0.72f), 0.04f, 0.012f);
        Cheeks(c, 0.64f, 0.2f, 0.045f);
    }

    private static void Rabbit(PixelCanvas c, Color fur)
    {
        Shoulders(c, fur, Color.White);
        // The pink inner ears repeat the tilt of the fur ears, so both angles must change
        // together. The head starts at y 0.34 and hides the ear bases.
        c.Ellipse(V(0.38f, 0.24f), V(0.075f, 0.21f), fur, -10f);
        c.Ellipse(V(0.62f, 0.24f), V(0.075f, 0.21f), fur, 10f);
        c.Ellipse(V(0.38f, 0.25f), V(0.035f, 0.15f), Pink, -10f);
        c.Ellipse(V(0.62f, 0.25f), V(0.035f, 0.15f), Pink, 10f);
        c.Ellipse(V(0.5f, 0.6f), V(0.3f, 0.26f), fur);
        Eyes(c, 0.56f, 0.12f, 0.034f);
        c.Polygon(Pink.Shade(0.85f), V(0.465f, 0.655f), V(0.535f, 0.655f), V(0.5f, 0.695f));
        Smile(c, V(0.5f, 0.73f), 0.035f, 0.011f);
        // A sign of -1 or 1 mirrors the whiskers about the centre line; the upper one rises
        // outwards and the lower one falls.
        foreach (var side in new[] { -1f, 1f })
        {
            c.Line(V(0.5f + (side * 0.08f), 0.69f), V(0.5f + (side * 0.24f), 0.66f), 0.007f, Ink.WithAlpha(0.6f));
            c.Line(V(0.5f + (side * 0.08f), 0.71f), V(0.5f + (side * 0.24f), 0.73f), 0.007f, Ink.WithAlpha(0.6f));
        }

        Cheeks(c, 0.68f, 0.19f, 0.045f);
    }

    private static void Frog(PixelCanvas c, Color fur)
    {
        c.Ellipse(V(0.5f, 1.0f), V(0.42f, 0.24f), fur.Shade(0.88f));
        // These bumps carry the eyes and go under the head, while the white discs are drawn after
        // it so that the head does not cut them.
        c.Circle(V(0.31f, 0.37f), 0.13f, fur);
        c.Circle(V(0.69f, 0.37f), 0.13f, fur);
        c.Ellipse(V(0.5f, 0.62f), V(0.38f, 0.27f), fur);
        c.Ellipse(V(0.5f, 0.78f), V(0.24f, 0.1f), Color.FromHex("#D9F2B4"));
        foreach (var x in new[] { 0.31f, 0.69f })
        {
            c.Circle(V(x, 0.37f), 0.09f, Color.White);
            c.Circle(V(x, 0.38f), 0.05f, Ink);
            c.Circle(V(x + 0.018f, 0.36f), 0.016f, Color.White);
        }

        // The mouth is three strokes joined at (0.40, 0.69) and (0.60, 0.69); moving one joint
        // means editing two lines.
        c.Line(V(0.30f, 0.63f), V(0.40f, 0.69f), 0.016f, Ink);
        c.Line(V(0.40f, 0.69f), V(0.60f, 0.69f), 0.016f, Ink);
        c.Line(V(0.60f, 0.69f), V(0.70f, 0.63f), 0.016f, Ink);
        c.Circle(V(0.45f, 0.56f), 0.012f, Ink);
        c.Circle(V(0.55f, 0.56f), 0.012f, Ink);
        Cheeks(c, 0.66f, 0.27f, 0.05f);
    }

    private static void Cat(PixelCanvas c, Color fur)
    {
        var stripe = fur.Shade(0.72f);
        Shoulders(c, fur, Cream);
        c.Polygon(fur, V(0.17f, 0.46f), V(0.22f, 0.12f), V(0.45f, 0.30f));
        c.Polygon(fur, V(0.83f, 0.46f), V(0.78f, 0.12f), V(0.55f, 0.30f));
        c.Polygon(Pink, V(0.23f, 0.38f), V(0.25f, 0.21f), V(0.37f, 0.31f));
        c.Polygon(Pink, V(0.77f, 0.38f), V(0.75f, 0.21f), V(0.63f, 0.31f));
        c.Ellipse(V(0.5f, 0.58f), V(0.33f, 0.28f), fur);
        // Forehead stripes follow the head ellipse, which would cover them if it were drawn later.
        c.Line(V(0.5f, 0.32f), V(0.5f, 0.41f), 0.03f, stripe);
        c.Line(V(0.42f, 0.34f), V(0.44f, 0.41f), 0.025f, stripe);
        c.Line(V(0.58f, 0.34f), V(0.56f, 0.41f), 0.025f, stripe);
        c.Ellipse(V(0.5f, 0.7f), V(0.13f, 0.09f), Cream);
        foreach (var x in new[] { 0.38f, 0.62f })
        {
            c.Ellipse(V(x, 0.55f), V(0.05f, 0.055f), Color.FromHex("#7BC96F"));
            // A pupil much narrower than it is tall makes the slit; Eyes draws rounder ones, so it
            // is not used here.
            c.Ellipse(V(x, 0.55f), V(0.014f, 0.045f), Ink);
            c.Circle(V(x + 0.018f, 0.535f), 0.012f, Color.White);
        }

        c.Polygon(Pink.Shade(0.85f), V(0.47f, 0.655f), V(0.53f, 0.655f), V(0.5f, 0.69f));
        Smile(c, V(0.5f, 0.72f), 0.035f, 0.011f);
        foreach (var side in new[] { -1f, 1f })
        {
            c.Line(V(0.5f + (side * 0.1f), 0.68f), V(0.5f + (side * 0.28f), 0.64f), 0.007f, Ink.WithAlpha(0.55f));
            c.Line(V(0.5f + (side * 0.1f), 0.7f), V(0.5f + (side * 0.28f), 0.72f), 0.007f, Ink.WithAlpha(0.55f));
        }
    }

    private static void Deer(PixelCanvas c, Color fur)
    {
        var antler = Color.FromHex("#6B4226");
        Shoulders(c, fur, Cream);
        c.Line(V(0.38f, 0.32f), V(0.30f, 0.10f), 0.03f, antler);
        // The side branch starts on the main stroke: at y 0.18 the line from (0.38, 0.32) to
        // (0.30, 0.10) is at about x 0.33. Moving the antler means recomputing this point.
        c.Line(V(0.33f, 0.18f), V(0.22f, 0.14f), 0.025f, antler);
        c.Line(V(0.62f, 0.32f), V(0.70f, 0.10f), 0.03f, antler);
        c.Line(V(0.67f, 0.18f), V(0.78f, 0.14f), 0.025f, antler);
        c.Ellipse(V(0.22f, 0.42f), V(0.13f, 0.055f), fur, -25f);
        c.Ellipse(V(0.78f, 0.42f), V(0.13f, 0.055f), fur, 25f);
        c.Ellipse(V(0.23f, 0.42f), V(0.08f, 0.028f), Pink, -25f);
        c.Ellipse(V(0.77f, 0.42f), V(0.08f, 0.028f), Pink, 25f);
        c.Ellipse(V(0.5f, 0.57f), V(0.25f, 0.29f), fur);
        c.Ellipse(V(0.5f, 0.73f), V(0.14f, 0.12f), Cream);
        c.Circle(V(0.44f, 0.38f), 0.018f, Cream);
        c.Circle(V(0.55f, 0.36f), 0.014f, Cream);
        Eyes(c, 0.54f, 0.1f, 0.036f);
        c.Ellipse(V(0.5f, 0.69f), V(0.05f, 0.034f), Ink);
        Smile(c, V(0.5f, 0.77f), 0.03f, 0.011f);
    }

    private static void Hedgehog(PixelCanvas c, Color fur)
    {
        var face = Color.FromHex("#F1D3B5");
        for (var i = 0; i < 14; i++)
        {
            // Fourteen spikes have thirteen gaps, so dividing by 13 puts the first at 180 degrees
            // and the last at 360. With y downwards that half turn passes over the top of the
            // head.
            var angle = (180f + (i * (180f / 13f))) * MathF.PI / 180f;
            var dir = V(MathF.Cos(angle), MathF.Sin(angle) * 0.95f);
            // The perpendicular of the direction, giving half the width of the spike's base. For
            // the first spike the base corners are (0.25, 0.53) and (0.25, 0.67), and the tip is
            // (0.08, 0.6).
            var side = V(-dir.Y, dir.X) * 0.07f;
            var root = V(0.5f, 0.6f) + (dir * 0.25f);
            c.Polygon(fur.Shade(0.8f), root + side, root - side, root + (dir * 0.17f));
        }

        // Covers the spike bases: its left edge is at x 0.14, so the first spike shows from there
        // out to 0.08.
        c.Ellipse(V(0.5f, 0.56f), V(0.36f, 0.3f), fur);
        c.Ellipse(V(0.5f, 1.02f), V(0.38f, 0.22f), fur.Shade(0.9f));
        c.Ellipse(V(0.5f, 0.64f), V(0.25f, 0.22f), face);
        Eyes(c, 0.6f, 0.1f, 0.032f);
        c.Circle(V(0.5f, 0.69f), 0.035f, Ink);
        c.Circle(V(0.51f, 0.68f), 0.01f, Color.White);
        Smile(c, V(0.5f, 0.76f), 0.03f, 0.011f);
        Cheeks(c, 0.7f, 0.16f, 0.04f);
    }
}
