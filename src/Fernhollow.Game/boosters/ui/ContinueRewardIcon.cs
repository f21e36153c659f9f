using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Boosters.Ui;

/// <summary>A booster that comes with the continue offer: its icon tile with "+1", beside the offer's moves badge.</summary>
public sealed class ContinueRewardIcon : Component
{
    /// <summary>Most booster icons the offer shows.</summary>
    public const int MaxIcons = 2;

    // One icon sits right of the moves badge; two flank it.
    private static readonly float[][] Columns = [[175f], [-175f, 175f]];

    private UiImage tile = null!;
    private UiText glyph = null!;

    /// <summary>Shows <paramref name="behaviour"/>'s icon as the <paramref name="index"/>-th of <paramref name="shown"/>.</summary>
    public void Show(BoosterBehaviour behaviour, int index, int shown)
    {
        BoosterTile.Show(tile, glyph, behaviour);
        var rect = GameObject.GetComponent<UiRect>()!;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = Columns[Math.Clamp(shown, 1, MaxIcons) - 1][Math.Min(index, MaxIcons - 1)] };
    }

    /// <summary>Builds the hidden icons of the offer under <paramref name="body"/> (the offer window's face).</summary>
    public static List<GameObject> Build(Transform body)
    {
        var icons = new List<GameObject>(MaxIcons);
        for (var i = 0; i < MaxIcons; i++)
        {
            var holder = UiBuild.Element("Booster Reward", body, new Vector2(0.5f, 1f), new Vector2(104f, 104f), new Vector2(175f, -92f));
            var icon = holder.AddComponent<ContinueRewardIcon>();
            (icon.tile, icon.glyph) = BoosterTile.Build(holder, 104f);
            holder.SetActive(false);
            icons.Add(holder);
        }

        return icons;
    }
}
