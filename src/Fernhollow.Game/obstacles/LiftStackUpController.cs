using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Audio;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Obstacles;

/// <summary>
/// The lift object of a lift cell: it carries the SunBlossom flower on top of the pile, rises as blocks come in and,
/// once released, flies the flower to the SunBlossom goal. It is released at most once.
/// </summary>
public sealed class LiftStackUpController : ObjectStackUpController, ILiftStackUp
{
    // The flower model is built around a pivot this far from its blossom; the shift brings the blossom onto the pile.
    private static readonly Vector3 SunBlossomShift = -LiftObjectController.BloomOffset;
    private const float ShiftSeconds = 0.2f;

    // A flower whose goal is already met floats up this far and shrinks away instead of flying to the goal.
    private const float FloatAwayHeight = 3f;
    private const float FloatAwaySeconds = 0.25f;

    // With the faster animations the flower's goal flight takes this share of the usual time.
    private const float FasterFlightShare = 2f / 3f;

    // Each block that lands under the flower lifts it by one block height over this long.
    private const float RideSeconds = 0.1f;

    private bool isReleased;
    private Tweener<Vector3>? ride;
    private Vector3 rideTarget;

    /// <summary>Kind of the lift.</summary>
    public LiftType liftType { get; set; }

    /// <summary>The flower piece; cleared when the flower is released.</summary>
    public LiftObjectController? liftObjectController;

    /// <summary>True once the flower has been released (toward its goal or with its cell).</summary>
    public bool IsReleased => isReleased;

    /// <summary>Builds the flower: it rises onto the pile on a new board, and is put straight in place on a refill.</summary>
    public IEnumerator InitalizeLiftItem(int prevCount, ItemType itemType, LiftType liftType, float speedUp, bool isFirstInitialized)
    {
        stackedUpVector = new Vector3(0f, GlobalVariables.ObjectHeight, 0f);
        value = prevCount;
        ItemType = itemType;
        EmptyStack(0);
        var pool = ObjectPoolingManager.Instance!.LiftBaseObjectControllerPool;
        var motion = MovementManager.instance!;
        for (var i = 0; i < prevCount; i++)
        {
            if (pool.GetBaseObject() is not LiftObjectController flower)
            {
                Log.Error($"No flower piece could be taken for the lift at {Transform.Position}; the lift carries nothing.");
                break;
            }

            liftObjectController = flower;
            flower.SetItemType(itemType);
            flower.SetValue(prevCount);
            flower.Transform.Position = Transform.Position;
            flower.Transform.SetParent(Transform);
            flower.Transform.LocalPosition = Vector3.Zero;
            var start = stackedItems.Count > 0
                ? stackedItems.Peek().Transform.Position
                : Transform.Position + new Vector3(0f, GlobalVariables.ObjectHeight, 0f);
            stackedItems.Push(flower);
            var end = start + new Vector3(0f, GlobalVariables.ObjectHeight * 0.5f, 0f);
            if (isFirstInitialized)
                yield return motion.MoveObjectSpeed(flower.Transform, start, end, speedUp).Wait;
            else
                flower.Transform.Position = end;
            if (liftType != LiftType.SunBlossom)
                continue;
            if (isFirstInitialized)
                motion.MoveObject(flower.Transform, flower.Transform.Position + SunBlossomShift, ShiftSeconds);
            else
                flower.Transform.LocalPosition += SunBlossomShift;
        }

        yield return BoardStep.Wait();
    }

    /// <summary>
    /// Lifts the flower by one block height per block arriving under it. Rides that overlap add up: each starts from
    /// where the previous one was heading.
    /// </summary>
    public void RideUp(int blocks)
    {
        if (isReleased || blocks <= 0)
            return;
        var from = ride is { IsActive: true, IsComplete: false } ? rideTarget : Transform.LocalPosition;
        ride?.Kill();
        rideTarget = from + new Vector3(0f, GlobalVariables.ObjectHeight * blocks, 0f);
        ride = Transform.LocalMoveTo(rideTarget, RideSeconds);
    }

    /// <summary>Starts the flower's release toward its goal; a lift already released ignores it.</summary>
    public void StartMoveToTheGoal()
    {
        if (isReleased)
            return;
        StartRoutine(MoveToTheGoal(), "LiftStackUpController.MoveToTheGoal");
    }

    /// <summary>
    /// Releases the flower: it leaves its cell at once and flies to the SunBlossom goal, counted there when it lands, or,
    /// with the goal already met, floats up and shrinks away. The lift then returns to its pool.
    /// </summary>
    public IEnumerator MoveToTheGoal()
    {
        if (isReleased)
            yield break;
        isReleased = true;
        ride?.Kill(complete: true);
        LeaveCell();
        var goals = GoalTargets.Current;
        if (goals is null || goals.IsCompletedGoal(ItemType))
        {
            yield return Transform.MoveTo(Transform.Position + new Vector3(0f, FloatAwayHeight, 0f), FloatAwaySeconds).SetEase(Ease.OutQuad);
            yield return Transform.ScaleTo(Vector3.Zero, FloatAwaySeconds).SetEase(Ease.InBack);
            yield return Wait.Seconds(FloatAwaySeconds);
        }
        else
        {
            goals.UpdateInvisibleGoalHandlers(ItemType);
            var target = goals.GetGoalUIPosition(ItemType);
            BoardFeedback.Haptic(HapticPattern.LightImpact);
            liftObjectController?.SpinAnimation(true);
            VFXController.instance?.ShowStar(Transform.Position, ItemType, false);
            yield return MovementManager.instance!.MoveObjectToGoal(Transform, Transform.Position, target, FlightSeconds(), ItemType, false).Wait;
            liftObjectController?.SpinAnimation(false);
        }

        ReleaseLiftPiece();
        Release();
    }

    /// <summary>Returns the flower piece to its pool and forgets it; the lift counts as released from then on.</summary>
    public void ReleaseLiftPiece()
    {
        isReleased = true;
        while (stackedItems.Count > 0)
        {
            var piece = stackedItems.Pop();
            piece.Transform.SetParent(null);
            piece.Release();
        }

        liftObjectController = null;
    }

    /// <inheritdoc />
    protected internal override void OnTakenFromPool()
    {
        base.OnTakenFromPool();
        isReleased = false;
        ride = null;
        liftObjectController = null;
        liftType = LiftType.None;
    }

    // The cell no longer carries the lift: a later disposal of the cell must not touch the flying flower.
    private void LeaveCell()
    {
        if (ParentCell is { } cell && ReferenceEquals(cell.LiftStackUpController, this))
            cell.LiftStackUpController = null;
        Transform.SetParent(null);
    }

    private static float FlightSeconds()
    {
        var duration = BoardSettings.Speeds.MovingGoalsDuration;
        return HasFasterAnimation ? duration * FasterFlightShare : duration;
    }

    private static bool HasFasterAnimation => GameManager.instance?.hasFasterAnimation ?? false;
}
