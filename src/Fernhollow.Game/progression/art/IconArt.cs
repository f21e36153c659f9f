/*
 * Builds each league picture from simple shapes on a fresh square canvas, using positions from 0
 * to 1 with y growing downwards. Later shapes cover earlier ones, so the order of calls in a
 * method is its layering, and a rim is usually a darker shape under a smaller bright one. The size
 * argument changes the resolution and leaves the composition alone. LeagueArt calls these methods
 * at their default sizes and registers the results as sprites.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Progression.Art;

/// <summary>The league's small pictures: the tier trophies, the rank medals, the star, the padlock and the gift box.</summary>
internal static class IconArt
{
    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    /// <summary>A trophy cup in <paramref name="metal"/> with a <paramref name="gem"/> on its front.</summary>
    public static SpriteImage Trophy(Color metal, Color gem, int size = 192)
    {
        var c = new PixelCanvas(size);
        var dark = metal.Shade(0.7f);
        // The handles come first, so the cup polygon hides their inner halves and only the outer
        // loops remain.
        c.Ring(V(0.22f, 0.36f), 0.13f, 0.085f, dark);
        c.Ring(V(0.78f, 0.36f), 0.13f, 0.085f, dark);
        c.Polygon(metal, V(0.2f, 0.16f), V(0.8f, 0.16f), V(0.74f, 0.46f), V(0.6f, 0.6f), V(0.4f, 0.6f), V(0.26f, 0.46f));
        // The rim ellipse is centred on the cup's top edge at y 0.16, and its 0.3 radius matches
        // the cup's half width (0.2 to 0.8). The smaller dark ellipse inside it reads as the
        // opening, so all three must move together.
        c.Ellipse(V(0.5f, 0.16f), V(0.3f, 0.045f), metal.Shade(1.18f));
        c.Ellipse(V(0.5f, 0.165f), V(0.25f, 0.028f), dark);
        c.Line(V(0.31f, 0.23f), V(0.35f, 0.45f), 0.035f, Color.White.WithAlpha(0.45f));
        c.RoundedRect(V(0.5f, 0.68f), V(0.12f, 0.14f), 0.02f, dark);
        c.RoundedRect(V(0.5f, 0.79f), V(0.34f, 0.08f), 0.03f, metal);
        c.RoundedRect(V(0.5f, 0.88f), V(0.46f, 0.1f), 0.035f, dark);
        // A slightly larger white diamond under the gem gives it a pale outline.
        c.Polygon(Color.White, V(0.5f, 0.27f), V(0.58f, 0.36f), V(0.5f, 0.47f), V(0.42f, 0.36f));
        c.Polygon(gem, V(0.5f, 0.29f), V(0.565f, 0.36f), V(0.5f, 0.445f), V(0.435f, 0.36f));
        return c.ToImage();
    }

    /// <summary>A medal on a ribbon, in <paramref name="metal"/>; the rank number is written over it.</summary>
    public static SpriteImage Medal(Color metal, int size = 96)
    {
        var c = new PixelCanvas(size);
        // The two ribbon tails cross below the top edge, red over blue. The disc is drawn
        // afterwards and hides their lower ends, since it starts at y 0.26 (0.62 - 0.36) and the
        // tails end at 0.5.
        c.Polygon(Color.FromHex("#3B8FE8"), V(0.22f, 0.0f), V(0.46f, 0.0f), V(0.56f, 0.42f), V(0.38f, 0.5f));
        c.Polygon(Color.FromHex("#E8504A"), V(0.78f, 0.0f), V(0.54f, 0.0f), V(0.44f, 0.42f), V(0.62f, 0.5f));
        c.Circle(V(0.5f, 0.62f), 0.36f, metal.Shade(0.7f));
        c.Circle(V(0.5f, 0.62f), 0.31f, metal);
        c.Circle(V(0.42f, 0.53f), 0.1f, Color.White.WithAlpha(0.35f));
        return c.ToImage();
    }

    /// <summary>A plump gold star with a darker rim.</summary>
    public static SpriteImage Star(int size = 96)
    {
        var c = new PixelCanvas(size);
        // Both stars share one centre, so the radii 0.5 and 0.42 leave a rim. Reward repeats this
        // pair for its STAR case, so a change of colour or shape here has to be made there too.
        c.Star(V(0.5f, 0.53f), 0.5f, Color.FromHex("#D98A12"));
        c.Star(V(0.5f, 0.53f), 0.42f, Color.FromHex("#FFC93C"));
        c.Circle(V(0.42f, 0.42f), 0.07f, Color.White.WithAlpha(0.55f));
        return c.ToImage();
    }

    /// <summary>A padlock, for parts that are still locked.</summary>
    public static SpriteImage Lock(int size = 96)
    {
        var c = new PixelCanvas(size);
        var steel = Color.FromHex("#5B6470");
        // A full ring is drawn, and the body painted next covers its lower part, leaving an arch
        // as the shackle.
        c.Ring(V(0.5f, 0.38f), 0.22f, 0.13f, steel);
        c.RoundedRect(V(0.5f, 0.66f), V(0.64f, 0.5f), 0.09f, Color.FromHex("#F2B53A"));
        c.Circle(V(0.5f, 0.62f), 0.07f, steel);
        c.RoundedRect(V(0.5f, 0.71f), V(0.05f, 0.14f), 0.02f, steel);
        return c.ToImage();
    }

    /// <summary>A gift box, for promotion gifts.</summary>
    public static SpriteImage Gift(int size = 96)
    {
        var c = new PixelCanvas(size);
        var box = Color.FromHex("#E8504A");
        var ribbon = Color.FromHex("#FFC93C");
        c.RoundedRect(V(0.5f, 0.66f), V(0.7f, 0.5f), 0.05f, box);
        c.RoundedRect(V(0.5f, 0.4f), V(0.82f, 0.16f), 0.04f, box.Shade(0.85f));
        // Drawn after box and lid so that the band crosses both.
        c.RoundedRect(V(0.5f, 0.6f), V(0.14f, 0.66f), 0.02f, ribbon);
        c.Ellipse(V(0.37f, 0.26f), V(0.13f, 0.07f), ribbon, 25f);
        c.Ellipse(V(0.63f, 0.26f), V(0.13f, 0.07f), ribbon, -25f);
        // The knot goes last to cover the point where the two tilted loops meet at x 0.5.
        c.Circle(V(0.5f, 0.3f), 0.05f, ribbon.Shade(0.85f));
        return c.ToImage();
    }

    /// <summary>The picture of a reward of kind <paramref name="rewardType"/>.</summary>
    public static SpriteImage Reward(RewardType rewardType, int size = 96)
    {
        var c = new PixelCanvas(size);
        switch (rewardType)
        {
            case RewardType.GOLD:
                c.Circle(Middle, 0.44f, Color.FromHex("#D98A12"));
                c.Circle(Middle, 0.37f, Color.FromHex("#FFC93C"));
                c.Ring(Middle, 0.27f, 0.22f, Color.FromHex("#E9A322"));
                c.Circle(V(0.38f, 0.36f), 0.07f, Color.White.WithAlpha(0.6f));
                break;
            case RewardType.HEART:
                // The heart is two circles and a triangle in one colour, so their overlaps show no
                // seam. The triangle's top edge at y 0.46 lies below the circles' centres and
                // spans nearly their full combined width.
                c.Circle(V(0.34f, 0.38f), 0.2f, Color.FromHex("#E8504A"));
                c.Circle(V(0.66f, 0.38f), 0.2f, Color.FromHex("#E8504A"));
                c.Polygon(Color.FromHex("#E8504A"), V(0.15f, 0.46f), V(0.85f, 0.46f), V(0.5f, 0.86f));
                c.Circle(V(0.32f, 0.34f), 0.06f, Color.White.WithAlpha(0.6f));
                break;
            case RewardType.BOOSTER_Shuffler:
                c.Circle(Middle, 0.44f, Color.FromHex("#3B8FE8"));
                c.Circle(V(0.5f, 0.3f), 0.11f, Color.FromHex("#FFC93C"));
                c.Circle(V(0.32f, 0.62f), 0.11f, Color.FromHex("#E8504A"));
                c.Circle(V(0.68f, 0.62f), 0.11f, Color.FromHex("#5CC96B"));
                break;
            case RewardType.BOOSTER_BlockSwapper:
                c.Circle(Middle, 0.44f, Color.FromHex("#8E5BE0"));
                c.RoundedRect(V(0.34f, 0.4f), V(0.2f, 0.2f), 0.04f, Color.FromHex("#FFC93C"));
                c.RoundedRect(V(0.66f, 0.6f), V(0.2f, 0.2f), 0.04f, Color.FromHex("#5CC96B"));
                // The two strokes are half-turn images of each other about the middle: (0.46,
                // 0.36) maps to (0.54, 0.64). Move both together to keep the exchange symmetrical.
                c.Line(V(0.46f, 0.36f), V(0.66f, 0.4f), 0.05f, Color.White);
                c.Line(V(0.34f, 0.6f), V(0.54f, 0.64f), 0.05f, Color.White);
                break;
            case RewardType.BOOSTER_ColumnDestroyer:
                c.Circle(Middle, 0.44f, Color.FromHex("#E8504A"));
                // The points follow the bolt's outline in order, with the inward notches at (0.48,
                // 0.54) and (0.52, 0.44). Reordering them would make the edges cross.
                c.Polygon(Color.FromHex("#FFC93C"), V(0.56f, 0.14f), V(0.3f, 0.54f), V(0.48f, 0.54f), V(0.42f, 0.86f), V(0.7f, 0.44f), V(0.52f, 0.44f));
                break;
            case RewardType.STAR:
                c.Star(V(0.5f, 0.53f), 0.5f, Color.FromHex("#D98A12"));
                c.Star(V(0.5f, 0.53f), 0.42f, Color.FromHex("#FFC93C"));
                break;
            // LeagueArt asks for a picture of each declared reward kind, so a kind without its own
            // case gets this grey sign instead of failing.
            default:
                c.Circle(Middle, 0.44f, Color.FromHex("#5B6470"));
                c.Ring(Middle, 0.3f, 0.22f, Color.White);
                c.Line(V(0.3f, 0.7f), V(0.7f, 0.3f), 0.08f, Color.White);
                break;
        }

        return c.ToImage();
    }

    private static Vector2 V(float x, float y) => new(x, y);
}
