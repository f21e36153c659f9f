using Fernhollow.Game.Board.Goals;

namespace Fernhollow.Game.Board.Throwing;

/// <summary>
/// The move counter and the level checks as the throw and the turn's end use them: they go to the goal display of
/// the game. A scene without one (the bare simulation board) keeps its moves here, and the checks do nothing.
/// </summary>
internal static class MoveCounter
{
    private static readonly PerGameSlot<Holder> Slot = new();

    /// <summary>Remaining moves.</summary>
    public static int MovesCount
    {
        get => UIController.instance?.MovesCount ?? Slot.Get()?.Value ?? 0;
        set
        {
            if (UIController.instance is { } goals)
                goals.MovesCount = value;
            else
                Slot.GetOrCreate(() => new Holder()).Value = value;
        }
    }

    /// <summary>Announces a win when every goal is met and no sequence runs.</summary>
    public static void CheckLevelComplete() => UIController.instance?.CheckLevelComplete();

    /// <summary>Opens the out-of-moves flow when no move is left.</summary>
    public static void CheckMoveCount() => UIController.instance?.CheckMoveCount();

    private sealed class Holder
    {
        public int Value;
    }
}
