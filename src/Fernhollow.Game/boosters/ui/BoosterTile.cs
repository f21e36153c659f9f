using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Boosters.Ui;

/// <summary>A booster given as a reward: a rounded tile in the booster's colour with its glyph and a "+1" tag.</summary>
internal static class BoosterTile
{
    /// <summary>Builds the tile's parts on <paramref name="holder"/>, a square element <paramref name="size"/> pixels across; returns the tile and the glyph to fill.</summary>
    public static (UiImage Tile, UiText Glyph) Build(GameObject holder, float size)
    {
        var tile = UiBuild.Image(holder, Color.White, size / 4f);
        tile.OutlineColor = Color.White;
        tile.OutlineWidth = 5f;
        var glyph = UiBuild.Text("Glyph", holder.Transform, new Vector2(0.5f, 0.5f), new Vector2(size, size), new Vector2(0f, 6f), string.Empty, size * 0.58f, Color.White).Outlined(3f);
        var tag = UiBuild.Element("Plus One", holder.Transform, new Vector2(1f, 0f), new Vector2(56f, 40f), new Vector2(10f, -8f));
        UiBuild.Image(tag, HudPalette.Green, 20f);
        UiBuild.Text("Text", tag.Transform, new Vector2(0.5f, 0.5f), new Vector2(56f, 40f), new Vector2(0f, 1f), "+1", 26f, Color.White).Outlined(2f);
        return (tile, glyph);
    }

    /// <summary>Colours <paramref name="tile"/> and <paramref name="glyph"/> as <paramref name="behaviour"/>'s.</summary>
    public static void Show(UiImage tile, UiText glyph, BoosterBehaviour behaviour)
    {
        tile.Color = BoosterLook.Colour(behaviour);
        glyph.Text = BoosterLook.Glyph(behaviour);
    }
}
