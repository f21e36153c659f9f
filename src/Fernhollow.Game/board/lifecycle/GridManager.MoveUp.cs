using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Lifecycle;

public sealed partial class GridManager
{
    // Under the pool generator a lift stands for this many SunBlossom entries per unit of its value.
    private const int SunBlossomPoolShare = 10;

    // PERF: every move away from the player waits on it; the check is made once.
    private Func<bool>? anyCellMoving;

    /// <summary>
    /// Routine: the board moves one step away from the player. The far line leaves (its colours go back to the pool
    /// generator), every movable cell advances to the next square that is not an obstacle, then <c>OnGridFilling</c>.
    /// </summary>
    public IEnumerator MoveUpGridElements()
    {
        var board = grid ?? throw new InvalidOperationException("The board cannot move before it is built.");
        var farLine = board.GetColumnLength() - 1;
        for (var r = 0; r < board.GetRowLength(); r++)
        {
            if (board.GetElement<MultiObjectController>(r, farLine) is not { } cell)
                continue;
            if (BoardSettings.HasNewPossibility)
                ReturnToPool(cell);
            cell.DisableObject();
        }

        for (var r = 0; r < board.GetRowLength(); r++)
            board.ShiftElementUp(r);
        MoveALLToNewColumn(false, false);
        yield return Wait.While(anyCellMoving ??= AnyCellMoving, "every board cell to finish its move away from the player");
        ClearMoveFlags();
        GridEventManager.instance?.GridFilling();
    }

    private static void ReturnToPool(MultiObjectController cell)
    {
        var pool = PossibilityController.Instance;
        foreach (var group in cell.ObjectStackUpControllerStack)
            pool.AddItemToPool(group.ItemType, group.value);
        if (cell.LiftStackUpController is { } lift)
            pool.AddItemToPool(ItemType.SunBlossom, SunBlossomPoolShare * lift.value);
    }
}
