using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>The board queries the generators need, so they can be driven without a scene.</summary>
public interface IBoardView
{
    /// <summary>Number of rows (lanes across the board).</summary>
    int RowCount { get; }

    /// <summary>Number of columns (depth of each row).</summary>
    int ColumnCount { get; }

    /// <summary>The front cell's column of <paramref name="row"/>, or <see cref="ColumnCount"/> when the row holds no cell.</summary>
    int GetMinColumnIndex(int row);

    /// <summary>The kind of the cell at (row, column); <see cref="EntityType.Empty"/> when there is none.</summary>
    EntityType GetEntityType(int row, int column);

    /// <summary>The top group of the cell at (row, column), or null when there is no cell or its pile is empty.</summary>
    TopGroup? GetTopGroup(int row, int column);
}
