using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Board;

/// <summary>Where a picked-up center stack finds the drag wave of the current game.</summary>
public static class DragWave
{
    private static readonly PerGameSlot<IDragWave> Slot = new();

    /// <summary>The drag wave of the current game, or null while none is installed.</summary>
    public static IDragWave? Current
    {
        get => Slot.Get();
        set => Slot.Set(value);
    }
}
