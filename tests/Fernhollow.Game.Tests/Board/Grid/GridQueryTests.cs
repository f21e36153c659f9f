/*
 * Checks the grid's read-only questions, its reset and its handling of indices off the board.
 * Boards are written as text with one string per row and the front square first, so the position
 * in a string is the column index. Many answers depend on which kinds count: standard and lift
 * cells are movable, while obstacles, power-ups and emptied cells are not.
 */
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Grid;

public class GridQueryTests
{
    /// <summary>
    /// An obstacle counts as the front cell, but a cell of kind Empty is passed over. A row without
    /// a cell gives its length, here 3, which is one past the last valid index.
    /// </summary>
    [Theory]
    [InlineData("..S", 2)]
    [InlineData("O.S", 0)]
    [InlineData("E.S", 2)]
    [InlineData("...", 3)]
    public void The_front_cell_is_the_nearest_cell_that_is_not_emptied(string row, int expected) =>
        Assert.Equal(expected, BoardText.Parse(row).GetMinColumnIndex(0));

    /// <summary>
    /// Obstacles are stepped over without being counted: "S.O." gives 2. The front square is left
    /// out of the count, so four empty squares give 3.
    /// </summary>
    [Theory]
    [InlineData("S...", 3)]
    [InlineData("S.S.", 1)]
    [InlineData("S.O.", 2)]
    [InlineData("....", 3)]
    [InlineData("...S", 0)]
    [InlineData("S", 0)]
    public void Empty_squares_are_counted_from_the_far_line_to_the_first_movable_cell(string row, int expected) =>
        Assert.Equal(expected, BoardText.Parse(row).GetNullElementsCountInColumn(0));

    /// <summary>
    /// A line holding only obstacles and power-ups is listed too, as column 2 of the third board
    /// shows. Column 0 is left out even when the whole board is empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { "SO.", "S.." }, new[] { 1, 2 })]
    [InlineData(new[] { "...", "..." }, new[] { 1, 2 })]
    [InlineData(new[] { ".SO", "L.P" }, new[] { 2 })]
    [InlineData(new[] { "SSS", ".L." }, new int[0])]
    public void Empty_lines_are_columns_after_the_front_without_movable_cells(string[] rows, int[] expected) =>
        Assert.Equal(expected, BoardText.Parse(rows).GetDisconnectedColumns());

    /// <summary>
    /// Row 0 can be listed here, unlike column 0 among the lines; a row with just a power-up and an
    /// emptied cell counts as empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { "O.O", "S..", "..." }, new[] { 0, 2 })]
    [InlineData(new[] { "..L", "P.E" }, new[] { 1 })]
    [InlineData(new[] { "S..", "..S" }, new int[0])]
    public void Empty_rows_hold_no_movable_cell(string[] rows, int[] expected) =>
        Assert.Equal(expected, BoardText.Parse(rows).GetDisconnectedRows());

    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, -1)]
    [InlineData(2, 0)]
    [InlineData(0, 3)]
    public void An_index_off_the_board_gives_nothing(int row, int column)
    {
        var grid = BoardText.Parse("SSS", "SSS");

        Assert.Null(grid.GetElement<IBaseGridObject>(row, column));
        grid.SetItem(new FakeCell(EntityType.Standard, 0, 0, "extra"), row, column);
        grid.RemoveElement(row, column);
        // All six squares started full, so the count shows that the removal did not reach a real
        // square.
        Assert.Equal(6, grid.GetElements<IBaseGridObject>().Count);
    }

    [Fact]
    public void Elements_come_row_by_row_front_to_far_and_lines_are_read_both_ways()
    {
        var grid = BoardText.Parse("S.L", "OS.");

        Assert.Equal(["S@0,0", "L@0,2", "O@1,0", "S@1,1"], grid.GetElements<FakeCell>().Select(c => c.Name));
        // The argument is the index that stays fixed: GetRowElements takes a column and reads
        // across the rows, GetColumnElements takes a row and reads from front to far. Both keep a
        // null for an empty square, whereas GetElements leaves it out.
        Assert.Equal(["S@0,0", "O@1,0"], grid.GetRowElements<FakeCell>(0).Select(c => c?.Name));
        Assert.Equal(["O@1,0", "S@1,1", null], grid.GetColumnElements<FakeCell>(1).Select(c => c?.Name));
        Assert.Equal(2, grid.GetRowLength());
        Assert.Equal(3, grid.GetColumnLength());
    }

    [Fact]
    public void Reset_clears_every_square()
    {
        var grid = BoardText.Parse("SOL", "S.S");

        grid.ResetGrid();

        Assert.Empty(grid.GetElements<IBaseGridObject>());
    }

    [Fact]
    public void The_connectivity_export_marks_movable_cells_only()
    {
        var grid = BoardText.Parse("SOL", ".PS");

        // Indexed by row, then column; the lift gives 1 like a standard cell, while the obstacle
        // and the power-up give 0 like an empty square.
        Assert.Equal(new[,] { { 1, 0, 1 }, { 0, 0, 1 } }, grid.GetDFSCompatibleGrid());
    }

    [Fact]
    public void Front_colours_come_from_front_top_groups_that_hold_blocks()
    {
        var grid = BoardText.Parse(".S", "S.", "..", "SS", "OS");
        // Column 0 of this row is empty, so its front cell is the one in column 1.
        Top(grid, 0, 1, new GridTopGroup(ItemType.Red, 3, false));
        Top(grid, 1, 0, new GridTopGroup(ItemType.Blue, 0, false));
        Top(grid, 3, 1, new GridTopGroup(ItemType.Green, 4, false));
        Top(grid, 4, 1, new GridTopGroup(ItemType.Pink, 2, false));

        // Row 1's group is empty, row 2 has no cell, row 3's front cell has no group, row 4's front is an obstacle.
        Assert.Equal([ItemType.Red], grid.GetFrontRowItemTypes());
    }

    [Fact]
    public void Not_busy_elements_skip_the_given_square_obstacles_empty_piles_and_busy_groups()
    {
        var grid = BoardText.Parse("SSS", "OLS");
        Top(grid, 0, 0, new GridTopGroup(ItemType.Red, 3, false));
        Top(grid, 0, 1, new GridTopGroup(ItemType.Red, 3, true));
        Top(grid, 1, 0, new GridTopGroup(ItemType.Red, 3, false));
        Top(grid, 1, 1, new GridTopGroup(ItemType.Blue, 2, false));
        Top(grid, 1, 2, new GridTopGroup(ItemType.Blue, 2, false));

        // The arguments name the square to leave out, whose free blue pile would otherwise be
        // found. Of the rest, (0, 1) is busy, (0, 2) has no group and (1, 0) is an obstacle even
        // though it was given one.
        var found = grid.GetNotBusyElements<FakeCell>(1, 2).Select(c => c.Name);

        Assert.Equal(["S@0,0", "L@1,1"], found);
    }

    /// <summary>
    /// The square must already hold a cell, or the assignment fails on null.
    /// </summary>
    private static void Top(Fernhollow.Game.Board.Grid grid, int row, int column, GridTopGroup top) =>
        grid.GetElement<FakeCell>(row, column)!.TopGroup = top;
}
