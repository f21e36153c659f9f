/*
 * Covers the depth-first search that returns the first square of each group in row-major order.
 * Visit marks belong to the search object and are not cleared between calls, so results depend on
 * what was called before.
 */
using Fernhollow.Game.Simulation.Connectivity;

namespace Fernhollow.Game.Tests.Simulation.Connectivity;

public class DFSGridTests
{
    /// <summary>
    /// A 2 starts no group but can be walked through: "2" yields nothing, while "121" is one group
    /// starting at (0, 0).
    /// </summary>
    [Theory]
    [InlineData(MatrixText.Sample, "0,0 3,0")]
    [InlineData("000/000", "")]
    [InlineData("", "")]
    [InlineData("1", "0,0")]
    [InlineData("10/01", "0,0")]
    [InlineData("121", "0,0")]
    [InlineData("2", "")]
    [InlineData("1001/0000/0110", "0,0 0,3 2,1")]
    public void Components_StartAtTheirFirstSquareAndLeaveNothingUnvisited(string matrix, string starts)
    {
        var search = new DFSGrid(MatrixText.Parse(matrix));

        Assert.Equal(starts, MatrixText.Format(search.FindConnectedComponents()));
        Assert.Empty(search.FindDisconnectedElements());
    }

    [Fact]
    public void Visits_AreKeptForTheObjectsWholeLife()
    {
        var search = new DFSGrid(MatrixText.Parse(MatrixText.Sample));
        Assert.Equal("0,0 0,2 1,0 1,1 2,2 3,0 3,3", MatrixText.Format(search.FindDisconnectedElements()));

        search.FindConnectedComponents();

        // The first call marked all the ones, so the second finds no unvisited square to start
        // from.
        Assert.Empty(search.FindConnectedComponents());
    }

    [Fact]
    public void DFS_MarksOnlyTheGroupAroundTheStart()
    {
        var search = new DFSGrid(MatrixText.Parse(MatrixText.Sample));

        search.DFS(3, 3);

        Assert.Equal("3,0", MatrixText.Format(search.FindDisconnectedElements()));
    }

    /// <summary>
    /// One call frame per square would exhaust the thread's stack, which in .NET ends the process
    /// instead of failing the test.
    /// </summary>
    [Fact]
    public void LongWindingGroup_DoesNotOverflowTheStack()
    {
        // A snake through a 2000 × 2000 board: full rows joined alternately at the far and the near end,
        // so the search runs millions of squares deep.
        const int size = 2000;
        var matrix = new int[size, size];
        for (var r = 0; r < size; r++)
        {
            if (r % 2 == 0)
            {
                for (var c = 0; c < size; c++)
                {
                    matrix[r, c] = 1;
                }
            }
            else
            {
                // Row 1 links rows 0 and 2 at column 1999, row 3 links rows 2 and 4 at column 0,
                // and so on.
                matrix[r, r % 4 == 1 ? size - 1 : 0] = 1;
            }
        }

        var search = new DFSGrid(matrix);

        Assert.Equal([(0, 0)], search.FindConnectedComponents());
        Assert.Empty(search.FindDisconnectedElements());
    }
}
