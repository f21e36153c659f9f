/*
 * Builds a reward tile once and fills it with a reward as often as needed. Build creates the
 * children under fixed names and Fill finds them again by those names, so a rename must be made in
 * both. Whether a tile has a caption is settled in Build; Fill only writes one it finds.
 */
using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Art;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>A reward as a tile: its picture with "+amount" under it, and on the reward panel its name.</summary>
internal static class RewardTile
{
    /// <summary>Builds an empty tile at <paramref name="scale"/> under <paramref name="parent"/>.</summary>
    public static GameObject Build(Transform parent, float scale, bool withCaption = false)
    {
        var tile = UiBuild.Element("Reward Tile", parent, new Vector2(0.5f, 0.5f), new Vector2(120f, 140f), Vector2.Zero);
        // The children scale with the tile: at the trophy strip's 0.42 its 120 units of width
        // become about 50, which fits the 78 between gifts.
        tile.Transform.LocalScale = new Vector3(scale, scale, 1f);
        var icon = UiBuild.Element("Icon", tile.Transform, new Vector2(0.5f, 1f), new Vector2(96f, 96f), new Vector2(0f, -4f));
        UiBuild.Image(icon, Color.White);
        UiBuild.Text("Amount", tile.Transform, new Vector2(0.5f, 0f), new Vector2(140f, 44f), Vector2.Zero, string.Empty, 36f, Color.White).Outlined(3f);
        if (withCaption)
            UiBuild.Text("Caption", tile.Transform, new Vector2(0.5f, 0f), new Vector2(140f, 30f), new Vector2(0f, -30f), string.Empty, 22f, LeaguePalette.Mist);
        return tile;
    }

    /// <summary>Shows <paramref name="reward"/> on <paramref name="tile"/>.</summary>
    public static void Fill(GameObject tile, RewardBase reward)
    {
        // The tile must come from Build, since a missing child or component throws here.
        tile.Transform.Find("Icon")!.GameObject.GetComponent<UiImage>()!.Sprite = LeagueArt.RewardSprite(reward.RewardType);
        tile.Transform.Find("Amount")!.GameObject.GetComponent<UiText>()!.Text = "+" + reward.Amount.ToString(CultureInfo.InvariantCulture);
        if (tile.Transform.Find("Caption") is { } caption)
            caption.GameObject.GetComponent<UiText>()!.Text = NameOf(reward);
    }

    /// <summary>
    /// Arms are tried in order, so narrower patterns stand first. Other powerup kinds become
    /// "Destroyer" and other reward types "No ads", so a new type needs its own arm.
    /// </summary>
    private static string NameOf(RewardBase reward) => reward switch
    {
        GoldReward => "Coins",
        HeartReward { Unlimited: true } => "Free lives",
        HeartReward => "Lives",
        PowerupReward { Kind: RewardType.BOOSTER_Shuffler } => "Shuffler",
        PowerupReward { Kind: RewardType.BOOSTER_BlockSwapper } => "Swapper",
        PowerupReward => "Destroyer",
        StarReward => "Stars",
        _ => "No ads",
    };
}
