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
        BoosterTile.Show(tile, glyph, behaviour);
        GameObject.SetActive(true);
    }

    /// <summary>Moves the tile to <paramref name="position"/> in the window.</summary>
    public void Place(Vector2 position) => GameObject.GetComponent<UiRect>()!.AnchoredPosition = position;

    /// <summary>Builds a hidden tile under <paramref name="body"/>.</summary>
    public static GiftBoosterIcon Build(Transform body)
    {
        var holder = UiBuild.Element("Gift Booster", body, new Vector2(0.5f, 0.5f), new Vector2(100f, 100f), Vector2.Zero);
        var icon = holder.AddComponent<GiftBoosterIcon>();
        (icon.tile, icon.glyph) = BoosterTile.Build(holder, 100f);
        holder.SetActive(false);
        return icon;
    }
}
