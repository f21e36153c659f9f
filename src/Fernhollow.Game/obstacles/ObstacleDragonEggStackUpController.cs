using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Obstacles;

/// <summary>A dragon egg: six hits break its shell; at the sixth the dragon flies to the DragonEgg goal and the cell empties.</summary>
public sealed class ObstacleDragonEggStackUpController : ObstacleStackUpController
{
    /// <summary>Builds the one egg piece with <paramref name="count"/> lives.</summary>
    public override IEnumerator InitalizeObstacleItem(int count, float speedUp)
    {
        stackedUpVector = new Vector3(0f, GlobalVariables.BoxObstacleHeight, 0f);
        obstaclesType = ObstaclesType.DragonEgg;
        value = count;
        ItemType = ItemType.DragonEgg;
        stackedItems = new Stack<BaseObjectController>();
        var piece = ObjectPoolingManager.Instance!.ObstacleDragonBaseObjectControllerPool.GetBaseObject();
        if (piece is null)
        {
            Log.Error($"No dragon egg could be taken for the egg at {Transform.Position}; the egg stands invisible.");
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

    /// <summary>Breaks one shell band; the last hit sends the dragon to the DragonEgg goal and empties the cell.</summary>
    public override void ExecuteObstacleAction()
    {
        if (value <= 0)
            return;
        var egg = stackedItems.Count > 0 ? stackedItems.Peek() as DragonEggObjectController : null;
        egg?.BreakEgg();
        value--;
        BoardFeedback.PlaySound(ObstacleSounds.EggClip);
        if (value > 0)
            return;

        // The hidden counter drops at the hit, the visible one when the dragon lands on the goal.
        var goals = GoalTargets.Current;
        goals?.UpdateInvisibleGoalHandlers(ItemType.DragonEgg);
        var cell = ParentCell;
        Transform.SetParent(null);
        if (egg is null)
        {
            goals?.UpdateGoalHandlers(ItemType.DragonEgg);
            ReturnToPool();
        }
        else
        {
            var target = goals?.GetGoalUIPosition(ItemType.DragonEgg) ?? Vector3.Zero;
            VFXController.instance?.ShowStar(egg.Transform.Position, ItemType.DragonEgg, false);
            FlyToGoal(egg, target);
        }

        ObstacleCells.EmptyCell(cell);
    }

    private void FlyToGoal(DragonEggObjectController egg, Vector3 target)
    {
        var handler = egg.dragonEggHandler;
        handler.ReleaseDragon();
        var dragon = handler.dragon;
        var duration = BoardSettings.Speeds.MovingGoalsDuration;
        dragon.MoveTo(target, duration).SetEase(Ease.InQuad).OnComplete(() =>
        {
            GoalTargets.Current?.UpdateGoalHandlers(ItemType.DragonEgg);
            dragon.GameObject.SetActive(false);
            ReturnToPool();
        });
        dragon.ScaleTo(new Vector3(0.6f), duration).SetEase(Ease.InQuad);
    }
}
