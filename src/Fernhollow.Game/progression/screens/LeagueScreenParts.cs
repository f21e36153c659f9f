/*
 * Keeps the league screen's widgets in one place and fills those that change with the active tab,
 * a result or its rewards. LeagueScreenBuilder first creates it with only Root set; the other
 * widget fields stay null until the contents are built on first opening, so the methods here must
 * not run before that.
 */
using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Progression.Art;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>The widgets of the league screen, as the builder made them, and the small ways they are filled.</summary>
internal sealed class LeagueScreenParts
{
    /// <summary>
    /// Tiles are kept between calls and reused by index, tile i showing reward i. The list grows to
    /// the largest number of rewards shown so far and is never shortened.
    /// </summary>
    private readonly List<GameObject> rewardTiles = [];

    public GameObject Root = null!;
    public GameObject BasePanel = null!;
    public GameObject IntroPanel = null!;
    public GameObject ResultPanel = null!;
    public GameObject RewardPanel = null!;
    public GameObject LeaguePanel = null!;
    public GameObject GlobalPanel = null!;
    public LeaderboardView Leaderboard = null!;
    public LeaderboardView GlobalRanking = null!;
    public LeaderboardItemHandler GlobalPlayerRow = null!;
    /// <summary>
    /// Ordered from left to right, as the builder adds them.
    /// </summary>
    public List<TrophyHandler> Trophies = [];
    public UiText LeagueNameText = null!;
    public UiText TimeText = null!;
    public UiText IntroGroupText = null!;
    public HudButton LeagueTab = null!;
    public HudButton GlobalTab = null!;
    public HudButton IntroContinue = null!;
    public HudButton ResultContinue = null!;
    public HudButton RewardCollect = null!;
    public HudButton QuestionButton = null!;
    public HudButton CloseButton = null!;
    public UiImage ResultTrophy = null!;
    public UiText ResultHeader = null!;
    public UiText ResultRank = null!;
    public UiText ResultText = null!;
    public Transform RewardRow = null!;

    /// <summary>Marks the active tab and shows its list.</summary>
    public void ShowTab(bool global)
    {
        LeaguePanel.SetActive(!global);
        GlobalPanel.SetActive(global);
        Tint(LeagueTab, !global);
        Tint(GlobalTab, global);
    }

    /// <summary>Shows a season's result: the tier's trophy, the header, the rank in green or red, and the sentence.</summary>
    public void FillResult(LeagueResult result)
    {
        ResultTrophy.Sprite = LeagueArt.TrophySprite(result.CurrentLeague.LeagueType);
        ResultHeader.Text = result.Header;
        // Judged by the green tag in the raw sentence, because the converted one holds hex colours
        // and would never match. A sentence without that tag gives a red rank.
        var good = result.Text.Contains("<color=green>", StringComparison.Ordinal);
        ResultRank.Text = "#" + result.Rank.ToString(CultureInfo.InvariantCulture);
        ResultRank.Color = good ? LeaguePalette.Promotion : LeaguePalette.Demotion;
        ResultText.Text = LeagueMarkup.WithHexColours(result.Text);
    }

    /// <summary>Lays the rewards out in rows of up to four tiles that pop in one after another.</summary>
    public void FillRewards(IReadOnlyList<RewardBase> rewards)
    {
        // Hides tiles left from a longer earlier list; the loop switches on only those it needs.
        foreach (var tile in rewardTiles)
            tile.SetActive(false);
        for (var i = 0; i < rewards.Count; i++)
        {
            if (i == rewardTiles.Count)
                rewardTiles.Add(RewardTile.Build(RewardRow, 1.1f, withCaption: true));
            var tile = rewardTiles[i];
            // Tiles in this tile's own row: i / 4 * 4 is the row's first index. With 6 rewards,
            // the first row has 4 and the second 2.
            var perRow = Math.Min(4, rewards.Count - (i / 4 * 4));
            var rows = (rewards.Count + 3) / 4;
            tile.SetActive(true);
            // Centres each row by its own length and the rows as a block. With 6 rewards, tile 0
            // lands at (-210, 85) and tile 5, second of two in the lower row, at (70, -85).
            tile.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(((i % 4) - ((perRow - 1) / 2f)) * 140f, (((rows - 1) / 2f) - (i / 4)) * 170f);
            RewardTile.Fill(tile, rewards[i]);
            // A reused tile still has its full size, so it is shrunk to zero for the pop to show
            // again. Starts are 0.1 seconds apart: tile 5 begins after 0.5 and is done at 0.8.
            tile.Transform.LocalScale = Vector3.Zero;
            tile.Transform.ScaleTo(1.1f, 0.3f).SetDelay(i * 0.1f).SetEase(Ease.InOutQuad).SetUnscaledTime();
        }
    }

    /// <summary>
    /// Sets fill, text colour and outline in both states, so nothing of a tab's earlier look
    /// remains after a switch.
    /// </summary>
    private static void Tint(HudButton tab, bool active)
    {
        tab.Button.GameObject.GetComponent<UiImage>()!.Color = active ? HudPalette.Gold : HudPalette.Blue.Shade(0.8f);
        tab.Label.Color = active ? HudPalette.Ink : Color.White;
        tab.Label.OutlineWidth = active ? 0f : 2.5f;
    }
}
