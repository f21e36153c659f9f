/*
 * Lets LevelPlayer play whole levels without a screen and checks how they end. On the small Blue
 * board the size of the goal decides between win and loss; the other tests use shipped levels. The
 * seed fixes the random choices, and MaxFrames is set high enough for an attempt to end by itself.
 */
using Fernhollow.Game.Shell.Play;

namespace Fernhollow.Game.Tests.Play;

public class LevelPlayerTests
{
    [Fact]
    public void A_level_whose_goal_the_throws_can_reach_is_won_with_moves_to_spare()
    {
        var result = LevelPlayer.Play(new PlayOptions { LevelNumber = 2, Seed = 1, MaxFrames = 60_000 }, PlayContent.BlueBoard(blue: 10, moves: 8));

        Assert.True(result.IsWin);
        // Each throw costs one move, so a win with 5 of 8 moves left must report 3 throws.
        Assert.InRange(result.MovesLeft, 1, 7);
        Assert.Equal(8 - result.MovesLeft, result.Throws);
    }

    [Fact]
    public void Running_out_of_moves_and_declining_the_offer_loses_the_level()
    {
        var result = LevelPlayer.Play(new PlayOptions { LevelNumber = 2, Seed = 1, MaxFrames = 60_000 }, PlayContent.BlueBoard(blue: 500, moves: 2));

        Assert.Equal(new PlayResult(false, 0, 2), result);
    }

    [Fact]
    public void The_same_seed_and_throws_replay_the_same_attempt()
    {
        var options = new PlayOptions { LevelNumber = 4, Seed = 11, Throws = [-1f, 0.4f, 2f, -2f, 1f], MaxFrames = 400_000 };

        var first = LevelPlayer.Play(options);
        var second = LevelPlayer.Play(options);

        Assert.Equal(first.Format(), second.Format());
        // Guards the comparison above: an attempt that ended after a throw or two would prove
        // little about replaying.
        Assert.True(first.Throws >= 5);
    }

    // Continuous throwing lands stacks and closes turns while the board is still moving or refilling.
    [Theory]
    [InlineData(17, 2)]
    [InlineData(2, 1)]
    [InlineData(13, 3)]
    [InlineData(4, 2)]
    [InlineData(6, 1)]
    [InlineData(26, 1)]
    [InlineData(26, 2)] // a gift chest opens on the way: the player takes the gift and plays on
    public void A_level_played_with_continuous_throwing_ends(int level, int seed)
    {
        var result = LevelPlayer.Play(new PlayOptions
        {
            LevelNumber = level,
            Seed = seed,
            RemoteOverrides = ["InputTestConfig.isContinuousThrowing=true"],
            MaxFrames = 400_000,
        });

        // Either outcome will do, but a loss counts only with the moves used up, so an attempt
        // that got stuck fails here.
        Assert.True(result.IsWin || result.MovesLeft == 0, result.Format());
    }
}
