/*
 * Checks that a win pays coins by the number of moves left, by winning with one throw from
 * different move counts and comparing the balance before and after.
 */
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Tests.Board.Goals;

public sealed class WinCoinTests
{
    /// <summary>
    /// The winning throw uses a move itself, so 1 to 5 moves leave 0 to 4. Two neighbouring counts
    /// share a step: 0 and 1 pay 10, 2 and 3 pay 20, and 4 pays 30.
    /// </summary>
    [Theory]
    [InlineData(1, 10)]
    [InlineData(2, 10)]
    [InlineData(3, 20)]
    [InlineData(4, 20)]
    [InlineData(5, 30)]
    public void A_win_pays_the_coins_of_the_step_of_the_moves_left(int movesBeforeTheWinningThrow, int paid)
    {
        var game = GoalGame.Start([". R7 G3", ". . B2"], [("R", 1)], ["R4"], moves: movesBeforeTheWinningThrow, tune: p => p.winParameters =
        [
            new WinParameters { coinAmount_Win = 10 },
            new WinParameters { coinAmount_Win = 20 },
            new WinParameters { coinAmount_Win = 30 },
        ]);
        var screen = CanvasController.instance!;
        var before = screen.Currency;

        game.ThrowInto(0);
        Assert.True(game.Fixture.Host.StepUntil(() => game.Shown.Contains(Screen.FINISH), 1_000));

        Assert.Equal([(true, false)], game.Outcomes);
        Assert.Equal(before + paid, screen.Currency);
    }
}
