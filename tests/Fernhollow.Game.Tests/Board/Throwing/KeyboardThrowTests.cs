/*
 * Checks that the arrow keys choose the row and that Space or Enter throws, at the cost of one
 * move.
 */
using Fernhollow.Engine.Input;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Board.Throwing;

public sealed class KeyboardThrowTests
{
    [Theory]
    [InlineData(new[] { Key.Right, Key.Right, Key.Space }, 4)]
    [InlineData(new[] { Key.Right, Key.Right, Key.Right, Key.Enter }, 4)]
    [InlineData(new[] { Key.Left, Key.Enter }, 1)]
    [InlineData(new[] { Key.Space }, 2)]
    public void Arrow_keys_move_the_stack_one_row_and_space_or_enter_throw_it(Key[] keys, int row)
    {
        // On five rows the stack starts over row 2: two Rights reach row 4, a third stays there,
        // and one Left gives row 1.
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(". . R1", ". . B1", ". . G1", ". . Y1", ". . O1"));

        foreach (var key in keys)
            game.PressKey(key);
        game.StepUntilLanded();

        Assert.Equal(row, game.ActiveStack!.rowIndex);
        Assert.Equal(19, game.Moves);
    }
}
