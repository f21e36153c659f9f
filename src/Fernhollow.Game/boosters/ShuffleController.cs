using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Boosters;

/// <summary>
/// The shuffler: rearranges the board in one go - obstacles and holes stay, up to three piles of the most helpful colour
/// line up in one row from column 1, the rest scatter. The center stack stays in play and no move is spent.
/// </summary>
public sealed class ShuffleController : BasePowerUpController
{
    /// <summary>Clip played as the board shuffles.</summary>
    public const string ShufflerClip = "shufflerClip";

    /// <summary>Hint when the board has no pile to move or no room to move piles to.</summary>
    public const string NoRoomHint = "No room to shuffle";

    /// <summary>Seconds each cell takes to reach its new square.</summary>
    public const float MoveSeconds = 0.5f;

    /// <summary>The board, taken when fired.</summary>
    public Grid? grid;

    private List<(MultiObjectController Cell, int Row, int Column)>? plan;

    /// <summary>Most cells lined up for the chosen colour.</summary>
    public int clusterLimit => Definition.clusterLimit;

    /// <inheritdoc />
    public override void ExecutePowerUp()
    {
        Manager.isUsedShuffler = true;
        StartRoutine(ShuffleGrid(), "ShuffleController.ShuffleGrid");
    }

    /// <summary>Routine: moves every cell to its planned square, lets the board state machine check the board, then ends.</summary>
    public IEnumerator ShuffleGrid()
    {
        BoardFeedback.PlaySound(ShufflerClip);
        var board = grid ?? throw new InvalidOperationException("The shuffler was fired before the board was built.");
        var moves = plan ?? MakePlan(board) ?? [];
        plan = null;
        board.ResetGrid();
        var motion = MovementManager.instance ?? throw new InvalidOperationException("The shuffler moves cells through the motion service, and the scene has none.");
        foreach (var (cell, row, column) in moves)
        {
            cell.IsMoveUpCompleted = false;
            board.SetItem(cell, row, column);
            cell.RowIndex = row;
            cell.ColumnIndex = column;
            cell.PreviousColumnIndex = column;
            motion.MoveObjectInTheGrid(cell.Transform, cell.Transform.Position, board.GetWorldPosition(row, column), MoveSeconds);
        }

        yield return Wait.Until(() => moves.TrueForAll(m => m.Cell.IsMoveUpCompleted), "every shuffled cell to reach its square");
        GridEventManager.instance?.GridControl();
        hasProcess = false;
        isInitializingDone = true;
        StatusOfUse = 2;
        AdjustButton();
    }

    /// <inheritdoc />
    protected override void EnablePowerUp()
    {
        grid = GridManager.instance?.grid;
        StatusOfUse = 1;
        ExecutePowerUp();
    }

    /// <inheritdoc />
    protected override string? RefusalHint()
    {
        plan = GridManager.instance?.grid is { } board ? MakePlan(board) : null;
        return plan is { Count: > 0 } && plan.Exists(m => m.Cell.entityType is not (EntityType.Empty or EntityType.Obstacle)) ? null : NoRoomHint;
    }

    private List<(MultiObjectController Cell, int Row, int Column)>? MakePlan(Grid board)
    {
        var cells = board.GetElements<MultiObjectController>()
            .Select(c => new ShufflePlan.Entry<MultiObjectController>(c, c.rowIndex, c.columnIndex, c.entityType, c.GetTopFromObjectStackUpControllerStack()?.ItemType))
            .ToList();
        var boardColours = cells.Where(e => e.TopColour is not null && e.Kind is not (EntityType.Empty or EntityType.Obstacle)).Select(e => e.TopColour!.Value).ToHashSet();
        var center = StackSlotManager.Instance?.GetActiveMultiObjectController()?.GetTopFromObjectStackUpControllerStack()?.ItemType;
        var goals = new LiveGenerationScene().GoalEntries;
        var target = ShufflePlan.TargetColour(goals, center, boardColours);
        return ShufflePlan.Make(cells, board.GetRowLength(), board.GetColumnLength(), target, clusterLimit, Engine.EngineServices.Current.Random);
    }
}
