/*
 * Covers the end of the moves: the offer to continue, its refusal, its payment in coins, the loss
 * of the level and the warning on the moves label. Most tests start from LastMove, where a single
 * throw uses up the moves without reaching the goal, and settle the board so that the move check
 * has run before they act. The number of offers and the coin balance live in shared managers, so a
 * test sets them after the game has started and before the throw that leads to the check.
 */
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Tests.Board.Goals;

public sealed class OutOfMovesTests
{
    private static readonly string[] Quiet = [". R1 G1", ". B1 G1"];

    [Theory]
    [InlineData(0, true)]
    [InlineData(2, true)]
    [InlineData(3, false)]
    public void The_last_move_opens_the_continue_offer_until_three_were_made_then_the_level_is_lost(int offersMade, bool offered)
    {
        var game = LastMove();
        // The move check after the throw reads this count: at 2 the offer still opens and the
        // count becomes 3, while at 3 the level ends with no offer.
        GameDataManager.instance!.FailCount = offersMade;

        game.ThrowInto(0);
        game.StepUntilSettled();

        Assert.Equal(offered, game.Shown.Contains(Screen.FAIL));
        Assert.Equal(offered ? [] : [(false, false)], game.Outcomes);
        if (offered)
            Assert.Equal(offersMade + 1, GameDataManager.instance.FailCount);
    }

    [Fact]
    public void Declining_the_offer_loses_the_level_once()
    {
        var game = LastMove();
        game.ThrowInto(0);
        game.StepUntilSettled();

        // The first call declines the offer and loses the level; the second call and the repeated
        // move check must leave the outcome list at one entry.
        game.Goals.CheckHeartAndFail();
        game.Goals.CheckHeartAndFail();
        game.Goals.CheckMoveCount();

        Assert.Equal([(false, false)], game.Outcomes);
    }

    /// <summary>
    /// The first offer costs 100, so 150 coins leave 50 and five moves, while 99 is one coin short:
    /// nothing is paid, the moves stay at 0 and the shop opens.
    /// </summary>
    [Theory]
    [InlineData(150, true)]
    [InlineData(99, false)]
    public void Continuing_for_coins_pays_the_price_shown_and_gives_five_moves_or_opens_the_shop_when_short(int balance, bool continues)
    {
        var game = LastMove();
        var screen = CanvasController.instance!;
        screen.Currency = balance;
        game.ThrowInto(0);
        // The offer only opens once the board has settled, so the button must not be pressed
        // earlier.
        game.StepUntilSettled();

        screen.OnClickContinueButton();

        var data = GameDataManager.instance!;
        Assert.Equal(continues ? 5 : 0, game.Goals.MovesCount);
        Assert.Equal(continues ? balance - 100 : balance, screen.Currency);
        Assert.Equal((continues ? 100 : 0, continues ? 1 : 0), (data.SoftCurrencyUsed, data.EgpsUsed));
        Assert.Equal(continues ? Screen.GAME : Screen.SHOP, game.Shown[^1]);
        // Neither continuing nor going to the shop counts as losing.
        Assert.Empty(game.Outcomes);
        if (continues)
        {
            game.Fixture.StepUntilWaiting();
            Assert.True(game.Fixture.Game.CanIDrag());
        }
    }

    /// <summary>
    /// Only the last value decides: { 3, 0, 5 } ends without a pulse because 0 stops it and 5 is
    /// above the limit, and going on to 4 and 3 starts it again.
    /// </summary>
    [Theory]
    [InlineData(new[] { 4, 3 }, true)]
    [InlineData(new[] { 3, 2, 1 }, true)]
    [InlineData(new[] { 3, 2, 1, 0 }, false)]
    [InlineData(new[] { 3, 0, 5 }, false)]
    [InlineData(new[] { 3, 0, 5, 4, 3 }, true)]
    public void The_moves_label_pulses_from_three_moves_until_none_are_left(int[] moves, bool pulsing)
    {
        var game = GoalGame.Start(Quiet, [("R", 5)], []);
        var label = new GameObject("Moves").AddComponent<UiText>();
        // Attached before the values are set, since the label's text and colour are changed by the
        // assignments to MovesCount.
        game.Goals.movesText = label;

        foreach (var value in moves)
            game.Goals.MovesCount = value;

        Assert.Equal(pulsing, game.Goals.IsMoveCountNoticeShown);
        Assert.Equal(pulsing ? new Engine.Rendering.Color(1f, 0f, 0f) : Engine.Rendering.Color.White, label.Color);
        Assert.Equal(moves[^1].ToString(System.Globalization.CultureInfo.InvariantCulture), label.Text);
    }

    // One move left on a board where a throw merges nothing; continues cost 100, 200 and 300 coins.
    private static GoalGame LastMove() =>
        GoalGame.Start(Quiet, [("R", 5)], [], moves: 1, tune: p => p.failParameters =
        [
            new FailParameters { coinAmount_Fail = 100 },
            new FailParameters { coinAmount_Fail = 200 },
            new FailParameters { coinAmount_Fail = 300 },
        ]);
}
