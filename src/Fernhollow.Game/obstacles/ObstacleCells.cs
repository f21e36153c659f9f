using System.Numerics;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Obstacles;

/// <summary>The cell changes that follow an obstacle's last life.</summary>
public static class ObstacleCells
{
    /// <summary>The cell of a cleared box, grass, egg or chest: it becomes Empty, leaves its board square and returns to its pool.</summary>
    public static void EmptyCell(MultiObjectController? cell)
    {
        if (cell is null)
            return;
        cell.ObstacleStackUpController = null;
        cell.entityType = EntityType.Empty;
        cell.obstacleType = ObstaclesType.None;
        BoardMatrix.Remove(cell);
        cell.Release();
    }

    /// <summary>The cell of broken ice: its groups return to full size and the pile plays again as a Standard cell, showing its count.</summary>
    public static void UncoverPile(MultiObjectController? cell)
    {
        if (cell is null)
            return;
        foreach (var group in cell.ObjectStackUpControllerStack)
            group.Transform.LocalScale = Vector3.One;
        cell.ObstacleStackUpController = null;
        cell.entityType = EntityType.Standard;
        cell.obstacleType = ObstaclesType.None;
        cell.ShowText(false);
    }
}
