/*
 * Builds a board with different kinds of squares and checks the finished cells, floor tiles and
 * row pointers.
 */
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Tests.Board.Fixtures;

namespace Fernhollow.Game.Tests.Board.Lifecycle;

public sealed class BoardBuildTests
{
    [Fact]
    public void Every_kind_of_square_is_built_before_the_board_is_ready_and_every_square_but_a_hole_gets_a_floor_tile()
    {
        var game = FlowFixture.Start(FlowFixtureLevel.Parse(". X2 R3+B2", "# ~ I:G4", ". L:Y2 ."));

        Assert.Equal([". X R3+B2", "# ~ I:G4", ". L:Y2 ."], Enumerable.Range(0, 3).Select(game.Row));
        // Nine squares less the one hole leave eight tiles; the next line expects one active
        // pointer for each of the three rows.
        Assert.Equal(8, GridManager.instance!.baseContainer.Transform.Children.Count);
        Assert.Equal(3, GridManager.instance.pointerList.Count(p => p.ActiveSelf));
        game.AssertCellsStandOnTheirSquares();
    }
}
