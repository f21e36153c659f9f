using System.Collections;
using System.Numerics;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Boosters;

/// <summary>What the column destroyer and the rocket do to a pile: make the filler blocks that top a group up, and collect it.</summary>
internal static class BoosterBlocks
{
    /// <summary>
    /// Blocks a group of <paramref name="count"/> needs to be collected without a leftover: up to the next whole ten
    /// (none for an exact ten or more tens, ten for an empty group is never asked for).
    /// </summary>
    public static int FillerFor(int count) => (GlobalVariables.MajorGameValue - (count % GlobalVariables.MajorGameValue)) % GlobalVariables.MajorGameValue;

    /// <summary><paramref name="count"/> new blocks of <paramref name="colour"/> stacked at <paramref name="position"/>, ready to be inserted onto a group.</summary>
    public static Stack<BaseObjectController> Make(int count, ItemType colour, Vector3 position)
    {
        var blocks = new Stack<BaseObjectController>(count);
        var pool = ObjectPoolingManager.Instance?.StandardBaseObjectControllerPool
            ?? throw new InvalidOperationException("Booster blocks come from the block pool, and the scene has no pools.");
        for (var i = 0; i < count; i++)
        {
            var block = pool.GetBaseObject();
            if (block is null)
                break;
            block.SetItemType(colour);
            block.SetValue(count);
            block.Transform.SetParent(null);
            block.Transform.Position = position + new Vector3(0f, GlobalVariables.ObjectHeight * i, 0f);
            blocks.Push(block);
        }

        return blocks;
    }

    /// <summary>
    /// Routine: a group of ten or more on <paramref name="cell"/> hits the obstacles beside the cell once and leaves ten by
    /// ten toward the goals; a smaller group stays.
    /// </summary>
    public static IEnumerator Collect(ObjectStackUpController group, MultiObjectController cell)
    {
        group.IsBusy = true;
        if (group.stackedItems.Count < GlobalVariables.MajorGameValue)
            yield break;
        GridManager.instance?.InteractObstacles(cell.rowIndex, cell.columnIndex);
        var speeds = SpeedManager.Instance;
        var ratio = speeds?.ScaleRatio ?? 0.1f;
        yield return group.RemoveTenByTenAndMoveToGoal(speeds?.SpeedItemsToGoal ?? 10f, ratio, ratio, speeds?.WaitingDurationBetweenTenItemGroups ?? 0.5f);
    }

    /// <summary>A cell whose last group a booster took leaves the board and goes back to its pool.</summary>
    public static void ReleaseIfEmptied(MultiObjectController cell)
    {
        if (cell.IsToBeInvisible && cell.GameObject.ActiveInHierarchy)
            cell.DisableObject();
        else if (cell.ObjectStackUpControllerStack.Count > 0)
            cell.ShowText(false);
    }

    /// <summary>True when <paramref name="cell"/> is a coloured pile a row booster works on: not an obstacle, not a booster, with a top group.</summary>
    public static bool IsTarget(MultiObjectController? cell) =>
        cell is not null && cell.entityType is not (EntityType.Obstacle or EntityType.PowerUp or EntityType.Empty) && cell.GetTopFromObjectStackUpControllerStack() is not null;
}
