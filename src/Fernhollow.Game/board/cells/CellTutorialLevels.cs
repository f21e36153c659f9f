using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Board;

/// <summary>Where a new cell finds its tutorial unlock levels; while none is installed it keeps 6, 8 and 12.</summary>
public static class CellTutorialLevels
{
    private static readonly PerGameSlot<ICellTutorialLevels> Slot = new();

    /// <summary>The source of the current game, or null while none is installed.</summary>
    public static ICellTutorialLevels? Current
    {
        get => Slot.Get();
        set => Slot.Set(value);
    }
}
