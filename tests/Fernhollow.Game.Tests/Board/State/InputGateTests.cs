/*
 * Checks when the board lets a touch pick up the center stack. A fresh FlowFixture game is put
 * into one condition, by raising a manager event, making a throw or setting the moves, and is then
 * touched. The answer is read from the recorded event names, the state and CanIDrag. Where a test
 * looks for missing events or an exact order, it clears the log just before the touch, so that
 * start-up events don't count.
 */
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Board.State;

public sealed class InputGateTests
{
    /// <summary>
    /// Three rows have their centres at x = -1, 0 and 1, and each has a free landing cell, so no
    /// touch here can be refused because of a full row.
    /// </summary>
    private static readonly string[] Board = [". . R1", ". . B1", ". . G1"];

    public enum Busy
    {
        Throwing,
        GameFinished,
        CenterObjectInitializing,
    }

    [Theory]
    [InlineData(Busy.Throwing)]
    [InlineData(Busy.GameFinished)]
    [InlineData(Busy.CenterObjectInitializing)]
    public void A_touch_while_the_game_is_busy_is_ignored_entirely(Busy busy)
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(Board));
        var expected = busy switch
        {
            Busy.Throwing => States.Throwing,
            Busy.GameFinished => States.GameFinished,
            _ => States.CenterObjectInitializing,
        };
        switch (busy)
        {
            case Busy.Throwing:
                // Throwing is reached through a real throw, which may take some frames; the other
                // two states follow at once from raising their event.
                game.Input.SimulationInjection(1f);
                Assert.True(game.Host.StepUntil(() => game.State == States.Throwing, 120));
                break;
            case Busy.GameFinished:
                EventManager.instance!.GameFinished(false);
                break;
            default:
                EventManager.instance!.CenterObjectInitializing();
                break;
        }

        Assert.Equal(expected, game.State);
        game.Events.Clear();
        game.Tap(-1f);

        // An ignored touch must not even log Freeze, which is what a refused touch logs in the
        // next test.
        Assert.DoesNotContain("Freeze", game.Events);
        Assert.DoesNotContain("Draging", game.Events);
    }

    [Fact]
    public void The_stack_cannot_be_picked_up_while_the_board_moves_and_a_refused_touch_freezes_then_idles_at_once()
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(Board));

        GridEventManager.instance!.GridControl();
        Assert.Equal(StatesGrid.GridFilling, game.GridState);
        Assert.False(game.Game.CanIDrag());
        game.Events.Clear();
        game.Tap(0f);

        Assert.Equal(["Freeze", "Idle"], game.Events.Where(e => e is "Freeze" or "Idle" or "Draging"));
        Assert.Equal(States.Idle, game.State);
        game.StepUntilWaiting();
        Assert.True(game.Game.CanIDrag());
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(20, true)]
    public void The_stack_can_be_picked_up_only_while_moves_are_left(int moves, bool canDrag)
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(Board));
        game.Moves = moves;

        game.Press(0f);

        Assert.Equal(canDrag, game.Game.CanIDrag());
        // The log still holds start-up events, so the last match is taken. The finger stays down,
        // so that match is the answer to the press: Freeze with 0 moves, Draging with 20.
        Assert.Equal(canDrag ? "Draging" : "Freeze", game.Events.Last(e => e is "Freeze" or "Draging"));
    }
}
