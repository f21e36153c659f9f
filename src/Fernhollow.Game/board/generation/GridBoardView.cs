using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>The live board matrix as the generators see it; the board is looked up on every query, so a rebuilt board is seen at once.</summary>
public sealed class GridBoardView(Func<Grid> currentGrid) : IBoardView
{
    /// <inheritdoc />
    public int RowCount => currentGrid().GetRowLength();

    /// <inheritdoc />
    public int ColumnCount => currentGrid().GetColumnLength();

    /// <inheritdoc />
    public int GetMinColumnIndex(int row) => currentGrid().GetMinColumnIndex(row);

    /// <inheritdoc />
    public EntityType GetEntityType(int row, int column) =>
        currentGrid().GetElement<IBaseGridObject>(row, column)?.entityType ?? EntityType.Empty;

    /// <inheritdoc />
    public TopGroup? GetTopGroup(int row, int column) =>
        currentGrid().GetElement<MultiObjectController>(row, column)?.GetTopFromObjectStackUpControllerStack() is { } top
            ? new TopGroup(top.ItemType, top.value)
            : null;
}
