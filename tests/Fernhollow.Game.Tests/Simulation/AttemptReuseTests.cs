using Fernhollow.Engine;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Simulation.Batch;

namespace Fernhollow.Game.Tests.Simulation;

/// <summary>
/// A worker keeps its game from one attempt to the next; an attempt must not notice: on a game that already played
/// other levels, users and boosters it plays exactly as on a new game.
/// </summary>
public sealed class AttemptReuseTests
{
    private static readonly BatchSettings Settings = new()
    {
        Users =
        [
            new User { name = "boosters", LongestPath = 0.3f, Goals = 0.3f, FirstLine = 0.2f, Random = 0.2f, Boosters = BoosterUse.NearGoal },
            new User { name = "goals", Goals = 1f },
        ],
        StartLevel = 1,
        EndLevel = 24,
        TestLoopCount = 3,
        Seed = 5,
    };

    // Earlier attempts (level index, user index, attempt), then the one compared with a new game's.
    public static TheoryData<int[][], int[]> Runs => new()
    {
        { [[2, 0, 1], [0, 1, 1], [3, 0, 2]], [1, 1, 2] },
        { [[0, 1, 1], [2, 1, 1]], [3, 0, 1] },

        // Boosters arm, hide the center stack and throw their own cells on the earlier attempts.
        { [[22, 0, 1], [22, 0, 2], [22, 0, 3]], [23, 0, 1] },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void An_attempt_on_a_reused_game_plays_as_on_a_new_game(int[][] earlier, int[] planned)
    {
        var target = new PlannedAttempt(0, planned[0], planned[1], planned[2]);
        var fresh = new AttemptRunner(Settings, LoadContent(), () => 0).Run(target);

        var reused = new AttemptRunner(Settings, LoadContent(), () => 0);
        foreach (var e in earlier)
            Assert.Null(reused.Run(new PlannedAttempt(0, e[0], e[1], e[2])).Problem);
        var again = reused.Run(target);

        Assert.Equal(1, reused.GamesBuilt);
        Assert.Null(fresh.Problem);
        Assert.NotNull(fresh.Row);
        Assert.Equal(fresh.Row, again.Row);
        Assert.Equal(fresh.Frames, again.Frames);
        Assert.Equal(fresh.Throws, again.Throws);
        Assert.Equal(fresh.Seed, again.Seed);
        Assert.Equal(
            (fresh.Searches!.MergeSearches, fresh.Searches.GoalSearches, fresh.Searches.MostMergeWork),
            (again.Searches!.MergeSearches, again.Searches.GoalSearches, again.Searches.MostMergeWork));
    }

    [Fact]
    public void A_game_that_failed_is_not_reused()
    {
        var runner = new AttemptRunner(Settings, LoadContent(), () => 0);
        Assert.Null(runner.Run(new PlannedAttempt(0, 0, 0, 1)).Problem);

        var failed = runner.Run(new PlannedAttempt(0, 0, 5, 1));
        var after = runner.Run(new PlannedAttempt(0, 1, 0, 1));

        Assert.NotNull(failed.Problem);
        Assert.Null(after.Problem);
        Assert.Equal(2, runner.GamesBuilt);
        Assert.False(EngineServices.HasCurrent);
    }

    private static GameContent LoadContent() => GameContent.Load(new ContentLoader(ContentRoot.Find()));
}
