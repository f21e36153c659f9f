namespace Fernhollow.Game.Board.Merge;

/// <summary>
/// A snapshot of the board as the merge path search sees it: which squares may join the path (a free top group of the
/// searched colour in a Standard or Lift cell) and the block count of each. Squares are numbered row * columns + column.
/// </summary>
public sealed class MergePathBoard
{
    /// <summary>Creates an empty snapshot of <paramref name="rows"/> by <paramref name="columns"/> squares.</summary>
    public MergePathBoard(int rows, int columns)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(rows, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(columns, 1);
        Rows = rows;
        Columns = columns;
        Joinable = new bool[rows * columns];
        Values = new int[rows * columns];
    }

    /// <summary>Number of rows (lanes).</summary>
    public int Rows { get; }

    /// <summary>Number of columns (depth).</summary>
    public int Columns { get; }

    /// <summary>Per square: the square may join a path (the start square is never tested).</summary>
    public bool[] Joinable { get; }

    /// <summary>Per square: the block count of its top group.</summary>
    public int[] Values { get; }

    /// <summary>The number of square (<paramref name="row"/>, <paramref name="column"/>).</summary>
    public int IndexOf(int row, int column) => (row * Columns) + column;

    /// <summary>True when (<paramref name="row"/>, <paramref name="column"/>) lies on the board.</summary>
    public bool IsValidCoordinate(int row, int column) => row >= 0 && row < Rows && column >= 0 && column < Columns;

    /// <summary>Marks square (<paramref name="row"/>, <paramref name="column"/>) as joinable (or not) with <paramref name="value"/> blocks.</summary>
    public void Set(int row, int column, bool joinable, int value)
    {
        var index = IndexOf(row, column);
        Joinable[index] = joinable;
        Values[index] = value;
    }
}
