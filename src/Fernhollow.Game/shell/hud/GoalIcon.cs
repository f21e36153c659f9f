using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Data;
using Fernhollow.Game.Obstacles;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>
/// Draws a goal's icon from flat shapes: a little stack of blocks in the goal's colour, a many-coloured stack for
/// the every-colour goal, the obstacles' own crate and blossom for box and lift goals, and a speckled egg for dragon eggs.
/// </summary>
internal static class GoalIcon
{
    private static readonly Color[] RainbowColours = [Color.FromHex("#E8383D"), Color.FromHex("#FFD23F"), Color.FromHex("#2F7CF6")];
    private static readonly Color Grey = Color.FromHex("#9E9E9E");

    /// <summary>Width and height of an icon in pixels.</summary>
    public const float IconSize = 80f;

    /// <summary>Builds the icon of <paramref name="itemType"/> into <paramref name="icon"/>, an element of <see cref="IconSize"/> square.</summary>
    public static void Draw(GameObject icon, ItemType itemType)
    {
        foreach (var child in icon.Transform.Children.ToArray())
            child.GameObject.Destroy();
        switch (itemType)
        {
            case ItemType.Rainbow:
                BlockStack(icon.Transform, RainbowColours);
                break;
            case ItemType.SunBlossom or ItemType.Box:
                GoalIconArt.Build(itemType, icon.Transform, IconSize);
                break;
            case ItemType.DragonEgg:
                Egg(icon.Transform);
                break;
            default:
                var colour = ColourOf(itemType);
                BlockStack(icon.Transform, [colour, colour, colour]);
                break;
        }
    }

    /// <summary>The block colour of <paramref name="itemType"/>, grey when it has none.</summary>
    public static Color ColourOf(ItemType itemType) =>
        GlobalVariables.VisualTables is not null && GlobalVariables.ObjectMaterialTypeMaterialPair.TryGetValue(itemType, out var hex)
            ? Color.FromHex(hex)
            : Grey;

    // Three flat hexagonal blocks seen from the side: each a darker rim under a lighter top.
    private static void BlockStack(Transform parent, Color[] colours)
    {
        for (var i = 0; i < colours.Length; i++)
        {
            var y = -20f + (i * 17f);
            var rim = UiBuild.Element("Block Side", parent, new Vector2(0.5f, 0.5f), new Vector2(70f, 26f), new Vector2(0f, y - 5f));
            UiBuild.Image(rim, colours[i].Shade(0.68f), 13f);
            var top = UiBuild.Element("Block Top", parent, new Vector2(0.5f, 0.5f), new Vector2(70f, 24f), new Vector2(0f, y));
            UiBuild.Image(top, colours[i], 12f);
            var shine = UiBuild.Element("Shine", top.Transform, new Vector2(0.5f, 0.5f), new Vector2(38f, 6f), new Vector2(-8f, 4f));
            UiBuild.Image(shine, Color.White.WithAlpha(0.45f), 3f);
        }
    }

    private static void Egg(Transform parent)
    {
        var shell = Color.FromHex("#BFE3A0");
        var body = UiBuild.Element("Egg", parent, new Vector2(0.5f, 0.5f), new Vector2(56f, 72f), Vector2.Zero);
        var image = UiBuild.Image(body, shell, 28f);
        image.OutlineColor = shell.Shade(0.62f);
        image.OutlineWidth = 3f;
        foreach (var (x, y, size) in new[] { (-10f, 12f, 12f), (12f, -4f, 10f), (-6f, -18f, 9f) })
        {
            var spot = UiBuild.Element("Spot", body.Transform, new Vector2(0.5f, 0.5f), new Vector2(size, size), new Vector2(x, y));
            UiBuild.Image(spot, Color.FromHex("#5E9E3A"), size / 2f);
        }
    }
}
