using Fernhollow.Game.Board.Motion;

namespace Fernhollow.Game.Board;

/// <summary>Where a picked-up center stack finds the drag wave of the current game.</summary>
public static class DragWave
{
    private static readonly PerGame<IDragWave> Slot = new();

    /// <summary>The drag wave of the current game, or null while none is installed.</summary>
    public static IDragWave? Current
    {
        get => Slot.Value;
        set => Slot.Value = value;
    }
}
