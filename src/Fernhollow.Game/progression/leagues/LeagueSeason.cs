using System.Globalization;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Progression.Profiles;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Progression.Leagues;

/// <summary>
/// The end of a season: the result of the player's rank, and the change to the next season. The rewards are paid
/// and the season changed in one step, saved at once, so closing the game on the reward screen can never pay twice.
/// </summary>
public static class LeagueSeason
{
    /// <summary>The result of the player's current rank in <paramref name="manager"/>'s tiers.</summary>
    public static LeagueResult Result(LeagueManager manager)
    {
        var current = manager.PlayerLeague;
        var rank = manager.GetUserRank();
        var index = manager.Leagues.IndexOf(current);
        var next = manager.Leagues[Math.Min(index + 1, manager.Leagues.Count - 1)];
        var previous = manager.Leagues[Math.Max(index - 1, 0)];

        // The top tier has nowhere to go up to and the lowest nowhere to go down to: there, those ranks stay.
        var outcome = rank <= manager.LeaderboardPromotionZoneCount ? LeagueOutcome.Promoted
            : rank <= manager.LeaderboardDemotionZoneCount ? LeagueOutcome.Stayed
            : LeagueOutcome.Demoted;
        var newLeague = outcome switch
        {
            LeagueOutcome.Promoted => next,
            LeagueOutcome.Demoted => previous,
            _ => current,
        };
        if (ReferenceEquals(newLeague, current))
            outcome = LeagueOutcome.Stayed;

        var header = rank <= manager.LeaderboardTopCount ? "Congratulations!"
            : rank <= manager.LeaderboardPromotionZoneCount ? "Great Job!"
            : rank <= manager.LeaderboardDemotionZoneCount ? "Good Job!"
            : "Try Again!";
        var number = rank.ToString(CultureInfo.InvariantCulture);
        var text = outcome switch
        {
            LeagueOutcome.Promoted => $"You finished <color=green>#</color><color=green>{number}</color> and were promoted to the {next.Name}!",
            LeagueOutcome.Demoted => $"You finished <color=red>#</color><color=red>{number}</color> and were demoted to the {previous.Name}!",
            _ when rank > manager.LeaderboardDemotionZoneCount => $"You finished <color=red>#</color><color=red>{number}</color> and kept your position in the {current.Name}!",
            _ => $"You finished <color=green>#</color><color=green>{number}</color> and kept your position in the {current.Name}!",
        };

        var rewards = new List<RewardBase>();
        if (rank <= manager.LeaderboardTopCount && rank <= current.Rewards.Count)
            rewards.Add(current.Rewards[rank - 1]);
        if (outcome == LeagueOutcome.Promoted)
            rewards.AddRange(next.PromotionGifts);
        return new LeagueResult(rank, current, newLeague, outcome, header, text, rewards);
    }

    /// <summary>
    /// Ends the season: pays <paramref name="result"/>'s rewards, gives the old tier's opponents new names (not in the
    /// top tier), sets every star count to 0, moves the player to the new tier, restarts the timer, and saves the
    /// profiles and the preferences before returning.
    /// </summary>
    public static void Settle(LeagueManager manager, LeagueResult result)
    {
        if (result.Rewards.Count > 0)
            RewardController.instance.GiveReward(result.Rewards, nameof(PlacementType.League));
        manager.ResetNameToLeagueUsers();
        var users = UserManager.Instance;
        var player = users.currentUserProfile;
        StarBank.StarCount = 0;
        player.UpdateStarCount(0);
        player.UpdateLeagueName(result.NewLeague.LeagueType);
        result.CurrentLeague.IsDone = false;
        users.SaveUserProfile();
        manager.ResetStarToAllLeagueUsers();
        users.SaveOpponentProfiles();
        manager.ResetTimer();
        Prefs.Save();
    }
}
