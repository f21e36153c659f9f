using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Obstacles;

namespace Fernhollow.Game.Boosters;

/// <summary>
/// The column destroyer: thrown down a row, it empties every coloured pile of the row group by group, each group
/// filled up to a whole ten with blocks of its own colour and collected toward the goals, hitting the obstacles beside
/// it. Lifts in the row set their flowers free.
/// </summary>
public sealed class ColumnDestroyerController : ThrowablePowerUpController
{
    /// <summary>Clip played when the destroyer is armed.</summary>
    public const string ColumnBreakerClip = "columnBreakerClip";

    /// <summary>Clip played when the destroyer lands.</summary>
    public const string ShootColumnBreakerClip = "shootColumnBreakerClip";

    /// <summary>Name of the throwable cell.</summary>
    public const string DestroyerName = "Column Destroyer";

    /// <summary>Hint when no row holds a pile to empty.</summary>
    public const string NoTargetHint = "No piles to break";

    // Seconds the throwable squashes (and springs back) as each pile's filling starts, and the pause between groups.
    private const float SquashSeconds = 0.3f;
    private const float BetweenGroupsSeconds = 0.1f;

    /// <inheritdoc />
    protected override string ArmClip => ColumnBreakerClip;

    /// <inheritdoc />
    protected override string CellName => DestroyerName;

    /// <inheritdoc />
    public override void ExecutePowerUp()
    {
        DiscardWaitingStack();
        StartRoutine(ExecuteASync(), "ColumnDestroyerController.ExecuteASync");
    }

    /// <summary>Routine after landing: empties the landing row, removes the destroyer and closes the throw.</summary>
    public IEnumerator ExecuteASync()
    {
        BoardFeedback.PlaySound(ShootColumnBreakerClip);
        var grid = GridManager.instance?.grid;
        var row = StackSlotManager.Instance?.currentRowIndex ?? 0;
        if (grid is not null)
            yield return ConsumeCells(grid.GetColumnElements<MultiObjectController>(row));
        DestroyPowerUp();
        CloseThrow();
    }

    /// <summary>Routine: starts emptying each coloured pile of <paramref name="cells"/> in order and waits until all are empty.</summary>
    public IEnumerator ConsumeCells(MultiObjectController?[] cells)
    {
        foreach (var cell in cells)
        {
            if (!BoosterBlocks.IsTarget(cell))
                continue;
            cellCount++;
            var throwable = baseMultiObjectControler?.Transform;
            throwable?.ScaleAxisTo(Axis.Y, 0.5f, SquashSeconds);
            StartRoutine(CreateAndJump(cell!), "ColumnDestroyerController.CreateAndJump");
            yield return Wait.Seconds(SquashSeconds);
            throwable?.ScaleAxisTo(Axis.Y, 1f, SquashSeconds);
        }

        yield return Wait.Until(() => cellCount == 0, "the column destroyer to empty its row");
    }

    /// <summary>Routine: empties one pile, top group first: each is filled up to a whole ten, collected and removed.</summary>
    public IEnumerator CreateAndJump(MultiObjectController cell)
    {
        while (cell.GetTopFromObjectStackUpControllerStack() is { } top)
        {
            var from = baseMultiObjectControler?.Transform.Position ?? cell.Transform.Position;
            var filler = BoosterBlocks.Make(BoosterBlocks.FillerFor(top.stackedItems.Count), top.ItemType, from + new Vector3(0f, 0.3f, 0f));
            LiftRule.ReleaseForBooster(cell);
            yield return top.InsertItems(filler, Definition.JumpingDuration, false, 0f, 0.5f, false);
            yield return BoosterBlocks.Collect(top, cell);
            cell.RemoveTopbjectStackUpControllerStack();
            top.Transform.SetParent(null);
            top.Release();
            yield return Wait.Seconds(BetweenGroupsSeconds);
        }

        BoosterBlocks.ReleaseIfEmptied(cell);
        cellCount--;
    }

    /// <inheritdoc />
    protected override GameObject BuildModel(Transform cell) => BoosterArt.Destroyer(cell);

    /// <inheritdoc />
    protected override string? RefusalHint() => RowBoosterTargets.AnyRowHasTarget() ? null : NoTargetHint;
}
