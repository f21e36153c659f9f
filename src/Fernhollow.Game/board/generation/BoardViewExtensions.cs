using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>Board queries built from the primitive ones of <see cref="IBoardView"/>.</summary>
public static class BoardViewExtensions
{
    /// <summary>True when (row, column) lies on the board.</summary>
    public static bool IsValidCoordinate(this IBoardView board, int row, int column) =>
        row >= 0 && row < board.RowCount && column >= 0 && column < board.ColumnCount;

    /// <summary>The top group of the front cell of <paramref name="row"/>, or null when the row has none.</summary>
    public static TopGroup? GetFrontTopGroup(this IBoardView board, int row)
    {
        var column = board.GetMinColumnIndex(row);
        return board.IsValidCoordinate(row, column) ? board.GetTopGroup(row, column) : null;
    }

    /// <summary>For each row in order, the colour of the front cell's top group when it holds at least one block.</summary>
    public static List<ItemType> GetFrontRowItemTypes(this IBoardView board)
    {
        var colours = new List<ItemType>(board.RowCount);
        for (var row = 0; row < board.RowCount; row++)
        {
            if (board.GetFrontTopGroup(row) is { Value: > 0 } top)
                colours.Add(top.ItemType);
        }

        return colours;
    }
}
