using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Progression.Profiles;

namespace Fernhollow.Game.Progression.Leagues;

/// <summary>The opponents' simulated play: stars after each finished level and on start, levels in the top tier.</summary>
public sealed partial class LeagueManager
{
    // Stars an opponent may gain at start, by whole days away (index 7 for a week or more): inclusive ranges.
    private static readonly (int Min, int Max)[] StartBurst = [(2, 5), (2, 6), (4, 10), (6, 11), (7, 12), (8, 13), (9, 14), (9, 15)];

    /// <summary>Draws the start-of-run burst for <paramref name="daysAway"/> days away (capped at 7).</summary>
    public static int DrawStartBurst(int daysAway)
    {
        var (min, max) = StartBurst[Math.Clamp(daysAway, 0, StartBurst.Length - 1)];
        return Rng.Range(min, max + 1);
    }

    /// <summary>
    /// Every opponent of the player's tier draws 0–99: with <paramref name="hasProbability"/>, a draw above the
    /// tier's chance gives nothing; otherwise an opponent below the top count gains <paramref name="starCount"/>, one at
    /// or above it gains a single star on a draw of 24 or less.
    /// </summary>
    public void AddRandomStarToLeagueUsers(int starCount, bool hasProbability)
    {
        var league = PlayerLeague;
        foreach (var user in Opponents(league))
        {
            var a = Rng.Range(0, 100);
            if (hasProbability && a > league.PowerProbability)
                continue;
            if (user.StarCount < league.TopStarCount)
                user.StarCount += starCount;
            else if (a <= 24)
                user.StarCount += 1;
        }
    }

    /// <summary>Each opponent of the top tier (the global ranking) goes up a level with chance 3 in 10.</summary>
    public void AddRandomLevelToLeagueUsers()
    {
        foreach (var user in Opponents(Leagues[^1]))
        {
            if (Rng.Range(0, 10) <= 2)
                user.Level += 1;
        }
    }

    /// <summary>Every opponent of every tier starts the new season at 0 stars.</summary>
    public void ResetStarToAllLeagueUsers()
    {
        foreach (var league in Leagues)
        {
            foreach (var user in Opponents(league))
                user.StarCount = 0;
        }
    }

    /// <summary>The player's tier gets new opponents' names for the new season, except the top tier, whose rivals stay.</summary>
    public void ResetNameToLeagueUsers()
    {
        var league = PlayerLeague;
        if (league.LeagueType == LeagueType.LEGEND)
            return;
        foreach (var user in Opponents(league))
            user.UserName = UserManager.Instance.DrawOpponentName();
    }

    private static IEnumerable<UserProfile> Opponents(League league) => league.Users.Where(u => !ReferenceEquals(u, Player));
}
