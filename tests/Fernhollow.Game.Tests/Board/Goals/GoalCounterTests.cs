/*
 * Checks the two counts a goal keeps, a logical one that falls at take-off and a visible one that
 * falls on landing, and when they lead to a win. Each test starts a small board through GoalGame,
 * throws one stack and runs frames until the board settles, stopping on the way where the state in
 * between matters.
 */
namespace Fernhollow.Game.Tests.Board.Goals;

public sealed class GoalCounterTests
{
    // Throwing R4 in front of R7 gathers eleven reds: one ten is collected.
    private static readonly string[] TenOfRed = [". R7 G3", ". . B2"];

    /// <summary>
    /// The "*" goal counts the red ten as well and falls to 19 like "R", while "B" keeps its 20.
    /// </summary>
    [Theory]
    [InlineData("R", 19)]
    [InlineData("*", 19)]
    [InlineData("B", 20)]
    public void A_collected_ten_lowers_the_logical_counter_when_it_takes_off_and_the_visible_one_when_it_lands(string goal, int after)
    {
        var game = GoalGame.Start(TenOfRed, [(goal, 20)], ["R4"]);
        var display = game.Goal(goal);

        game.ThrowInto(0);
        // For the blue goal the condition is never met, so the wait uses up its 600 frames and
        // yields null; the last assertion therefore covers only goals that fell.
        var inFlight = game.Fixture.Host.StepUntil(() => display.InvisibleCurrentValue == 19, 600) ? display.CurrentValue : (int?)null;
        game.StepUntilSettled();

        Assert.Equal(after, display.InvisibleCurrentValue);
        Assert.Equal(after, display.CurrentValue);
        if (after == 19)
            Assert.Equal(20, inFlight);
    }

    [Fact]
    public void The_win_is_announced_once_when_the_last_sequence_ends_even_though_the_last_flight_landed_during_it()
    {
        var game = GoalGame.Start(TenOfRed, [("R", 1)], ["R4"]);

        game.ThrowInto(0);
        Assert.True(game.Fixture.Host.StepUntil(() => game.Goal("R").CurrentValue == 0, 600));
        // Has to be read before settling, which waits until no sequence is left.
        var landedDuringSequence = game.Fixture.Slots.HasActiveSequence();
        game.StepUntilSettled();
        // Asking again after the win must not add a second outcome.
        game.Goals.CheckLevelComplete();

        Assert.True(landedDuringSequence);
        Assert.Equal([(true, false)], game.Outcomes);
        Assert.True(game.Fixture.Game.IsGameFinished);
    }

    [Fact]
    public void A_goal_of_zero_is_met_from_the_start_drops_its_collections_and_never_wins_by_itself()
    {
        // Only reds are gathered, so the blue goal stays open and keeps the level unfinished.
        var game = GoalGame.Start(TenOfRed, [("R", 0), ("B", 5)], ["R4"]);
        var red = game.Goal("R");

        Assert.True(red.isCompleted && red.isInvisibleCompleted);
        Assert.True(game.Goals.IsCompletedGoal(Fernhollow.Game.Data.ItemType.Red));
        game.ThrowInto(0);
        game.StepUntilSettled();

        Assert.Equal(0, red.CurrentValue);
        Assert.False(game.Goals.isInvisibleLevelCompleted);
        Assert.Empty(game.Outcomes);
    }
}
