using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

/// <summary>
/// Queries and edits of the board matrix that every board system uses. An element is the cell reference at a square;
/// movable cells (Standard, Lift) take part in merges and move with the board, obstacle cells never move.
/// </summary>
public static partial class GridExtensions
{
    /// <summary>True for a Standard or Lift cell.</summary>
    public static bool IsMovable(IBaseGridObject? element) => element?.entityType is EntityType.Standard or EntityType.Lift;

    /// <summary>True for an obstacle cell, holes included.</summary>
    public static bool IsObstacle(IBaseGridObject? element) => element?.entityType == EntityType.Obstacle;

    /// <summary>Number of rows.</summary>
    public static int GetRowLength(this Grid grid) => grid.Matrix.GetLength(0);

    /// <summary>Number of columns.</summary>
    public static int GetColumnLength(this Grid grid) => grid.Matrix.GetLength(1);

    /// <summary>True when (<paramref name="row"/>, <paramref name="column"/>) lies on the board.</summary>
    public static bool IsInside(this Grid grid, int row, int column) =>
        row >= 0 && row < grid.GetRowLength() && column >= 0 && column < grid.GetColumnLength();

    /// <summary>The element at the square as <typeparamref name="T"/>, or null when the square is empty, off the board or of another type.</summary>
    public static T? GetElement<T>(this Grid grid, int row, int column)
        where T : class =>
        grid.IsInside(row, column) ? grid.Matrix[row, column] as T : null;

    /// <summary>Every non-empty element, row 0 front to far, then row 1, and so on.</summary>
    public static List<T> GetElements<T>(this Grid grid)
        where T : class
    {
        var elements = new List<T>();
        grid.CollectElements(elements);
        return elements;
    }

    /// <summary>Fills <paramref name="elements"/> with every non-empty element, in the order of <see cref="GetElements{T}"/>.</summary>
    public static void CollectElements<T>(this Grid grid, List<T> elements)
        where T : class
    {
        elements.Clear();
        elements.EnsureCapacity(grid.GetRowLength() * grid.GetColumnLength());
        for (var r = 0; r < grid.GetRowLength(); r++)
        {
            for (var c = 0; c < grid.GetColumnLength(); c++)
            {
                if (grid.Matrix[r, c] is T element)
                {
                    elements.Add(element);
                }
            }
        }
    }

    /// <summary>The elements of one line across the board (one per row), empty squares as null.</summary>
    public static T?[] GetRowElements<T>(this Grid grid, int columnIndex)
        where T : class
    {
        var line = new T?[grid.GetRowLength()];
        for (var r = 0; r < line.Length; r++)
        {
            line[r] = grid.GetElement<T>(r, columnIndex);
        }

        return line;
    }

    /// <summary>The elements of one row, front to far, empty squares as null.</summary>
    public static T?[] GetColumnElements<T>(this Grid grid, int rowIndex)
        where T : class
    {
        var row = new T?[grid.GetColumnLength()];
        for (var c = 0; c < row.Length; c++)
        {
            row[c] = grid.GetElement<T>(rowIndex, c);
        }

        return row;
    }

    /// <summary>Stores <paramref name="item"/> at the square when it lies on the board; otherwise does nothing.</summary>
    public static void SetItem(this Grid grid, IBaseGridObject? item, int row, int column)
    {
        if (grid.IsInside(row, column))
        {
            grid.Matrix[row, column] = item;
        }
    }

    /// <summary>Clears the square when it lies on the board.</summary>
    public static void RemoveElement(this Grid grid, int row, int column) => grid.SetItem(null, row, column);

    /// <summary>Clears every square.</summary>
    public static void ResetGrid(this Grid grid) => Array.Clear(grid.Matrix);

    /// <summary>The front cell's column of <paramref name="row"/>: the lowest column holding a cell whose kind is not Empty; the column count when there is none.</summary>
    public static int GetMinColumnIndex(this Grid grid, int row)
    {
        var columns = grid.GetColumnLength();
        for (var c = 0; c < columns; c++)
        {
            var element = grid.GetElement<IBaseGridObject>(row, c);
            if (element is not null && element.entityType != EntityType.Empty)
            {
                return c;
            }
        }

        return columns;
    }

    /// <summary>
    /// Empty squares of <paramref name="row"/> met scanning from the far line toward column 1 before the first movable cell;
    /// other cells are passed over without counting, and column 0 is never looked at.
    /// </summary>
    public static int GetNullElementsCountInColumn(this Grid grid, int row) =>
        grid.CountEmptyDownward(row, grid.GetColumnLength() - 1, 1);

    /// <summary>The empty lines in ascending order: every column from 1 on where no row holds a movable cell; written into <paramref name="into"/> when given.</summary>
    public static List<int> GetDisconnectedColumns(this Grid grid, List<int>? into = null)
    {
        var columns = into ?? new List<int>();
        columns.Clear();
        for (var c = 1; c < grid.GetColumnLength(); c++)
        {
            var holdsMovable = false;
            for (var r = 0; r < grid.GetRowLength() && !holdsMovable; r++)
            {
                holdsMovable = IsMovable(grid.Matrix[r, c]);
            }

            if (!holdsMovable)
            {
                columns.Add(c);
            }
        }

        return columns;
    }

    /// <summary>The empty rows in ascending order: every row without a movable cell; written into <paramref name="into"/> when given.</summary>
    public static List<int> GetDisconnectedRows(this Grid grid, List<int>? into = null)
    {
        var rows = into ?? new List<int>();
        rows.Clear();
        for (var r = 0; r < grid.GetRowLength(); r++)
        {
            var holdsMovable = false;
            for (var c = 0; c < grid.GetColumnLength() && !holdsMovable; c++)
            {
                holdsMovable = IsMovable(grid.Matrix[r, c]);
            }

            if (!holdsMovable)
            {
                rows.Add(r);
            }
        }

        return rows;
    }

    /// <summary>
    /// In row-major order, every element but the one at (<paramref name="row"/>, <paramref name="column"/>) that is not an
    /// obstacle cell and has a top group that no merge is using.
    /// </summary>
    public static List<T> GetNotBusyElements<T>(this Grid grid, int row, int column)
        where T : class
    {
        var elements = new List<T>();
        for (var r = 0; r < grid.GetRowLength(); r++)
        {
            for (var c = 0; c < grid.GetColumnLength(); c++)
            {
                var element = grid.Matrix[r, c];
                if ((r == row && c == column) || element is not T typed || IsObstacle(element))
                {
                    continue;
                }

                if (element is IGridPile pile && pile.GetGridTopGroup() is { IsBusy: false })
                {
                    elements.Add(typed);
                }
            }
        }

        return elements;
    }

    /// <summary>For each row in order, the top-group colour of its front cell when that group holds at least one block.</summary>
    public static List<ItemType> GetFrontRowItemTypes(this Grid grid)
    {
        var colours = new List<ItemType>();
        for (var r = 0; r < grid.GetRowLength(); r++)
        {
            var front = grid.GetElement<IGridPile>(r, grid.GetMinColumnIndex(r));
            if (front?.GetGridTopGroup() is { BlockCount: > 0 } top)
            {
                colours.Add(top.ItemType);
            }
        }

        return colours;
    }

    // Counts empty squares of a row from column `from` down to column `to` (inclusive), stopping at the first movable cell;
    // squares holding any other cell are passed over without counting.
    private static int CountEmptyDownward(this Grid grid, int row, int from, int to)
    {
        var count = 0;
        for (var c = from; c >= to; c--)
        {
            var element = grid.Matrix[row, c];
            if (IsMovable(element))
            {
                break;
            }

            count += element is null ? 1 : 0;
        }

        return count;
    }

    // The same count from column `from` up to column `to` (inclusive).
    private static int CountEmptyUpward(this Grid grid, int row, int from, int to)
    {
        var count = 0;
        for (var c = from; c <= to; c++)
        {
            var element = grid.Matrix[row, c];
            if (IsMovable(element))
            {
                break;
            }

            count += element is null ? 1 : 0;
        }

        return count;
    }
}
