using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation.Behaviours;

/// <summary>
/// A snapshot of the board for one decision: rows (lanes) by columns (depth, 0 nearest the player). Squares off the
/// board read as empty.
/// </summary>
public sealed class BotBoard
{
    private readonly BotSquare[] squares;

    /// <summary>Creates an empty board of <paramref name="rows"/> by <paramref name="columns"/>.</summary>
    public BotBoard(int rows, int columns)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        Rows = rows;
        Columns = columns;
        squares = new BotSquare[rows * columns];
    }

    /// <summary>Number of rows, w.</summary>
    public int Rows { get; }

    /// <summary>Number of columns, h.</summary>
    public int Columns { get; }

    /// <summary>The square at (<paramref name="row"/>, <paramref name="column"/>); an empty square off the board.</summary>
    public BotSquare this[int row, int column] => IsValidCoordinate(row, column) ? squares[(row * Columns) + column] : default;

    /// <summary>
    /// Takes a snapshot of <paramref name="grid"/>, into <paramref name="reuse"/> when it has the grid's size (a bot
    /// reads the board before every throw).
    /// </summary>
    public static BotBoard From(Grid grid, BotBoard? reuse = null)
    {
        var rows = grid.GetRowLength();
        var columns = grid.GetColumnLength();
        var board = reuse is not null && reuse.Rows == rows && reuse.Columns == columns ? reuse : new BotBoard(rows, columns);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
                board.Set(r, c, grid.Matrix[r, c] is { } cell ? Read(cell) : default);
        }

        return board;
    }

    /// <summary>True when the square lies on the board.</summary>
    public bool IsValidCoordinate(int row, int column) => row >= 0 && row < Rows && column >= 0 && column < Columns;

    /// <summary>Sets the square at (<paramref name="row"/>, <paramref name="column"/>).</summary>
    public void Set(int row, int column, BotSquare square) => squares[(row * Columns) + column] = square;

    /// <summary>The front column of <paramref name="row"/>: the first holding a cell whose kind is not Empty, or <see cref="Columns"/>.</summary>
    public int GetMinColumnIndex(int row)
    {
        for (var c = 0; c < Columns; c++)
        {
            var square = this[row, c];
            if (square.HasCell && square.EntityType != EntityType.Empty)
                return c;
        }

        return Columns;
    }

    private static BotSquare Read(IBaseGridObject cell)
    {
        if (cell is MultiObjectController pile)
        {
            var top = pile.GetTopFromObjectStackUpControllerStack();
            return new BotSquare(true, pile.entityType, pile.obstacleType, top is not null, top?.ItemType ?? ItemType.NotDefined, top?.value ?? 0, top?.IsBusy ?? false);
        }

        var group = (cell as IGridPile)?.GetGridTopGroup();
        return new BotSquare(true, cell.entityType, ObstaclesType.None, group is not null, group?.ItemType ?? ItemType.NotDefined, group?.BlockCount ?? 0, group?.IsBusy ?? false);
    }
}
