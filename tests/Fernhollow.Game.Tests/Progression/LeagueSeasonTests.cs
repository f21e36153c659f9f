/*
 * Checks the end of a league season without screens: LeagueSeason.Result works out rank, next
 * tier, texts and rewards, and Settle then applies them. A test builds a LeagueWorld, places the
 * player with Rank and reads the league through static members of that world. Result has to be
 * taken before Settle, which clears the stars the rank rests on. Rewards handed out are collected
 * in the world's Paid list.
 */
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Progression.Leagues;

namespace Fernhollow.Game.Tests.Progression;

public class LeagueSeasonTests
{
    // Silver: 29 opponents and the player, so every zone of the table is there and both neighbours exist.
    [Theory]
    [InlineData(1, LeagueType.GOLD, "Congratulations!", "promoted to the Gold League", "GOLD:400|GOLD:150|BOOSTER_BlockSwapper:1")]
    [InlineData(3, LeagueType.GOLD, "Congratulations!", "promoted to the Gold League", "GOLD:150|GOLD:150|BOOSTER_BlockSwapper:1")]
    [InlineData(4, LeagueType.GOLD, "Great Job!", "promoted to the Gold League", "GOLD:150|BOOSTER_BlockSwapper:1")]
    [InlineData(10, LeagueType.GOLD, "Great Job!", "promoted to the Gold League", "GOLD:150|BOOSTER_BlockSwapper:1")]
    [InlineData(11, LeagueType.SILVER, "Good Job!", "kept your position in the Silver League", "")]
    [InlineData(20, LeagueType.SILVER, "Good Job!", "kept your position in the Silver League", "")]
    [InlineData(21, LeagueType.BRONZE, "Try Again!", "demoted to the Bronze League", "")]
    [InlineData(30, LeagueType.BRONZE, "Try Again!", "demoted to the Bronze League", "")]
    public void A_seasons_rank_promotes_keeps_or_demotes_with_its_texts_and_rewards(int rank, LeagueType next, string header, string words, string rewards)
    {
        // The world is built for its effect: it starts the league that the static members below
        // work on.
        new LeagueWorld();
        // The cases sit on the edges of the zones: 3 and 4 part the two promotion headers, 10 and
        // 11 promotion from staying, 20 and 21 staying from demotion.
        LeagueWorld.Rank(LeagueType.SILVER, rank);

        var result = LeagueSeason.Result(LeagueWorld.Leagues);

        Assert.Equal(rank, result.Rank);
        Assert.Equal(next, result.NewLeague.LeagueType);
        Assert.Equal(header, result.Header);
        Assert.Contains(words, result.Text);
        Assert.Contains($">{rank}</color>", result.Text);
        // The order counts as well: at rank 1 the 400 for the place comes before the 150 and the
        // booster that promotion adds, which rank 4 receives alone.
        Assert.Equal(rewards, string.Join("|", result.Rewards.Select(r => $"{r.RewardType}:{r.Amount}")));
    }

    [Theory]
    [InlineData(1, "GOLD:1000")]
    [InlineData(5, "")]
    public void Staying_at_the_top_is_staying_and_pays_no_promotion_gifts(int rank, string rewards)
    {
        var world = new LeagueWorld();
        LeagueWorld.Rank(LeagueType.LEGEND, rank);
        // The names are copied to a list before settling, so the last check can show that the same
        // rivals remain in the same stored order.
        var rivals = LeagueWorld.Leagues.PlayerLeague.Users.Select(u => u.UserName).ToList();

        var result = LeagueSeason.Result(LeagueWorld.Leagues);
        LeagueSeason.Settle(LeagueWorld.Leagues, result);

        Assert.Equal(LeagueOutcome.Stayed, result.Outcome);
        Assert.Contains("kept your position in the Legend League", result.Text);
        // Paid is filled by the reward controller's event, so this checks what was really given
        // and not just what the result promised.
        Assert.Equal(rewards, string.Join("|", world.Paid.Select(r => $"{r.RewardType}:{r.Amount}")));
        Assert.Equal(LeagueType.LEGEND, LeagueWorld.Player.LeagueType);
        Assert.Equal(rivals, LeagueWorld.Leagues.PlayerLeague.Users.Select(u => u.UserName));
    }

    [Fact]
    public void The_last_rank_of_bronze_stays_in_bronze()
    {
        new LeagueWorld();
        LeagueWorld.Rank(LeagueType.BRONZE, 30);

        var result = LeagueSeason.Result(LeagueWorld.Leagues);

        Assert.Equal(LeagueType.BRONZE, result.NewLeague.LeagueType);
        // Rank 30 keeps the header of the demotion zone, although there is no tier below Bronze
        // and the text says the place was kept.
        Assert.Equal("Try Again!", result.Header);
        Assert.Contains("kept your position in the Bronze League", result.Text);
    }

    [Fact]
    public void Ties_rank_the_player_after_every_opponent_with_the_same_stars_and_keep_the_opponents_stored_order()
    {
        new LeagueWorld();
        var league = LeagueWorld.Leagues.PlayerLeague;
        foreach (var user in league.Users)
            user.StarCount = 5;
        // Two opponents lead with 9 stars and the other 27 share 5 with the player, who therefore
        // comes 2 + 27 + 1 = 30th.
        league.Users[3].StarCount = 9;
        league.Users[7].StarCount = 9;

        var order = league.GetUsersOrderByDescendingStar();

        Assert.Same(league.Users[3], order[0]);
        Assert.Same(league.Users[7], order[1]);
        Assert.Same(league.Users[0], order[2]);
        Assert.Same(LeagueWorld.Player, order[^1]);
        Assert.Equal(30, LeagueWorld.Leagues.GetUserRank());
    }

    [Fact]
    public void Settling_rank_5_in_bronze_moves_up_clears_every_star_and_restarts_the_season_now()
    {
        var world = new LeagueWorld();
        LeagueWorld.Rank(LeagueType.BRONZE, 5);
        // Rank 5 gives the player 61 - 2 * 4 = 53 stars. They are copied to the preference too, so
        // that finding 0 later proves it was cleared.
        Prefs.SetInt(LeagueKeys.StarCount, LeagueWorld.Player.StarCount);
        // The clock moves on so that a season restarted now can be told from one that kept its old
        // start.
        world.Clock.Advance(TimeSpan.FromDays(3.5));

        LeagueSeason.Settle(LeagueWorld.Leagues, LeagueSeason.Result(LeagueWorld.Leagues));

        Assert.Equal(LeagueType.SILVER, LeagueWorld.Player.LeagueType);
        Assert.All(LeagueWorld.Leagues.Leagues.SelectMany(l => l.Users), u => Assert.Equal(0, u.StarCount));
        Assert.Equal(0, Prefs.GetInt(LeagueKeys.StarCount));
        Assert.Equal(LeagueManager.Now, Prefs.GetInt(LeagueKeys.FirstLeagueReducedTime));
        Assert.False(LeagueWorld.Leagues.IsLeagueEnded);
    }

    [Fact]
    public void A_settled_season_pays_once_even_when_the_game_restarts_right_after_and_long_after()
    {
        var world = new LeagueWorld();
        // Twenty days are past the season's end, which the check below confirms before anything is
        // settled.
        world.Clock.Advance(TimeSpan.FromDays(20));
        LeagueWorld.Rank(LeagueType.BRONZE, 2);
        Assert.True(LeagueWorld.Leagues.IsLeagueEnded);

        LeagueSeason.Settle(LeagueWorld.Leagues, LeagueSeason.Result(LeagueWorld.Leagues));
        Assert.Equal(3, world.Paid.Count);

        var again = world.Restart(TimeSpan.FromMinutes(1));
        Assert.False(LeagueWorld.Leagues.IsLeagueEnded);
        Assert.Equal(LeagueType.SILVER, LeagueWorld.Player.LeagueType);
        Assert.Equal(0, LeagueWorld.Player.StarCount);
        // The restarted world has its own Paid list and listens before it starts the league, so a
        // second payment during the start would show up here.
        Assert.Empty(again.Paid);
    }
}
