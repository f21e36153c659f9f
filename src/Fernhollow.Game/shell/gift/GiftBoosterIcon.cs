using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Boosters.Ui;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Shell.Gift;

/// <summary>A booster in the gift: its tile with its glyph, in the booster bar's colours.</summary>
public sealed class GiftBoosterIcon : Component
{
    private UiImage tile = null!;
    private UiText glyph = null!;

    /// <summary>Shows <paramref name="behaviour"/>'s tile.</summary>
    public void Show(BoosterBehaviour behaviour)
    {
        tile.Color = BoosterLook.Colour(behaviour);
        glyph.Text = BoosterLook.Glyph(behaviour);
        GameObject.SetActive(true);
    }

    /// <summary>Moves the tile to <paramref name="position"/> in the window.</summary>
    public void Place(Vector2 position) => GameObject.GetComponent<UiRect>()!.AnchoredPosition = position;

    /// <summary>Builds a hidden tile under <paramref name="body"/>.</summary>
    public static GiftBoosterIcon Build(Transform body)
    {
        var holder = UiBuild.Element("Gift Booster", body, new Vector2(0.5f, 0.5f), new Vector2(100f, 100f), Vector2.Zero);
        var icon = holder.AddComponent<GiftBoosterIcon>();
        icon.tile = UiBuild.Image(holder, Color.White, 26f);
        icon.tile.OutlineColor = Color.White;
        icon.tile.OutlineWidth = 5f;
        icon.glyph = UiBuild.Text("Glyph", holder.Transform, new Vector2(0.5f, 0.5f), new Vector2(100f, 100f), new Vector2(0f, 5f), string.Empty, 58f, Color.White).Outlined(3f);
        var tag = UiBuild.Element("Plus One", holder.Transform, new Vector2(1f, 0f), new Vector2(60f, 42f), new Vector2(12f, -8f));
        UiBuild.Image(tag, HudPalette.Green, 20f);
        UiBuild.Text("Text", tag.Transform, new Vector2(0.5f, 0.5f), new Vector2(60f, 42f), new Vector2(0f, 1f), "+1", 28f, Color.White).Outlined(2f);
        holder.SetActive(false);
        return icon;
    }
}
