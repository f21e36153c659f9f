using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

public partial class MultiObjectController
{
    // A group (or obstacle, or lift) laid on a pile sits this far below the top block, so it nests onto it.
    private const float NestDrop = 0.1015f;

    // Under the pool generator every SunBlossom lift stands for this many pool entries.
    private const int SunBlossomPoolShare = 10;

    // Groups under ice are drawn a little smaller so the ice visibly covers them.
    private const float UnderIceScale = 0.9f;

    /// <summary>Makes this a Standard cell and builds its pile from the composed groups (not awaited).</summary>
    public virtual void Initialize(Level level, List<StackObjectDefinition>? stackObjects, bool isFirstInitialized)
    {
        entityType = EntityType.Standard;
        var groups = CellComposition.ComposeBoardCell(this, level, stackObjects, isFirstInitialized);
        StartRoutine(BuildPile(groups, isFirstInitialized), "MultiObjectController.BuildPile");
    }

    /// <summary>Makes this an obstacle cell; a hole is done at once, any other kind builds its obstacle (not awaited).</summary>
    public virtual void Initialize(ObstaclesType obstaclesType, int value)
    {
        entityType = EntityType.Obstacle;
        obstacleType = obstaclesType;
        if (obstaclesType == ObstaclesType.Empty)
        {
            IsInitializeStackUpControllerDone = true;
            return;
        }

        StartRoutine(BuildObstacle(obstaclesType, value), "MultiObjectController.BuildObstacle");
    }

    /// <summary>Adds a lift over the pile once the pile is built (not awaited).</summary>
    public virtual void Initialize(LiftType liftType, bool isFirstInitialized)
    {
        if (liftType == LiftType.SunBlossom && BoardSettings.HasNewPossibility)
            PossibilityController.Instance.RemoveItemFromPool(ItemType.SunBlossom, SunBlossomPoolShare);
        StartRoutine(BuildLift(liftType, isFirstInitialized), "MultiObjectController.BuildLift");
    }

    /// <summary>Routine of a new center stack: composes its groups, then builds the pile and waits for it.</summary>
    public virtual IEnumerator InitializeCenterController(bool isFirstInitialized) => PileBuildStep.Rent(this, null, isFirstInitialized);

    /// <summary>Routine: builds the pile from <paramref name="stackObjectDefinitions"/> in push order (a booster's new center stack) and waits for it.</summary>
    public virtual IEnumerator InitalizeAsync(IReadOnlyList<StackObjectDefinition> stackObjectDefinitions, bool isFirstInitialized) =>
        BuildPile(stackObjectDefinitions, isFirstInitialized);

    /// <summary>Builds the pile from <paramref name="groups"/> in push order (first entry at the bottom).</summary>
    protected virtual IEnumerator BuildPile(IReadOnlyList<StackObjectDefinition> groups, bool isFirstInitialized) =>
        PileBuildStep.Rent(this, groups, isFirstInitialized);

    private bool IsIceCell => entityType == EntityType.Obstacle && obstacleType == ObstaclesType.Ice;

    private IEnumerator BuildObstacle(ObstaclesType kind, int authoredValue)
    {
        if (kind == ObstaclesType.Ice)
        {
            yield return Wait.Until(() => IsInitializeStackUpControllerDone, "the pile under the ice");
            IsInitializeStackUpControllerDone = false;
        }

        var obstacle = ObjectPoolingManager.Instance!.ObstaclePool(kind)?.GetStackUpController();
        if (obstacle is not IObstacleStackUp built)
        {
            Log.Error($"No obstacle object can be made for kind {kind}; the cell at ({rowIndex}, {columnIndex}) is left without it.");
            obstacle?.Release();
            IsInitializeStackUpControllerDone = true;
            yield break;
        }

        var position = NestPosition();
        obstacle.Transform.Position = kind == ObstaclesType.Ice ? position with { Y = 0f } : position;
        obstacle.Transform.SetParent(Transform);
        var lives = StartingLives(kind, authoredValue);
        obstacle.value = lives;
        built.obstaclesType = kind;
        ObstacleStackUpController = obstacle;
        yield return built.InitalizeObstacleItem(lives, BoardSettings.Speeds.InitializeSpeedUp);
        IsInitializeStackUpControllerDone = true;
    }

    private IEnumerator BuildLift(LiftType liftType, bool isFirstInitialized)
    {
        yield return Wait.Until(() => IsInitializeStackUpControllerDone, "the pile under the lift");
        if (liftType != LiftType.SunBlossom)
            yield break;
        IsInitializeStackUpControllerDone = false;
        var lift = ObjectPoolingManager.Instance!.LiftSunBlossomStackUpControllerPool.GetStackUpController();
        if (lift is not ILiftStackUp built)
        {
            Log.Error($"No lift object can be made for {liftType}; the cell at ({rowIndex}, {columnIndex}) is left without it.");
            lift?.Release();
            IsInitializeStackUpControllerDone = true;
            yield break;
        }

        lift.Transform.Position = NestPosition();
        lift.Transform.SetParent(Transform);
        lift.ItemType = ItemType.SunBlossom;
        built.liftType = liftType;
        lift.value = 1;
        LiftStackUpController = lift;
        yield return built.InitalizeLiftItem(1, ItemType.SunBlossom, liftType, BoardSettings.Speeds.InitializeSpeedUp, isFirstInitialized);
        IsInitializeStackUpControllerDone = true;
    }

    private Vector3 NestPosition()
    {
        var top = GetTopFromObjectStackUpControllerStack();
        return top is null ? Transform.Position : top.GetLatestItemPosition() - new Vector3(0f, NestDrop, 0f);
    }

    private static int StartingLives(ObstaclesType kind, int authoredValue) => kind switch
    {
        ObstaclesType.Box => authoredValue,
        ObstaclesType.Ice => 4,
        ObstaclesType.GiftChest => 3,
        ObstaclesType.Grass => 6,
        ObstaclesType.DragonEgg => 6,
        _ => authoredValue,
    };
}
