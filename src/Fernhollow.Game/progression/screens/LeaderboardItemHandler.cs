using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Art;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>One leaderboard row: rank badge or medal, portrait, name, stars (or level) and the prize of a top rank.</summary>
public sealed class LeaderboardItemHandler : Component
{
    /// <summary>Row height in logical pixels, spacing included.</summary>
    public const float Pitch = 100f;

    /// <summary>Width of a row.</summary>
    public const float Width = 650f;

    private UiImage background = null!;
    private UiImage badge = null!;
    private UiImage picture = null!;
    private UiImage frame = null!;

    /// <summary>The rank number (over the medal for ranks 1 to 3).</summary>
    public UiText BadgeText { get; private set; } = null!;

    /// <summary>The name.</summary>
    public UiText NameText { get; private set; } = null!;

    /// <summary>The star count (or the level in the global ranking).</summary>
    public UiText StarText { get; private set; } = null!;

    /// <summary>The prize of a top rank ("+400").</summary>
    public UiText RewardText { get; private set; } = null!;

    /// <summary>The prize's group, shown only for a prize.</summary>
    public GameObject RewardGroup { get; private set; } = null!;

    /// <summary>The pill behind the star count.</summary>
    public UiImage StarTextBackground { get; private set; } = null!;

    /// <summary>The icon in the pill: a star, or a level flag in the global ranking.</summary>
    public UiImage StarIcon { get; private set; } = null!;

    /// <summary>True for the player's own row.</summary>
    public bool IsPlayer { get; private set; }

    /// <summary>The rank shown.</summary>
    public int Rank { get; private set; }

    /// <summary>The avatar id shown.</summary>
    public string AvatarID { get; private set; } = string.Empty;

    /// <summary>Builds a row under <paramref name="parent"/>, anchored at its top.</summary>
    internal static LeaderboardItemHandler Build(Transform parent)
    {
        var go = UiBuild.Element("Leaderboard Row", parent, new Vector2(0.5f, 1f), new Vector2(Width, Pitch - 10f), Vector2.Zero);
        var row = go.AddComponent<LeaderboardItemHandler>();
        row.background = UiBuild.Image(go, LeaguePalette.Row, 26f);
        row.background.OutlineWidth = 3f;

        var medal = UiBuild.Element("Badge", go.Transform, new Vector2(0f, 0.5f), new Vector2(62f, 62f), new Vector2(18f, 0f));
        row.badge = UiBuild.Image(medal, Color.White);
        row.BadgeText = UiBuild.Text("Badge Text", medal.Transform, new Vector2(0.5f, 0.5f), new Vector2(80f, 62f), new Vector2(0f, -6f), string.Empty, 34f, HudPalette.Ink);

        var portrait = UiBuild.Element("Picture", go.Transform, new Vector2(0f, 0.5f), new Vector2(74f, 74f), new Vector2(96f, 0f));
        row.picture = UiBuild.Image(portrait, Color.White);
        var ring = UiBuild.Element("Frame", portrait.Transform, new Vector2(0.5f, 0.5f), new Vector2(92f, 92f), Vector2.Zero);
        row.frame = UiBuild.Image(ring, Color.White);

        row.NameText = UiBuild.Text("Name", go.Transform, new Vector2(0f, 0.5f), new Vector2(250f, 60f), new Vector2(188f, 0f), string.Empty, 32f, HudPalette.Ink);
        row.NameText.Alignment = TextAlignment.Left;

        row.RewardGroup = UiBuild.Element("Reward", go.Transform, new Vector2(1f, 0.5f), new Vector2(110f, 44f), new Vector2(-170f, 0f));
        UiBuild.Image(row.RewardGroup, HudPalette.Gold.WithAlpha(0.28f), 22f);
        var coin = UiBuild.Element("Coin", row.RewardGroup.Transform, new Vector2(0f, 0.5f), new Vector2(30f, 30f), new Vector2(8f, 0f));
        var disc = UiBuild.Image(coin, HudPalette.Gold, 15f);
        disc.OutlineColor = HudPalette.Gold.Shade(0.7f);
        disc.OutlineWidth = 3f;
        row.RewardText = UiBuild.Text("Reward Text", row.RewardGroup.Transform, new Vector2(1f, 0.5f), new Vector2(70f, 44f), new Vector2(-8f, 0f), string.Empty, 26f, HudPalette.Ink);
        row.RewardText.Alignment = TextAlignment.Right;

        var pill = UiBuild.Element("Stars", go.Transform, new Vector2(1f, 0.5f), new Vector2(140f, 56f), new Vector2(-16f, 0f));
        row.StarTextBackground = UiBuild.Image(pill, LeaguePalette.StarWell, 28f);
        var icon = UiBuild.Element("Star Icon", pill.Transform, new Vector2(0f, 0.5f), new Vector2(46f, 46f), new Vector2(6f, 2f));
        row.StarIcon = UiBuild.Image(icon, Color.White);
        row.StarIcon.Sprite = LeagueArt.StarSprite;
        row.StarText = UiBuild.Text("Star Text", pill.Transform, new Vector2(1f, 0.5f), new Vector2(80f, 56f), new Vector2(-14f, 0f), string.Empty, 32f, LeaguePalette.StarText);
        row.StarText.Alignment = TextAlignment.Right;
        return row;
    }

    /// <summary>Fills the row for the season's leaderboard.</summary>
    public void SetItemFeatures(string name, int starCount, int rewardCount, string avatarID, string? frameID, int rank, bool isPlayer)
    {
        Fill(name, avatarID, frameID, rank, isPlayer);
        StarIcon.GameObject.SetActive(true);
        StarText.Alignment = TextAlignment.Right;
        StarText.Rect.AnchoredPosition = new Vector2(-14f, 0f);
        UpdateStar(starCount);
        RewardGroup.SetActive(rewardCount != 0);
        RewardText.Text = rewardCount.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Fills the row for the global ranking: the level instead of stars; the player's number counts down from 6875 as they climb.</summary>
    public void SetGlobalRankItemFeatures(string name, int level, string avatarID, string? frameID, int rank, bool isPlayer)
    {
        Fill(name, avatarID, frameID, rank, isPlayer);
        RewardGroup.SetActive(false);
        StarIcon.GameObject.SetActive(false);
        StarText.Text = "Lv " + level.ToString(CultureInfo.InvariantCulture);
        StarText.Alignment = TextAlignment.Center;
        StarText.Rect.AnchoredPosition = new Vector2(-30f, 0f);
        if (rank > 3)
            SetBadgeNumber(isPlayer ? 6875 - level : rank);
    }

    /// <summary>Shows <paramref name="starCount"/> stars.</summary>
    public void UpdateStar(int starCount) => StarText.Text = starCount.ToString(CultureInfo.InvariantCulture);

    private void SetBadgeNumber(int number)
    {
        BadgeText.Text = number.ToString(CultureInfo.InvariantCulture);
        BadgeText.FontSize = number >= 1000 ? 22f : number >= 100 ? 28f : 34f;
    }

    private void Fill(string name, string avatarID, string? frameID, int rank, bool isPlayer)
    {
        Rank = rank;
        IsPlayer = isPlayer;
        AvatarID = avatarID;
        NameText.Text = name;
        picture.Sprite = LeagueArt.PartSprite(avatarID);
        frame.GameObject.SetActive(frameID is not null);
        if (frameID is not null)
            frame.Sprite = LeagueArt.PartSprite(frameID);
        var medal = rank is >= 1 and <= 3;
        badge.Sprite = medal ? LeagueArt.MedalSprite(rank) : null;
        badge.Color = medal ? Color.White : Color.Clear;
        SetBadgeNumber(rank);
        BadgeText.Color = medal ? HudPalette.Ink : isPlayer ? Color.White : HudPalette.InkSoft;
        background.Color = isPlayer ? LeaguePalette.PlayerRow : LeaguePalette.Row;
        background.OutlineColor = isPlayer ? LeaguePalette.PlayerRow.Shade(0.7f) : HudPalette.PanelEdge;
        NameText.Color = isPlayer ? Color.White : HudPalette.Ink;
        NameText.OutlineColor = isPlayer ? HudPalette.Outline : Color.Clear;
        NameText.OutlineWidth = isPlayer ? 2f : 0f;
        StarTextBackground.Color = isPlayer ? LeaguePalette.PlayerStarWell : LeaguePalette.StarWell;
        StarText.Color = isPlayer ? Color.White : LeaguePalette.StarText;
    }
}
