using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Art;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>One tier in the trophy strip: its trophy, and for the next tier its name and the gifts of reaching it.</summary>
public sealed class TrophyHandler : Component
{
    private const float GiftSpacing = 78f;
    private const float StripWidth = 696f;

    private readonly List<GameObject> rewardObjects = [];
    private GameObject rewardParent = null!;
    private GameObject highlight = null!;

    /// <summary>The trophy picture.</summary>
    public UiImage Icon { get; private set; } = null!;

    /// <summary>The tier's name, shown for the next tier.</summary>
    public UiText Label { get; private set; } = null!;

    /// <summary>How many gift views are shown.</summary>
    public int GiftCount => rewardObjects.Count(g => g.ActiveSelf);

    /// <summary>Builds a trophy slot under <paramref name="parent"/> at <paramref name="x"/>.</summary>
    internal static TrophyHandler Build(Transform parent, float x)
    {
        var go = UiBuild.Element("Trophy", parent, new Vector2(0f, 0.5f), new Vector2(104f, 150f), new Vector2(x, 0f));
        var trophy = go.AddComponent<TrophyHandler>();
        trophy.highlight = UiBuild.Element("Glow", go.Transform, new Vector2(0.5f, 0.5f), new Vector2(104f, 104f), new Vector2(0f, 20f));
        UiBuild.Image(trophy.highlight, HudPalette.Gold.WithAlpha(0.35f), 52f);
        var icon = UiBuild.Element("Icon", go.Transform, new Vector2(0.5f, 0.5f), new Vector2(88f, 88f), new Vector2(0f, 20f));
        trophy.Icon = UiBuild.Image(icon, Color.White);
        trophy.Label = UiBuild.Text("Label", go.Transform, new Vector2(0.5f, 0f), new Vector2(130f, 26f), new Vector2(0f, 4f), string.Empty, 20f, Color.White).Outlined(2f);
        trophy.rewardParent = UiBuild.Element("Gifts", go.Transform, new Vector2(0.5f, 0f), new Vector2(120f, 10f), new Vector2(0f, -34f));
        return trophy;
    }

    /// <summary>Shows <paramref name="tier"/>'s trophy, faded unless <paramref name="isActive"/>, with its name and gifts when <paramref name="promotionGift"/> is given.</summary>
    public void SetFeatures(LeagueType tier, string name, bool isActive, bool isCurrent, IReadOnlyList<RewardBase>? promotionGift)
    {
        Icon.Sprite = LeagueArt.TrophySprite(tier);
        Icon.Color = Color.White.WithAlpha(isActive ? 1f : 0.5f);
        highlight.SetActive(isCurrent);
        Label.Text = promotionGift is null ? string.Empty : name.Replace(" League", string.Empty, StringComparison.Ordinal);
        foreach (var old in rewardObjects)
            old.SetActive(false);
        if (promotionGift is null)
            return;

        // The gifts centre under the trophy but never run off the strip's ends.
        var slot = GameObject.GetComponent<UiRect>()!;
        var half = (promotionGift.Count - 1) * GiftSpacing / 2f;
        var centre = slot.AnchoredPosition.X + 52f;
        var shift = Math.Clamp(centre, half + 30f, StripWidth - half - 30f) - centre;
        rewardParent.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(shift, -34f);
        for (var i = 0; i < promotionGift.Count; i++)
        {
            if (i == rewardObjects.Count)
                rewardObjects.Add(RewardTile.Build(rewardParent.Transform, 0.42f));
            var tile = rewardObjects[i];
            tile.SetActive(true);
            tile.GetComponent<UiRect>()!.AnchoredPosition = new Vector2((i - ((promotionGift.Count - 1) / 2f)) * GiftSpacing, 0f);
            RewardTile.Fill(tile, promotionGift[i]);
        }
    }
}
