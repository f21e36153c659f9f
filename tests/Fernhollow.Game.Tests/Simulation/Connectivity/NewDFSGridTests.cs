/*
 * Exercises the search that lists the ones of a matrix group by group, with chosen squares taken
 * out first. Broken squares are remembered by the search object, and the caller's matrix must stay
 * as it was. Groups begin in row-major order, and within a group squares follow in breadth-first
 * order.
 */
using Fernhollow.Game.Board;
using Fernhollow.Game.Simulation.Connectivity;

namespace Fernhollow.Game.Tests.Simulation.Connectivity;

public class NewDFSGridTests
{
    /// <summary>
    /// Breaking (1, 1) drops it from the list and splits its group, yet the rest are still listed.
    /// Breaks outside the matrix change nothing.
    /// </summary>
    [Theory]
    [InlineData(MatrixText.Sample, "", "0,0 1,0 1,1 0,2 2,2 3,3 3,0")]
    [InlineData(MatrixText.Sample, "1,1", "0,0 1,0 0,2 2,2 3,3 3,0")]
    [InlineData(MatrixText.Sample, "4,0 0,4 -1,0", "0,0 1,0 1,1 0,2 2,2 3,3 3,0")]
    [InlineData("000/000", "", "")]
    [InlineData("", "", "")]
    [InlineData("10/01", "", "0,0 1,1")]
    [InlineData("121", "", "0,0 0,2")]
    [InlineData("1001/0000/0110", "0,0", "0,3 2,1 2,2")]
    public void Elements_AreListedGroupByGroupInBreadthFirstOrder(string matrix, string breaks, string expected)
    {
        var grid = MatrixText.Parse(matrix);
        var search = new NewDFSGrid(grid);
        foreach (var square in breaks.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = square.Split(',');
            search.BreakConnection(int.Parse(parts[0]), int.Parse(parts[1]));
        }

        Assert.Equal(expected, MatrixText.Format(search.FindDisconnectedElements().Select(e => (e.X, e.Y))));
        // A fresh parse is compared with the matrix handed in, to show that neither breaking nor
        // searching wrote to it.
        Assert.Equal(MatrixText.Parse(matrix), grid);
    }

    [Fact]
    public void BrokenSquare_StaysBrokenForLaterSearches()
    {
        var search = new NewDFSGrid(MatrixText.Parse(MatrixText.Sample));
        search.BreakConnection(1, 1);
        search.FindDisconnectedElements();

        // The search in between must not bring (1, 1) back.
        Assert.Equal("0,0 1,0 0,2 2,2 3,3 3,0", MatrixText.Format(search.FindDisconnectedElements().Select(e => (e.X, e.Y))));
    }

    [Theory]
    [InlineData(1, 1, "0,0 0,1 0,2 1,0 1,2 2,0 2,1 2,2")]
    [InlineData(0, 0, "0,1 1,0 1,1")]
    [InlineData(2, 1, "1,0 1,1 1,2 2,0 2,2")]
    public void Neighbors_ComeRowOffsetOuterColumnOffsetInner(int x, int y, string expected)
    {
        // The matrix is all zeros, so neighbours are chosen by position alone: 8 in the middle, 3
        // in a corner, 5 on an edge, without the square itself.
        var search = new NewDFSGrid(MatrixText.Parse("000/000/000"));

        var neighbours = search.GetNeighbors(new GridElement(x, y, 0));

        Assert.Equal(expected, MatrixText.Format(neighbours.Select(e => (e.X, e.Y))));
    }
}
