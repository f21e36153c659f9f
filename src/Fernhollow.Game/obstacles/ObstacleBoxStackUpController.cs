using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Audio;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Obstacles;

/// <summary>A tower of box layers: each hit knocks the top layer off toward the Box goal; the cell empties with the last one.</summary>
public sealed class ObstacleBoxStackUpController : ObstacleStackUpController
{
    // With the staged animation each layer pops up this much later than the one below it.
    private const float GenerationStagger = 0.03f;

    // A knocked-off layer turns one and a half times around on its way to the goal.
    private static readonly Quaternion FlightTurn = MathUtil.FromEulerDegrees(new Vector3(0f, 540f, 0f));

    /// <summary>The cell the box stood on at its latest hit.</summary>
    public MultiObjectController? parentMultiObjectController;

    /// <summary>Stacks <paramref name="count"/> layers, one per life, each rising into place.</summary>
    public override IEnumerator InitalizeObstacleItem(int count, float speedUp)
    {
        stackedUpVector = new Vector3(0f, GlobalVariables.BoxObstacleHeight, 0f);
        obstaclesType = ObstaclesType.Box;
        value = count;
        ItemType = ItemType.Box;
        EmptyStack(0);
        var pool = ObjectPoolingManager.Instance!.ObstacleBoxBaseObjectControllerPool;
        var motion = MovementManager.instance!;
        var delay = 0f;
        for (var i = 0; i < count; i++)
        {
            var piece = pool.GetBaseObject();
            if (piece is null)
            {
                Log.Error($"No box layer could be taken for the box at {Transform.Position}; it is left with {stackedItems.Count} of {count} layers.");
                yield break;
            }

            piece.SetValue(count);
            piece.Transform.Position = Transform.Position;
            piece.Transform.SetParent(Transform);
            var start = stackedItems.Count == 0
                ? Transform.Position + new Vector3(0f, GlobalVariables.ObjectHeight, 0f)
                : stackedItems.Peek().Transform.Position;
            var rise = i == 0 ? GlobalVariables.ObjectHeight * 0.5f : GlobalVariables.BoxObstacleHeight;
            var end = start + new Vector3(0f, rise, 0f);
            stackedItems.Push(piece);
            MarkCellBuilt();
            if (hasEnhancedAnimation)
            {
                motion.GenerateBlocks(piece.Transform, start, end, delay);
                delay += GenerationStagger;
            }
            else
            {
                yield return motion.MoveObjectSpeed(piece.Transform, start, end, speedUp).Wait;
            }
        }
    }

    /// <summary>Knocks the top layer off: it counts toward the Box goal at once and on the display when it lands; the last one empties the cell.</summary>
    public override void ExecuteObstacleAction()
    {
        if (value <= 0)
            return;
        var piece = PopTopObject();
        parentMultiObjectController = ParentCell;
        var goals = GoalTargets.Current;
        if (piece is BaseObjectController layer)
        {
            layer.Transform.SetParent(null);
            goals?.UpdateInvisibleGoalHandlers(ItemType.Box);
            var target = goals?.GetGoalUIPosition(ItemType.Box) ?? Vector3.Zero;
            BoardFeedback.Haptic(HapticPattern.LightImpact);
            BoardFeedback.PlaySound(ObstacleSounds.BarrierClip);
            VFXController.instance?.ShowStar(layer.Transform.Position, ItemType.Box, false);
            FlyToGoal(layer, target);
        }
        else
        {
            // A box short of layers still pays its life to the goal, without a flight.
            goals?.UpdateInvisibleGoalHandlers(ItemType.Box);
            goals?.UpdateGoalHandlers(ItemType.Box);
        }

        if (value > 0)
            return;
        ReturnToPool();
        ObstacleCells.EmptyCell(parentMultiObjectController);
    }

    /// <summary>Knocks off the top layer and takes a life; with no layer left it hands back the box itself.</summary>
    public override Component PopTopObject()
    {
        value--;
        return stackedItems.Count > 0 ? stackedItems.Pop() : this;
    }

    /// <inheritdoc />
    protected internal override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        parentMultiObjectController = null;
    }

    private static void FlyToGoal(BaseObjectController layer, Vector3 target)
    {
        var duration = BoardSettings.Speeds.MovingGoalsDuration;
        var t = layer.Transform;
        t.MoveTo(target, duration).SetEase(Ease.InQuad).OnComplete(() =>
        {
            GoalTargets.Current?.UpdateGoalHandlers(ItemType.Box);
            layer.Release();
        });
        t.RotateTo(FlightTurn, duration);
        t.ScaleTo(Vector3.Zero, duration).SetEase(Ease.InQuad);
    }
}
