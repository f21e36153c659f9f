/*
 * Pins down the breadth-first search from one square and the list of ones it did not reach. The
 * second list depends on the marks of the latest search, so the order of the two calls matters.
 */
using Fernhollow.Game.Simulation.Connectivity;

namespace Fernhollow.Game.Tests.Simulation.Connectivity;

public class BFSGridTests
{
    /// <summary>
    /// Corners join squares. The start is listed even when it holds 0, and in "121" the 2 blocks
    /// the way, leaving (0, 2) unreached without being listed itself.
    /// </summary>
    [Theory]
    [InlineData(MatrixText.Sample, 0, 0, "0,0 1,0 1,1 0,2 2,2 3,3", "3,0")]
    [InlineData(MatrixText.Sample, 3, 3, "3,3 2,2 1,1 1,0 0,0 0,2", "3,0")]
    [InlineData(MatrixText.Sample, 3, 0, "3,0", "0,0 0,2 1,0 1,1 2,2 3,3")]
    [InlineData("000/000/000", 1, 1, "1,1", "")]
    [InlineData("0", 0, 0, "0,0", "")]
    [InlineData("10/01", 1, 1, "1,1 0,0", "")]
    [InlineData("121", 0, 0, "0,0", "0,2")]
    public void Search_ListsReachedSquaresInVisitingOrderAndTheRestRowMajor(string matrix, int x, int y, string reached, string unreached)
    {
        var search = new BFSGrid(MatrixText.Parse(matrix));

        Assert.Equal(reached, MatrixText.Format(search.FindConnectedComponents((x, y))));
        Assert.Equal(unreached, MatrixText.Format(search.FindDisconnectedElements()));
    }

    [Theory]
    [InlineData(MatrixText.Sample, "0,0 0,2 1,0 1,1 2,2 3,0 3,3")]
    [InlineData("", "")]
    public void DisconnectedBeforeAnySearch_IsEveryOne(string matrix, string expected)
    {
        Assert.Equal(expected, MatrixText.Format(new BFSGrid(MatrixText.Parse(matrix)).FindDisconnectedElements()));
    }

    [Fact]
    public void NewSearch_ForgetsWhatThePreviousOneReached()
    {
        var search = new BFSGrid(MatrixText.Parse(MatrixText.Sample));
        search.FindConnectedComponents((0, 0));

        search.FindConnectedComponents((3, 0));

        // Had the first search's marks survived, only ones outside both groups would remain, and
        // the sample has none.
        Assert.Equal("0,0 0,2 1,0 1,1 2,2 3,3", MatrixText.Format(search.FindDisconnectedElements()));
    }
}
