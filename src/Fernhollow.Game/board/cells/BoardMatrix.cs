using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Board;

/// <summary>The board matrix of the current game as the cells see it; the board manager installs its grid here.</summary>
public static class BoardMatrix
{
    private static readonly PerGameSlot<Grid> Slot = new();

    /// <summary>The board of the current game, or null before one is built.</summary>
    public static Grid? Current
    {
        get => Slot.Get();
        set => Slot.Set(value);
    }

    /// <summary>Clears the cell's square when it still holds this very cell.</summary>
    public static void Remove(MultiObjectController cell)
    {
        var grid = Current;
        if (grid is null)
            return;
        if (ReferenceEquals(grid.GetElement<MultiObjectController>(cell.rowIndex, cell.columnIndex), cell))
            grid.RemoveElement(cell.rowIndex, cell.columnIndex);
    }
}
