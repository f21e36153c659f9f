using System.Collections;
using System.Numerics;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Obstacles;

/// <summary>A patch of grass filling a cell: six hits clear it and empty the cell.</summary>
public sealed class ObstacleGrassStackUpController : ObstacleStackUpController
{
    // The last tufts take this long to thin away before the patch is put away.
    private const float ClearSeconds = 0.5f;

    /// <summary>Builds the one grass piece.</summary>
    public override IEnumerator InitalizeObstacleItem(int count, float speedUp) =>
        BuildSinglePiece(ObstaclesType.Grass, count, ObjectPoolingManager.Instance!.ObstacleGrassBaseObjectControllerPool, "grass", speedUp, Vector3.One);

    /// <summary>Thins two tufts away; the last hit empties the cell at once.</summary>
    public override void ExecuteObstacleAction()
    {
        if (value <= 0)
            return;
        if (stackedItems.Count > 0 && stackedItems.Peek() is GrassObjectController grass)
            grass.RemoveGrass();
        value--;
        BoardFeedback.PlaySound(ObstacleSounds.GrassClip);
        if (value > 0)
            return;
        var cell = ParentCell;
        ReturnToPoolAfter(ClearSeconds);
        ObstacleCells.EmptyCell(cell);
    }
}
