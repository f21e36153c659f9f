/*
 * Checks league season timing and the opponents generated for the shipped tiers. Building a
 * LeagueWorld sets up a new host and starts the league; the tests then read the outcome through
 * the static LeagueWorld.Leagues and LeagueWorld.Player, so some never keep the world they build.
 * Time moves only through the world's clock. Random draws come from the seed, or from a sequence
 * put in its place once the league exists.
 */
using Fernhollow.Engine;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Progression.Leagues;
using Fernhollow.Game.Progression.Profiles;

namespace Fernhollow.Game.Tests.Progression;

public class LeagueTimerAndOpponentsTests
{
    [Theory]
    [InlineData(3600, "1h 0m")]
    [InlineData(59, "0m 59s")]
    [InlineData((2 * 86400) + (5 * 3600) + 59, "2d 5h")]
    [InlineData(86399, "23h 59m")]
    [InlineData(0, "0m 0s")]
    public void Remaining_time_reads_in_the_shared_format(long seconds, string text) =>
        Assert.Equal(text, RemainingTimeFormat.Format(seconds));

    [Fact]
    public void The_first_bronze_season_lasts_its_authored_days_and_later_ones_a_week()
    {
        var world = new LeagueWorld();
        var days = LeagueWorld.Leagues.PlayerLeague.TotalDayTime;
        // Stopping one second short pins the end of the season to the exact second: still running
        // at days * 86400 - 1, ended at days * 86400.
        world.Clock.Advance(TimeSpan.FromDays(days) - TimeSpan.FromSeconds(1));
        Assert.False(LeagueWorld.Leagues.IsLeagueEnded);
        world.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.True(LeagueWorld.Leagues.IsLeagueEnded);

        // With this flag stored, ResetTimer gives a week of 604,800 seconds instead of the tier's
        // own TotalDayTime.
        Prefs.SetInt(LeagueKeys.BronzeCompleted, 1);
        LeagueWorld.Leagues.ResetTimer();
        Assert.Equal(7L * 86400, LeagueWorld.Leagues.GetRemainingTime());
    }

    [Fact]
    public void A_clock_set_back_before_the_season_began_gives_at_most_one_full_season()
    {
        var world = new LeagueWorld();
        // Elapsed time is held at zero when the clock is earlier than the start, so the remainder
        // cannot grow to 400 days plus a season.
        world.Clock.Advance(TimeSpan.FromDays(-400));

        Assert.Equal(LeagueWorld.Leagues.SeasonLength, LeagueWorld.Leagues.GetRemainingTime());
        Assert.Equal(0, LeagueWorld.Leagues.ElapsedDayTime());
    }

    [Fact]
    public void Opponents_are_the_same_for_the_same_seed_and_differ_for_another()
    {
        string Generated(int seed)
        {
            // Fresh files for each call, so the second world cannot simply read back the opponents
            // the first one wrote.
            var files = new MemoryDataFiles();
            new LeagueWorld(seed, files);
            return files.ReadText(UserProfileUtility.opponentsProfilePath)!;
        }

        Assert.Equal(Generated(11), Generated(11));
        Assert.NotEqual(Generated(11), Generated(12));
    }

    [Fact]
    public void Opponents_stars_over_a_season_replay_exactly_from_the_seed()
    {
        IEnumerable<int> Season(int seed)
        {
            var world = new LeagueWorld(seed);
            // The star argument alternates 1, 2, 1, 2 over forty levels, and the restart three
            // days later uses the same seed, so the comparison covers the time away as well as the
            // play.
            for (var level = 0; level < 40; level++)
                LeagueWorld.Leagues.AddRandomStarToLeagueUsers(1 + (level % 2), true);
            world.Restart(TimeSpan.FromDays(3), seed);
            return LeagueWorld.Leagues.PlayerLeague.Users.Select(u => u.StarCount).ToList();
        }

        Assert.Equal(Season(5), Season(5));
    }

    [Fact]
    public void Generated_opponents_take_distinct_run_names_portraits_1_to_7_and_their_tiers_ranges()
    {
        new LeagueWorld();
        var names = UserManager.Instance.randomNames;

        Assert.Equal(180, names.Count);
        Assert.Equal(180, names.Distinct().Count());
        foreach (var league in LeagueWorld.Leagues.Leagues)
        {
            // The player sits last in Users, so taking NumberOfUsers entries leaves only
            // opponents. EndLevel is exclusive, hence the - 1 in the inclusive range check below.
            var opponents = league.Users.Take(league.NumberOfUsers).ToList();
            Assert.Same(LeagueWorld.Player, league.Users[^1]);
            Assert.All(opponents, u =>
            {
                Assert.Contains(u.UserName, names);
                Assert.Matches("^Character_[1-7]$", u.AvatarID);
                Assert.InRange(u.Level, league.StartLevel, league.EndLevel - 1);
                Assert.Equal(league.LeagueType, u.LeagueType);
            });
        }
    }

    [Fact]
    public void A_sure_opponent_below_the_top_count_always_gains_and_at_the_top_gains_one_star_in_25_of_100_draws()
    {
        new LeagueWorld();
        var league = LeagueWorld.Leagues.PlayerLeague;
        league.PowerProbability = 99;
        var rival = league.Users[0];
        // Removing Count - 2 entries from index 1 leaves just the rival and the player, who stays
        // last.
        league.Users.RemoveRange(1, league.Users.Count - 2);
        // Swapped in after the world is built, so the opponents still come from the seed and only
        // the star draws below use the sequence.
        EngineServices.Current.Random = new SequenceRandom();

        rival.StarCount = 0;
        for (var i = 0; i < 5; i++)
            LeagueWorld.Leagues.AddRandomStarToLeagueUsers(3, true);
        Assert.Equal(15, rival.StarCount);

        rival.StarCount = league.TopStarCount;
        for (var i = 0; i < 100; i++)
            LeagueWorld.Leagues.AddRandomStarToLeagueUsers(3, true);
        // Below the top, five calls of 3 stars gave all 15. From the top, a hundred calls asking
        // for 3 add only 25 stars in total.
        Assert.Equal(league.TopStarCount + 25, rival.StarCount);
    }
}
