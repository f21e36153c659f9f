using Fernhollow.Game.Board;

namespace Fernhollow.Game.Tests.Board.Cells;

public class CellNameTests
{
    // Inside the kept names, on their edges (a cell not yet placed is at -1) and beyond them.
    [Theory]
    [InlineData(0, 0, "x0y0")]
    [InlineData(2, 7, "x2y7")]
    [InlineData(-1, 3, "x-1y3")]
    [InlineData(4, -1, "x4y-1")]
    [InlineData(14, 22, "x14y22")]
    [InlineData(15, 2, "x15y2")]
    [InlineData(3, 23, "x3y23")]
    [InlineData(-2, 0, "x-2y0")]
    public void ACellIsNamedAfterItsSquareWhereverItStands(int row, int column, string name)
    {
        // The first call writes the name, the second reads the one kept.
        Assert.Equal(name, CellNames.For(row, column));
        Assert.Equal(name, CellNames.For(row, column));
    }
}
