using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation;

/// <summary>
/// The simulated player's use of the row boosters: when one row's piles, emptied by the column destroyer (or topped up
/// by the rocket), would complete an open goal, the booster is fired at that row instead of a throw. The bot plays a
/// player who owns the booster, so no inventory or coins are spent.
/// </summary>
public static class BoosterBot
{
    /// <summary>
    /// Fires a row booster when <paramref name="use"/> allows and a goal is within its reach; returns the world x of the
    /// row to throw it at, or null when the turn is an ordinary throw.
    /// </summary>
    public static float? TryFire(BoosterUse use)
    {
        if (use != BoosterUse.NearGoal || PowerupManager.instance is not { } bar || bar.HasAnyProcess())
            return null;
        if (bar.PowerUpsControllers.Find(b => b is ThrowablePowerUpController && !b.IsLocked) is not ThrowablePowerUpController booster)
            return null;
        if (GridManager.instance?.grid is not { } grid || UIController.instance is not { } goals)
            return null;
        var open = goals.goalImageHandlers.Where(g => !g.isCompleted && !g.isObstacleGoalType && !g.isLiftGoalType).ToList();
        if (open.Count == 0)
            return null;
        for (var row = 0; row < grid.GetRowLength(); row++)
        {
            var tens = TensCollected(grid.GetColumnElements<MultiObjectController>(row), booster is RocketController);
            if (open.Exists(g => Reaches(g.itemType, g.CurrentValue, tens)))
            {
                booster.ActivatePowerUp();
                return grid.GetWorldPosition(row, 0).X;
            }
        }

        return null;
    }

    // Tens of each colour the booster would collect from the row: every group filled up to its next ten, or only the top ones.
    private static Dictionary<ItemType, int> TensCollected(MultiObjectController?[] cells, bool topOnly)
    {
        var tens = new Dictionary<ItemType, int>(ItemTypeComparer.Instance);
        foreach (var cell in cells)
        {
            if (!BoosterBlocks.IsTarget(cell))
                continue;
            foreach (var group in topOnly ? [cell!.GetTopFromObjectStackUpControllerStack()!] : cell!.ObjectStackUpControllerStack.ToArray())
            {
                var count = group.stackedItems.Count;
                tens[group.ItemType] = tens.GetValueOrDefault(group.ItemType) + ((count + GlobalVariables.MajorGameValue - 1) / GlobalVariables.MajorGameValue);
            }
        }

        return tens;
    }

    private static bool Reaches(ItemType goal, int remaining, Dictionary<ItemType, int> tens) =>
        remaining > 0 && (goal == ItemType.Rainbow ? tens.Values.Sum() : tens.GetValueOrDefault(goal)) >= remaining;
}
