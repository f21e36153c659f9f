using Fernhollow.Engine.Storage;
using Fernhollow.Game.Progression.Avatar;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Profiles;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>The leaderboard side of the league screen: the season's rows, the global ranking, the tabs and the trophies.</summary>
public sealed partial class LeagueController
{
    /// <summary>True while the global ranking tab is the one shown.</summary>
    public bool IsGlobalTab { get; private set; }

    /// <summary>The season's list.</summary>
    public LeaderboardView Leaderboard => parts.Leaderboard;

    /// <summary>The global ranking's list.</summary>
    public LeaderboardView GlobalRanking => parts.GlobalRanking;

    /// <summary>The trophies, one per tier in tier order.</summary>
    public IReadOnlyList<TrophyHandler> Trophies => parts.Trophies;

    /// <summary>
    /// Fills the league screen: the player's level when still unknown, the league tab, the timer, both lists with the
    /// player kept in view, the trophy strip and the tier's name.
    /// </summary>
    public void SetLeaderboardFeatures()
    {
        var player = UserManager.Instance.currentUserProfile;
        if (player.Level == 0)
        {
            player.UpdateLevel(LeagueManager.LevelsWon + 1);
            UserManager.Instance.SaveUserProfile();
        }

        SetLeaguePanelFeatures();
        CheckTime();
        UpdateLeaderBoard();
        UpdateGlobalRankLeaderboard();
        InitializeTrophies();
        parts.LeagueNameText.Text = LeagueManager.Instance.PlayerLeague.Name;
    }

    /// <summary>The league tab: shows the season's list and hides the global ranking.</summary>
    public void OnClickLeagueButton()
    {
        InitializeTrophies();
        SetLeaguePanelFeatures();
    }

    /// <summary>The global tab: shows the global ranking and hides the season's list.</summary>
    public void OnClickGlobalRankButton()
    {
        IsGlobalTab = true;
        parts.ShowTab(global: true);
    }

    /// <summary>Fills the season's list from the player's tier ordered by stars, and scrolls to the player.</summary>
    public void UpdateLeaderBoard()
    {
        var leagues = LeagueManager.Instance;
        var league = leagues.PlayerLeague;
        var order = league.GetUsersOrderByDescendingStar();
        var player = LeagueManager.Player;
        var frame = PlayerFrame();
        Leaderboard.Show(order.Count, (row, i) =>
        {
            var user = order[i];
            var isPlayer = ReferenceEquals(user, player);
            var reward = i < leagues.LeaderboardTopCount && i < league.Rewards.Count ? league.Rewards[i].Amount : 0;
            row.SetItemFeatures(user.UserName, user.StarCount, reward, user.AvatarID, isPlayer ? frame : null, i + 1, isPlayer);
        }, leagues.LeaderboardPromotionZoneCount, leagues.LeaderboardDemotionZoneCount);
        Leaderboard.ScrollToRow(order.IndexOf(player));
    }

    /// <summary>Fills the global ranking from the top tier ordered by level; the player's own row stays pinned below the list.</summary>
    public void UpdateGlobalRankLeaderboard()
    {
        var leagues = LeagueManager.Instance;
        var player = LeagueManager.Player;
        var order = leagues.Leagues[^1].GetUsersOrderByDescendingLevel();
        var others = order.Where(u => !ReferenceEquals(u, player)).ToList();
        GlobalRanking.Show(others.Count, (row, i) =>
            row.SetGlobalRankItemFeatures(others[i].UserName, others[i].Level, others[i].AvatarID, null, order.IndexOf(others[i]) + 1, false), null, null);
        parts.GlobalPlayerRow.SetGlobalRankItemFeatures(player.UserName, player.Level, player.AvatarID, PlayerFrame(), order.IndexOf(player) + 1, true);
    }

    /// <summary>
    /// The trophy strip: tiers up to the player's opaque, the next tier faded with its name and promotion gifts, higher
    /// tiers faded.
    /// </summary>
    public void InitializeTrophies()
    {
        var leagues = LeagueManager.Instance.Leagues;
        var mine = leagues.IndexOf(LeagueManager.Instance.PlayerLeague);
        for (var k = 0; k < leagues.Count && k < parts.Trophies.Count; k++)
        {
            var league = leagues[k];
            parts.Trophies[k].SetFeatures(league.LeagueType, league.Name, k <= mine, k == mine, k == mine + 1 ? league.PromotionGifts : null);
        }
    }

    private void SetLeaguePanelFeatures()
    {
        IsGlobalTab = false;
        parts.ShowTab(global: false);
    }

    private static string? PlayerFrame() => AvatarManager.Instance.GetEquippedPart(AvatarPart.Frame)?.Id;
}
