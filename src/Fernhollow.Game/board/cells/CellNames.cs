using System.Globalization;

namespace Fernhollow.Game.Board;

/// <summary>The scene names of board cells, "x{row}y{column}", made once per square and shared by every game.</summary>
public static class CellNames
{
    // PERF: cells are renamed every time they move up a column; a board's squares have few names, so they are kept,
    // from -1 (a cell not yet placed) up.
    private const int CachedRows = 16;
    private const int CachedColumns = 24;
    private static readonly string?[] Cache = new string?[CachedRows * CachedColumns];

    /// <summary>The name of the cell at (<paramref name="row"/>, <paramref name="column"/>).</summary>
    public static string For(int row, int column)
    {
        if (row < -1 || row >= CachedRows - 1 || column < -1 || column >= CachedColumns - 1)
            return Format(row, column);

        // Simulation workers may fill a slot at the same time; both write the same text.
        ref var slot = ref Cache[((row + 1) * CachedColumns) + column + 1];
        return slot ??= Format(row, column);
    }

    private static string Format(int row, int column) => string.Format(CultureInfo.InvariantCulture, "x{0}y{1}", row, column);
}
