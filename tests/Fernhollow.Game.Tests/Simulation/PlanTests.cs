/*
 * Pins down the order in which a simulation plan hands out attempts, how it moves the shared state
 * forward and how shards divide it. Levels are given to the plan counting from 1 but come out as
 * indexes from 0, while attempts count from 1. Begin sets the state to the first attempt, and
 * Advance must follow it.
 */
using Fernhollow.Game.Simulation;

namespace Fernhollow.Game.Tests.Simulation;

public class PlanTests
{
    [Fact]
    public void Five_levels_two_users_three_attempts_run_level_by_level_then_user_by_user()
    {
        var plan = new SimulationPlan(startLevel: 1, endLevel: 5, userCount: 2, testLoopCount: 3);

        var expected = new List<(int, int, int)>();
        for (var level = 0; level < 5; level++)
        {
            for (var user = 0; user < 2; user++)
            {
                for (var attempt = 1; attempt <= 3; attempt++)
                    expected.Add((level, user, attempt));
            }
        }

        Assert.Equal(expected, plan.Attempts().Select(a => (a.LevelIndex, a.UserIndex, a.Attempt)).ToList());
        // 5 levels * 2 users * 3 attempts give 30 attempts, numbered 0 to 29 without a gap.
        Assert.Equal(Enumerable.Range(0, 30), plan.Attempts().Select(a => a.Index));
    }

    [Fact]
    public void After_the_last_attempt_the_plan_stops_and_asks_for_no_further_scene()
    {
        var plan = new SimulationPlan(startLevel: 4, endLevel: 5, userCount: 1, testLoopCount: 1);
        var state = new GlobalsState();
        plan.Begin(state);

        Assert.Equal(3, state.CurrentLevel);
        Assert.True(plan.Advance(state));
        Assert.Equal((4, 0, 1), (state.CurrentLevel, state.UserIterator, state.TestLoopIterator));
        // Advance must go on returning false once the plan is over, so asking again cannot restart
        // it.
        Assert.False(plan.Advance(state));
        Assert.False(plan.Advance(state));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(2, 1)]
    [InlineData(1, 3)]
    public void Shards_split_the_plan_without_losing_or_repeating_an_attempt(int shardCount, int users)
    {
        var all = new Fernhollow.Game.Simulation.Batch.BatchSettings { StartLevel = 1, EndLevel = 3, TestLoopCount = 2, Users = Enumerable.Repeat(new User { Random = 1 }, users).ToList() };
        // ShardIndex counts from 1. Sorting by Index undoes the way attempts were dealt out, so
        // the comparison below fails on a missing or repeated attempt. With two shards and one
        // user, 3 levels * 2 attempts make 6 to share.
        var shards = Enumerable.Range(1, shardCount)
            .SelectMany(k => new Fernhollow.Game.Simulation.Batch.BatchSettings { StartLevel = 1, EndLevel = 3, TestLoopCount = 2, Users = all.Users, ShardIndex = k, ShardCount = shardCount }.ShardAttempts())
            .OrderBy(a => a.Index);

        Assert.Equal(all.ShardAttempts(), shards);
    }
}
