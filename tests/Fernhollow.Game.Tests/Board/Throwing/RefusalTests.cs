using Fernhollow.Game.Board.State;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Board.Throwing;

public sealed class RefusalTests
{
    // Row 1's front cell stands on the front line, so row 1 has no landing cell.
    private static readonly string[] Board = [". . R1", "B1 . .", ". . G1"];

    [Fact]
    public void A_release_over_a_row_with_a_taken_front_line_sends_the_stack_back_without_spending_a_move()
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(Board));
        var stack = game.ActiveStack!;

        game.Press(stack.Transform.Position.X);
        game.DragTo(-1f, 40);
        var shownOverFreeRow = game.Input.waveObject!.IsShown;
        game.DragTo(0f, 40);
        var shownOverTakenRow = game.Input.waveObject.IsShown;
        game.Release();

        Assert.True(shownOverFreeRow);
        Assert.False(shownOverTakenRow);
        Assert.Equal(20, game.Moves);
        Assert.DoesNotContain("Throwing", game.Events);
        Assert.Equal(["GridControl", "Idle"], game.Events.Where(e => e is "Idle" or "GridControl").TakeLast(2));
        Assert.False(game.Game.IsCenterObjectDragging);

        // No sequence runs, so the board check moved the board away; the same stack is still in play afterwards.
        game.StepUntilWaiting();
        Assert.Same(stack, game.ActiveStack);
        Assert.Equal(1, game.Composer.CenterStacksDealt);
        Assert.Equal(game.Input.RelocationPosition, stack.Transform.LocalPosition);
        Assert.Equal(". B1 .", game.Row(1));
    }

    [Fact]
    public void A_bot_throw_into_a_row_without_a_landing_cell_goes_back_and_the_turn_still_closes()
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(Board));
        var stack = game.ActiveStack!;

        game.Input.SimulationInjection(0f);
        game.StepUntilWaiting();

        Assert.Same(stack, game.ActiveStack);
        Assert.Equal(1, game.Composer.CenterStacksDealt);
        Assert.Equal(19, game.Moves);
        Assert.Equal(0, game.Slots.SequenceControllerCount);
        Assert.Equal(". B1 .", game.Row(1));
        Assert.Equal(game.Input.RelocationPosition, stack.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(". . R1 .", 1)]
    [InlineData(". . . .", 3)]
    public void A_throw_lands_just_in_front_of_the_row_s_front_cell_or_on_the_far_line_of_an_empty_row(string row1, int landingColumn)
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(". . . B1", row1, ". . . G1"));

        game.Throw(0f);
        game.StepUntilLanded();

        Assert.Equal((1, landingColumn), (game.ActiveStack!.rowIndex, game.ActiveStack.columnIndex));
        Assert.Same(game.ActiveStack, game.Cell(1, landingColumn));
        Assert.Equal(19, game.Moves);
    }

    // On 5 rows x = 1.5 lies halfway between rows 3 and 4 and snaps to row 4 (halves go to the even whole number); on 4
    // rows x = 0 lies between rows 1 and 2 and snaps to row 2. The refusal must judge the row the stack snaps to.
    [Theory]
    [InlineData(new[] { ". . .", ". . .", ". . .", ". . .", "B1 . ." }, 1.5f, false)]
    [InlineData(new[] { ". . .", ". . .", ". . .", "B1 . .", ". . ." }, 1.5f, true)]
    [InlineData(new[] { ". . .", ". . .", "B1 . .", ". . ." }, 0f, false)]
    [InlineData(new[] { ". . .", "B1 . .", ". . .", ". . ." }, 0f, true)]
    public void A_release_exactly_between_two_rows_is_judged_on_the_row_it_snaps_to(string[] rows, float x, bool thrown)
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(rows));
        var stack = game.ActiveStack!;

        game.Press(stack.Transform.Position.X);
        game.DragTo(x, 40);
        stack.Transform.Position = stack.Transform.Position with { X = x };
        game.Input.stackStartPos = stack.Transform.Position;
        game.Release();
        game.StepUntilWaiting();

        Assert.Equal(thrown ? 19 : 20, game.Moves);
        Assert.Equal(thrown ? 2 : 1, game.Composer.CenterStacksDealt);
    }
}
