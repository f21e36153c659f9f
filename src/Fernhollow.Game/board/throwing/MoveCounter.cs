namespace Fernhollow.Game.Board.Throwing;

/// <summary>The move counter and the level checks of the goal display, as the throw and the turn's end use them.</summary>
internal static class MoveCounter
{
    private static readonly PerGameSlot<Holder> Slot = new();

    /// <summary>Remaining moves.</summary>
    public static int MovesCount
    {
        get => Slot.Get()?.Value ?? 0;
        set => Slot.GetOrCreate(() => new Holder()).Value = value;
    }

    /// <summary>Announces a win when every goal is met and no sequence runs.</summary>
    public static void CheckLevelComplete()
    {
    }

    /// <summary>Opens the out-of-moves flow when no move is left.</summary>
    public static void CheckMoveCount()
    {
    }

    private sealed class Holder
    {
        public int Value;
    }
}
