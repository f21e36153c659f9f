/*
 * Draws small pictures into a transform from a table that maps a name to a drawing action.
 * OnboardingContent checks authored tips against the same table through Knows and lists Names in
 * its error messages, so a new entry becomes valid content at once. Draw empties the target, then
 * runs the matching action, which either delegates to GoalIconArt.Build or assembles parts here.
 * Those parts are placed by lower-left and upper-right corners as shares from 0 to 1, with y
 * growing upward, so they stretch with the rectangle.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Data;
using Fernhollow.Game.Obstacles;

namespace Fernhollow.Game.Shell.Onboarding;

/// <summary>
/// The pictures of the tip panel, drawn from interface images by name: the obstacles as their goal icons show them, ice,
/// grass and the gift chest, and the two board-cleaning diagrams. Parts are anchored to shares of the picture's rectangle.
/// </summary>
public static class TipPictures
{
    /// <summary>
    /// Names match by exact case, so "Box" is not "box". The entries only hold delegates; the
    /// colours declared further down are read when a picture is drawn, after static initialisation
    /// has set them.
    /// </summary>
    private static readonly Dictionary<string, Action<Transform, float>> Pictures = new(StringComparer.Ordinal)
    {
        ["box"] = (t, s) => GoalIconArt.Build(ItemType.Box, t, s),
        ["lift"] = (t, s) => GoalIconArt.Build(ItemType.SunBlossom, t, s),
        ["egg"] = (t, s) => GoalIconArt.Build(ItemType.DragonEgg, t, s),
        ["ice"] = Ice,
        ["grass"] = Grass,
        ["chest"] = Chest,
        ["line"] = (t, s) => Board(t, s, clearedLine: true),
        ["lane"] = (t, s) => Board(t, s, clearedLine: false),
    };

    private static readonly Color IceColor = Color.FromHex("#BFE8FA");
    private static readonly Color IceEdge = Color.FromHex("#4A9CCB");
    private static readonly Color TurfColor = Color.FromHex("#4E8F2F");
    private static readonly Color BladeColor = Color.FromHex("#7BCB52");
    private static readonly Color ChestColor = Color.FromHex("#D8434E");
    private static readonly Color BandColor = Color.FromHex("#FFCB45");
    private static readonly Color TileColor = Color.FromHex("#F3E6CD");
    private static readonly Color PileColor = Color.FromHex("#3B8FE8");
    private static readonly Color ArrowColor = Color.FromHex("#F2764B");

    /// <summary>Every picture name, for error messages.</summary>
    public static IEnumerable<string> Names => Pictures.Keys;

    /// <summary>True when <paramref name="name"/> is a picture.</summary>
    public static bool Knows(string name) => Pictures.ContainsKey(name);

    /// <summary>Replaces the parts under <paramref name="picture"/> (about <paramref name="sizePixels"/> across) with picture <paramref name="name"/>.</summary>
    public static void Draw(string name, Transform picture, float sizePixels)
    {
        // Loops over a copy, because destroying a child may change the list being walked.
        foreach (var child in picture.Children.ToList())
            child.GameObject.Destroy();
        // An unknown name draws nothing, and the old parts are already gone, so the picture ends
        // up empty.
        if (Pictures.TryGetValue(name, out var draw))
            draw(picture, sizePixels);
    }

    private static void Ice(Transform t, float size)
    {
        var block = GoalIconArt.Part(t, "Ice", new Vector2(0.12f, 0.12f), new Vector2(0.88f, 0.88f), IceColor, size * 0.1f);
        block.OutlineColor = IceEdge;
        // The outline is 4% of the size but at least 2 pixels: size 100 gives 4, and anything
        // below 50 stays at 2.
        block.OutlineWidth = MathF.Max(2f, size * 0.04f);
        GoalIconArt.Part(t, "CrackA", new Vector2(0.3f, 0.45f), new Vector2(0.6f, 0.49f), IceEdge, 0f);
        GoalIconArt.Part(t, "CrackB", new Vector2(0.55f, 0.3f), new Vector2(0.59f, 0.62f), IceEdge, 0f);
        GoalIconArt.Part(t, "Shine", new Vector2(0.2f, 0.7f), new Vector2(0.42f, 0.78f), Color.White.WithAlpha(0.8f), size * 0.03f);
    }

    private static void Grass(Transform t, float size)
    {
        GoalIconArt.Part(t, "Turf", new Vector2(0.1f, 0.12f), new Vector2(0.9f, 0.32f), TurfColor, size * 0.06f);
        for (var i = 0; i < 7; i++)
        {
            // Seven blades 0.06 wide, 0.11 apart, run from 0.16 to 0.88 and so stay within the
            // turf's 0.1 to 0.9.
            var x = 0.16f + (i * 0.11f);
            // The remainder runs 0, 3, 2, 1 and repeats, giving tops of 0.55, 0.67, 0.63 and 0.59:
            // uneven grass that looks the same on each draw.
            var top = 0.55f + (0.12f * ((i * 3) % 4) / 3f);
            GoalIconArt.Part(t, "Blade", new Vector2(x, 0.26f), new Vector2(x + 0.06f, top), BladeColor, size * 0.03f);
        }
    }

    private static void Chest(Transform t, float size)
    {
        GoalIconArt.Part(t, "Body", new Vector2(0.12f, 0.14f), new Vector2(0.88f, 0.58f), ChestColor, size * 0.06f);
        GoalIconArt.Part(t, "Lid", new Vector2(0.08f, 0.58f), new Vector2(0.92f, 0.78f), ChestColor.Shade(1.12f), size * 0.08f);
        // Spans body and lid and ends at 0.8, just above the lid, where it overlaps the bow halves
        // that start at 0.76.
        GoalIconArt.Part(t, "Band", new Vector2(0.44f, 0.14f), new Vector2(0.56f, 0.8f), BandColor, 0f);
        GoalIconArt.Part(t, "BowLeft", new Vector2(0.28f, 0.76f), new Vector2(0.48f, 0.9f), BandColor, size * 0.07f);
        GoalIconArt.Part(t, "BowRight", new Vector2(0.52f, 0.76f), new Vector2(0.72f, 0.9f), BandColor, size * 0.07f);
    }

    // A little 3 x 3 board: an emptied line (across) or lane (along) with an arrow showing what fills it.
    private static void Board(Transform t, float size, bool clearedLine)
    {
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                // Row moves a tile sideways and column moves it upward. A step of 0.27 with tiles
                // of 0.24 leaves gaps of 0.03, and the last tile ends at 0.88.
                var min = new Vector2(0.1f + (row * 0.27f), 0.1f + (column * 0.27f));
                GoalIconArt.Part(t, "Tile", min, min + new Vector2(0.24f, 0.24f), TileColor, size * 0.03f);
                // An emptied line is the bottom strip (column 0 in each row); an emptied lane is
                // the middle upright strip (row 1).
                var empty = clearedLine ? column == 0 : row == 1;
                if (!empty)
                    GoalIconArt.Part(t, "Pile", min + new Vector2(0.05f, 0.05f), min + new Vector2(0.19f, 0.19f), PileColor, size * 0.05f);
            }
        }

        if (clearedLine)
            GoalIconArt.Part(t, "Arrow", new Vector2(0.1f, 0.3f), new Vector2(0.88f, 0.33f), ArrowColor, 0f);
        else
            GoalIconArt.Part(t, "Arrow", new Vector2(0.48f, 0.12f), new Vector2(0.51f, 0.88f), ArrowColor, 0f);
    }
}
