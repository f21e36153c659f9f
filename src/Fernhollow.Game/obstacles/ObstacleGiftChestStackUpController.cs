using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Logging;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Obstacles;

/// <summary>A gift chest: three hits open it; at the third it leaves the board and the reward screen hands out its gift.</summary>
public sealed class ObstacleGiftChestStackUpController : ObstacleStackUpController
{
    // The chest model is built at full size and shown at this share of it on the board.
    private const float BoardScale = 0.4f;

    /// <summary>Builds the chest piece with <paramref name="count"/> lives.</summary>
    public override IEnumerator InitalizeObstacleItem(int count, float speedUp)
    {
        stackedUpVector = new Vector3(0f, GlobalVariables.BoxObstacleHeight, 0f);
        obstaclesType = ObstaclesType.GiftChest;
        value = count;
        stackedItems = new Stack<BaseObjectController>();
        var piece = ObjectPoolingManager.Instance!.ObstacleGiftChestBaseObjectControllerPool.GetBaseObject();
        if (piece is null)
        {
            Log.Error($"No gift chest could be taken for the chest at {Transform.Position}; the chest stands invisible.");
            MarkCellBuilt();
            yield break;
        }

        piece.SetValue(1);
        piece.Transform.Position = Transform.Position;
        piece.Transform.SetParent(Transform);
        var start = Transform.Position + new Vector3(0f, GlobalVariables.ObjectHeight, 0f);
        var end = start + new Vector3(0f, GlobalVariables.ObjectHeight * 0.5f, 0f);
        piece.Transform.LocalScale = new Vector3(BoardScale);
        stackedItems.Push(piece);
        MarkCellBuilt();
        yield return MovementManager.instance!.MoveObjectSpeed(piece.Transform, start, end, speedUp);
    }

    /// <summary>Opens the lid one stage; at the last the chest finishes its effect on its own and the cell empties.</summary>
    public override void ExecuteObstacleAction()
    {
        if (value <= 0)
            return;
        var chest = stackedItems.Count > 0 ? stackedItems.Peek() as GiftChestObjectController : null;
        chest?.Break();
        value--;
        if (value > 0)
            return;

        // At its last stage the chest has left this object, so it is not returned with it.
        if (chest is not null)
            stackedItems.Pop();
        var cell = ParentCell;
        ReturnToPool();
        ObstacleCells.EmptyCell(cell);
    }
}
