using System.Collections;
using System.Numerics;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Obstacles;

/// <summary>A gift chest: three hits open it; at the third it leaves the board and the reward screen hands out its gift.</summary>
public sealed class ObstacleGiftChestStackUpController : ObstacleStackUpController
{
    // The chest model is built at full size and shown at this share of it on the board.
    private const float BoardScale = 0.4f;

    /// <summary>Builds the chest piece with <paramref name="count"/> lives.</summary>
    public override IEnumerator InitalizeObstacleItem(int count, float speedUp) =>
        BuildSinglePiece(ObstaclesType.GiftChest, count, ObjectPoolingManager.Instance!.ObstacleGiftChestBaseObjectControllerPool, "gift chest", speedUp, new Vector3(BoardScale));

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
