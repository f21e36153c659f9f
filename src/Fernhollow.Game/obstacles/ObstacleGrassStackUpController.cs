using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Logging;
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
    public override IEnumerator InitalizeObstacleItem(int count, float speedUp)
    {
        stackedUpVector = new Vector3(0f, GlobalVariables.BoxObstacleHeight, 0f);
        obstaclesType = ObstaclesType.Grass;
        value = count;
        stackedItems = new Stack<BaseObjectController>();
        var piece = ObjectPoolingManager.Instance!.ObstacleGrassBaseObjectControllerPool.GetBaseObject();
        if (piece is null)
        {
            Log.Error($"No grass piece could be taken for the grass at {Transform.Position}; the grass stands invisible.");
            MarkCellBuilt();
            yield break;
        }

        piece.SetValue(1);
        piece.Transform.Position = Transform.Position;
        piece.Transform.SetParent(Transform);
        var start = Transform.Position + new Vector3(0f, GlobalVariables.ObjectHeight, 0f);
        var end = start + new Vector3(0f, GlobalVariables.ObjectHeight * 0.5f, 0f);
        stackedItems.Push(piece);
        MarkCellBuilt();
        if (hasEnhancedAnimation)
            MovementManager.instance!.GenerateBlocks(piece.Transform, start, end, 0f);
        else
            yield return MovementManager.instance!.MoveObjectSpeed(piece.Transform, start, end, speedUp);
    }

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
