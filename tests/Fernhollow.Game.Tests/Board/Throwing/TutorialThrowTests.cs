/*
 * Checks which throws are accepted while a tutorial is unfinished. StartOn gives the board equal
 * rows with a free landing cell in each, so a refusal comes from the tutorial and not from a full
 * row. AssertThrownOrHeldAtZero then checks the events, the moves and, for a refusal, the stack
 * itself.
 */
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Board.Throwing;

public sealed class TutorialThrowTests
{
    /// <summary>
    /// Accepted are ±0.5, ±1.5 and ±2.5, whatever the board size: 2.5 passes on eight rows, but 3.5
    /// does not. Boards with an odd number of rows have whole-number centres, so 0 and 2 are
    /// refused on five rows.
    /// </summary>
    [Theory]
    [InlineData(4, 1.5f, true)]
    [InlineData(4, -1.5f, true)]
    [InlineData(6, -2.5f, true)]
    [InlineData(6, 0.5f, true)]
    [InlineData(8, 2.5f, true)]
    [InlineData(8, 3.5f, false)]
    [InlineData(8, -3.5f, false)]
    [InlineData(5, 0f, false)]
    [InlineData(5, 2f, false)]
    [InlineData(3, -1f, false)]
    public void The_first_throw_tutorial_accepts_only_the_row_centres_of_a_board_of_up_to_six_rows(int rows, float x, bool thrown)
    {
        var game = StartOn(rows, new FlowFixtureSetup { LevelIndex = 0, FirstThrowTutorialDone = false });

        game.Input.SimulationInjection(x);
        // A fixed number of frames, because a refused throw never lands and waiting for a landing
        // would not end well.
        game.Host.Step(120);

        AssertThrownOrHeldAtZero(game, thrown);
    }

    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1.5f, true)]
    [InlineData(-0.5f, false)]
    [InlineData(-1.5f, false)]
    public void The_box_tutorial_accepts_only_the_two_rows_beside_the_box(float x, bool thrown)
    {
        var game = StartOn(4, new FlowFixtureSetup { LevelIndex = 5, BoxTutorialDone = false });

        game.Input.SimulationInjection(x);
        game.Host.Step(120);

        AssertThrownOrHeldAtZero(game, thrown);
        // An accepted throw also stores the tutorial as done; a refused one leaves the value at 0.
        Assert.Equal(thrown ? 1 : 0, Prefs.GetInt("TUTORIAL4"));
    }

    private static FlowFixture StartOn(int rows, FlowFixtureSetup setup) =>
        FlowFixture.Start(FlowFixtureLevel.Parse(Enumerable.Repeat(". . R1", rows).ToArray()), setup);

    private static void AssertThrownOrHeldAtZero(FlowFixture game, bool thrown)
    {
        Assert.Equal(thrown, game.Events.Contains("Throwing"));
        Assert.Equal(thrown ? 19 : 20, game.Moves);
        if (!thrown)
        {
            // A refused stack is back at x = 0, is no longer held and has no row, which rowIndex
            // shows as -1.
            Assert.Equal(0f, game.ActiveStack!.Transform.Position.X, 0.001f);
            Assert.False(game.Input.isDragging);
            Assert.Equal(-1, game.ActiveStack.rowIndex);
        }
    }
}
