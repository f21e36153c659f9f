using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Obstacles;

namespace Fernhollow.Game.Boosters;

/// <summary>
/// The rocket, the column destroyer's other form: thrown at a row it stays in front of the board, tops up the top group
/// of every coloured pile of the row to a whole ten with blocks dropping from above, then flies along the row and
/// collects each of those groups as it passes. Only the top groups are touched.
/// </summary>
public sealed class RocketController : ThrowablePowerUpController
{
    /// <summary>Clip played when the rocket is armed.</summary>
    public const string ColumnBreakerClip = ColumnDestroyerController.ColumnBreakerClip;

    /// <summary>Clip played as the rocket's effect starts.</summary>
    public const string ShootColumnBreakerClip = ColumnDestroyerController.ShootColumnBreakerClip;

    /// <summary>Clip played as the rocket takes off.</summary>
    public const string RocketClip = "rocketClip";

    /// <summary>Hint when no row holds a pile to collect.</summary>
    public const string NoTargetHint = ColumnDestroyerController.NoTargetHint;

    // The filler blocks drop from this high above their group; the flight ends this far beyond the rocket's start.
    private const float DropHeight = 20f;
    private const float ExitDistance = 20f;
    private const float StartBack = 0.5f;

    // The top-ups get this long to start landing before the frame-by-frame wait.
    private const float TopUpSeconds = 0.6f;

    /// <summary>The flight path: the start, one point per collected pile, the exit.</summary>
    public readonly List<Vector3> waypoints = new();

    /// <summary>The top groups to collect, in row order.</summary>
    public readonly List<ObjectStackUpController> stackUpControllers = new();

    private readonly List<MultiObjectController> collectedCells = new();
    private int collecting;

    /// <summary>Seconds of the flight along the row.</summary>
    public float rocketDuration => Definition.rocketDuration;

    /// <inheritdoc />
    protected override string ArmClip => ColumnBreakerClip;

    /// <inheritdoc />
    protected override string CellName => StackSlotManager.RocketName;

    /// <inheritdoc />
    public override void ExecutePowerUp()
    {
        DiscardWaitingStack();
        StartRoutine(ExecuteASync(), "RocketController.ExecuteASync");
    }

    /// <summary>Routine after landing: the top-ups, the flight collecting one group per passed pile, then the rocket leaves.</summary>
    public IEnumerator ExecuteASync()
    {
        BoardFeedback.PlaySound(ShootColumnBreakerClip);
        waypoints.Clear();
        stackUpControllers.Clear();
        collectedCells.Clear();
        collecting = 0;
        var grid = GridManager.instance?.grid;
        var row = StackSlotManager.Instance?.currentRowIndex ?? 0;
        if (grid is not null)
            yield return CreateRemainings(grid.GetColumnElements<MultiObjectController>(row));
        yield return MoveTheRocket();
        yield return Wait.Until(() => collecting == 0, "the rocket's groups to reach their goals");
        DestroyPowerUp();
        CloseThrow();
    }

    /// <summary>Routine: starts the top-up of each coloured pile of <paramref name="cells"/> and lays the flight path over them.</summary>
    public IEnumerator CreateRemainings(MultiObjectController?[] cells)
    {
        var height = baseMultiObjectControler?.Transform.Position.Y ?? 0f;
        foreach (var cell in cells)
        {
            if (!BoosterBlocks.IsTarget(cell))
                continue;
            cellCount++;
            StartRoutine(CreateAndDown(cell!), "RocketController.CreateAndDown");
            waypoints.Add(cell!.Transform.Position with { Y = height });
            stackUpControllers.Add(cell.GetTopFromObjectStackUpControllerStack()!);
            collectedCells.Add(cell);
        }

        yield return Wait.Seconds(TopUpSeconds);
        yield return Wait.Until(() => cellCount == 0, "the rocket's top-ups to land");
    }

    /// <summary>Routine: tops the pile's top group up to a whole ten with blocks dropping from above.</summary>
    public IEnumerator CreateAndDown(MultiObjectController cell)
    {
        var top = cell.GetTopFromObjectStackUpControllerStack()!;
        var from = top.GetLatestItemPosition() + new Vector3(0f, DropHeight, 0f);
        var filler = BoosterBlocks.Make(BoosterBlocks.FillerFor(top.stackedItems.Count), top.ItemType, from);
        LiftRule.ReleaseForBooster(cell);
        yield return top.InsertItems(filler, Definition.JumpingDuration, false, 0f, 0.5f, false);
        cellCount--;
    }

    /// <summary>Routine: the rocket flies from just behind its start over every topped-up pile to far beyond the board.</summary>
    public IEnumerator MoveTheRocket()
    {
        if (baseMultiObjectControler is not { } throwable)
            yield break;
        var start = throwable.Transform.Position;
        waypoints.Insert(0, start - new Vector3(0f, 0f, StartBack));
        waypoints.Add(start + new Vector3(0f, 0f, ExitDistance));
        BoardFeedback.PlaySound(RocketClip);
        yield return throwable.Transform.PathTo(waypoints, rocketDuration).SetEase(Ease.InQuad).OnWaypointReached(OnWaypointReached);
    }

    /// <summary>At the i-th pile of the path (1-based) its top group sets off toward the goals; the start and the exit do nothing.</summary>
    public void OnWaypointReached(int iterator)
    {
        if (iterator < 1 || iterator > stackUpControllers.Count)
            return;
        var group = stackUpControllers[iterator - 1];
        var cell = collectedCells[iterator - 1];
        collecting++;
        cell.RemoveTopbjectStackUpControllerStack();
        StartRoutine(CollectAndRelease(group, cell), "RocketController.ConsumeStackedObjectTenByTen");
        VFXController.instance?.ShowFallingCumb(cell.Transform.Position);
    }

    /// <inheritdoc />
    protected override GameObject BuildModel(Transform cell) => BoosterArt.Rocket(cell);

    /// <inheritdoc />
    protected override string? RefusalHint() => RowBoosterTargets.AnyRowHasTarget() ? null : NoTargetHint;

    private IEnumerator CollectAndRelease(ObjectStackUpController group, MultiObjectController cell)
    {
        yield return BoosterBlocks.Collect(group, cell);
        group.Transform.SetParent(null);
        group.Release();
        BoosterBlocks.ReleaseIfEmptied(cell);
        collecting--;
    }
}
