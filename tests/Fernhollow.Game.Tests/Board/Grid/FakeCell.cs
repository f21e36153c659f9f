/*
 * Lets the grid tests run without scene objects by holding the indices, kind and top group that
 * the grid works with.
 */
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Grid;

/// <summary>A board cell with nothing but what the grid reads, and a name for messages.</summary>
internal sealed class FakeCell : IBaseGridObject, IGridPile
{
    private int columnIndex;

    public FakeCell(EntityType kind, int row, int column, string name)
    {
        entityType = kind;
        RowIndex = row;
        // Sets the field and not the property, whose setter would record 0 as the previous column.
        columnIndex = column;
        PreviousColumnIndex = column;
        Name = name;
    }

    public string Name { get; }

    public Guid ID { get; } = Guid.Empty;

    public int RowIndex { get; set; }

    public int ColumnIndex
    {
        get => columnIndex;
        set
        {
            // Has to come before the overwrite. Only the last step is kept: a move from 0 to 2 in
            // one write reports 0, but by way of 1 it would report 1.
            PreviousColumnIndex = columnIndex;
            columnIndex = value;
        }
    }

    public int PreviousColumnIndex { get; set; }

    public EntityType entityType { get; set; }

    public GridTopGroup? TopGroup { get; set; }

    public GridTopGroup? GetGridTopGroup() => TopGroup;

    public override string ToString() => Name;
}
