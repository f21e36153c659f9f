using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

/// <summary>
/// What the board matrix knows of a cell: its identity, its square and its kind.
/// </summary>
public interface IBaseGridObject
{
    /// <summary>Unique identifier of the cell, renewed each time it is taken from its pool.</summary>
    Guid ID { get; }

    /// <summary>The row (lane) of the cell.</summary>
    int RowIndex { get; set; }

    /// <summary>The column (depth) of the cell; setting it keeps the old value in <see cref="PreviousColumnIndex"/>.</summary>
    int ColumnIndex { get; set; }

    /// <summary>The column before the last change of <see cref="ColumnIndex"/>.</summary>
    int PreviousColumnIndex { get; set; }

    /// <summary>The cell's kind.</summary>
    EntityType entityType { get; set; }
}
