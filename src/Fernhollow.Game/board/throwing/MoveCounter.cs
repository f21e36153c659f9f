namespace Fernhollow.Game.Board.Throwing;

/// <summary>
/// The move counter and the level checks as the throw and the turn's end use them. Until the goal display exists the
/// moves are kept here and the checks do nothing; then these forward to it.
/// </summary>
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
