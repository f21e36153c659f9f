/*
 * Checks the two ways a row's cells move: ShiftElementUp sends them one place away from the front,
 * and DownColumnElements brings them back to close empty lines. Both work on one row at a time,
 * leave obstacles where they are and have to keep each cell's own index in step with its square.
 * The expected boards are compared as text, and object identity shows that the obstacles were not
 * replaced.
 */
using Fernhollow.Game.Board;

namespace Fernhollow.Game.Tests.Board.Grid;

public class RowMoveTests
{
    /// <summary>
    /// Gaps are kept, since each cell moves one place: "S.S." becomes ".S.S". Obstacles are jumped,
    /// however many there are, so "SOO." becomes ".OOS". In "SSO" no free square lies beyond the
    /// cells and nothing moves.
    /// </summary>
    [Theory]
    [InlineData("S...", ".S..")]
    [InlineData("SS..", ".SS.")]
    [InlineData("S.S.", ".S.S")]
    [InlineData("SOS.", ".OSS")]
    [InlineData("SOO.", ".OOS")]
    [InlineData("OS..", "O.S.")]
    [InlineData("LS..", ".LS.")]
    [InlineData("P...", "P...")]
    [InlineData("SSO", "SSO")]
    public void Shifting_up_moves_movable_cells_to_the_next_square_that_is_not_an_obstacle(string before, string after)
    {
        var grid = BoardText.Parse(before);
        var obstacles = grid.GetElements<FakeCell>().Where(c => c.Name[0] == 'O').ToList();

        grid.ShiftElementUp(0);

        Assert.Equal(after, BoardText.Row(grid, 0));
        Assert.All(obstacles, o => Assert.Same(o, grid.GetElement<FakeCell>(0, o.ColumnIndex)));
        // A cell written over by its neighbour would show up here as a lower count.
        Assert.Equal(before.Count(ch => ch != '.'), grid.GetElements<FakeCell>().Count);
    }

    [Fact]
    public void A_shifted_cell_knows_its_new_and_previous_column()
    {
        var grid = BoardText.Parse("SO.");
        var cell = grid.GetElement<FakeCell>(0, 0)!;

        grid.ShiftElementUp(0);

        Assert.Same(cell, grid.GetElement<FakeCell>(0, 2));
        // The jump over the obstacle is a single index change, so the previous column is 0 and not
        // 1.
        Assert.Equal((2, 0), (cell.ColumnIndex, cell.PreviousColumnIndex));
    }

    /// <summary>
    /// In { "SO.S", "S..S" } columns 1 and 2 are empty lines, so the far cells should drop from 3
    /// to 1. Row 1's does, but in row 0 that square holds the obstacle and the cell stays at 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { "S..SS", "S..S." }, new[] { "SSS..", "SS..." })]
    [InlineData(new[] { "SS.S", "S..." }, new[] { "SSS.", "S..." })]
    [InlineData(new[] { "S.OS", "S..S" }, new[] { "SSO.", "SS.." })]
    [InlineData(new[] { "SO.S", "S..S" }, new[] { "SO.S", "SS.." })]
    [InlineData(new[] { "..OS.", "...SS" }, new[] { ".SO..", ".SS.." })]
    [InlineData(new[] { ".L.S", "...." }, new[] { ".LS.", "...." })]
    [InlineData(new[] { "S", "S" }, new[] { "S", "S" })]
    [InlineData(new[] { "SSSS", "SSSS" }, new[] { "SSSS", "SSSS" })]
    public void Moving_down_closes_empty_lines_and_leaves_obstacles_in_place(string[] before, string[] after)
    {
        var grid = BoardText.Parse(before);
        var obstacles = grid.GetElements<FakeCell>().Where(c => c.Name[0] == 'O').ToList();
        // Taken once, before a row moves: the lines depend on the whole board, and a list read
        // again between rows would shift the later rows by a different amount.
        var lines = grid.GetDisconnectedColumns();

        for (var row = 0; row < before.Length; row++)
        {
            grid.DownColumnElements(row, lines);
        }

        Assert.Equal(after, Enumerable.Range(0, before.Length).Select(r => BoardText.Row(grid, r)));
        Assert.All(obstacles, o => Assert.Same(o, grid.GetElement<FakeCell>(o.RowIndex, o.ColumnIndex)));
    }

    [Fact]
    public void A_cell_moved_down_knows_its_new_column_and_column_0_is_never_a_target()
    {
        // Only column 1 is listed although column 0 is empty too, so the cell drops by one place
        // and not two.
        var grid = BoardText.Parse("..S", "...");
        var cell = grid.GetElement<FakeCell>(0, 2)!;

        grid.DownColumnElements(0, grid.GetDisconnectedColumns());

        Assert.Same(cell, grid.GetElement<FakeCell>(0, 1));
        Assert.Equal((1, 2), (cell.ColumnIndex, cell.PreviousColumnIndex));
    }
}
