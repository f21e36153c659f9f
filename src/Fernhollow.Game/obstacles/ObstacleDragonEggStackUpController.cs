using System.Collections;
using System.Numerics;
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
        ItemType = ItemType.DragonEgg;
        return BuildSinglePiece(ObstaclesType.DragonEgg, count, ObjectPoolingManager.Instance!.ObstacleDragonBaseObjectControllerPool, "dragon egg", speedUp, Vector3.One);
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
