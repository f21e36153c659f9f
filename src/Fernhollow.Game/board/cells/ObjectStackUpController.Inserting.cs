using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

public partial class ObjectStackUpController
{
    // The fast insertion pauses one step after this many blocks so a huge transfer is spread over a few frames.
    private const int FastInsertBatch = 31;

    // PERF: insertions into one group take turns, so one list of the blocks on their way, one pace and the waits'
    // checks serve them all instead of new ones per insertion.
    private readonly List<BaseObjectController> insertedBlocks = new();
    private Pace? insertionPace;
    private Func<bool>? anotherInsertionRuns;
    private Func<bool>? insertedLanded;

    /// <summary>
    /// Moves <paramref name="insertedItems"/> onto this group one block per board step, each jumping to its place;
    /// waits for any insertion already running on this group first.
    /// </summary>
    public virtual IEnumerator InsertItems(Stack<BaseObjectController> insertedItems, float duration, bool IsNeedScale, float delayTime, float jumpPower, bool isRemaining)
    {
        if (IsOnProcess)
            yield return WaitForOwnTurn();
        ClaimTurn();
        var target = GetLatestItemPosition() + stackedUpVector;
        var inserted = StartInsertedList(insertedItems.Count);
        stackedItems.EnsureCapacity(stackedItems.Count + insertedItems.Count);
        var pace = insertionPace = insertionPace?.Restart() ?? BoardStep.Pace();
        while (insertedItems.Count > 0)
        {
            var block = PushInserted(insertedItems, inserted);
            if (block is SphereObjectController sphere)
                sphere.isMovingDone = false;
            var remainingJump = isRemaining && stackedItems.Count < GlobalVariables.MajorGameValue;
            MovementManager.instance!.Jump(block.Transform, target, duration, delayTime, jumpPower, remainingJump);
            target += stackedUpVector;
            block.SetValue(stackedItems.Count);
            if (pace.Next())
                yield return pace;
        }

        yield return Wait.Until(insertedLanded ??= () => AllLanded(insertedBlocks), "inserted blocks to land");
        Transform.ReserveChildren(Transform.Children.Count + inserted.Count);
        FinishInsertion(inserted);
    }

    /// <summary>
    /// Moves <paramref name="insertedItems"/> onto this group in one go: the blocks ride on the last one, which jumps once,
    /// and then settle in a column on the group.
    /// </summary>
    public virtual IEnumerator InsertItems(Stack<BaseObjectController> insertedItems, float duration)
    {
        if (IsOnProcess)
            yield return WaitForOwnTurn();
        ClaimTurn();
        var target = GetLatestItemPosition() + stackedUpVector;
        var inserted = StartInsertedList(insertedItems.Count);
        stackedItems.EnsureCapacity(stackedItems.Count + insertedItems.Count);
        var pace = insertionPace = insertionPace?.Restart() ?? BoardStep.Pace();
        while (insertedItems.Count > 0)
        {
            var block = PushInserted(insertedItems, inserted);
            block.SetValue(stackedItems.Count);
            if (inserted.Count % FastInsertBatch == 0 && pace.Next())
                yield return pace;
        }

        if (inserted.Count > 0)
        {
            var carrier = inserted[^1];
            carrier.Transform.ReserveChildren(inserted.Count - 1);
            for (var i = 0; i < inserted.Count - 1; i++)
                inserted[i].Transform.SetParent(carrier.Transform);
            yield return RecycledTweens.JumpTo(carrier.Transform, target, 0.5f, 1, duration, Ease.InOutQuad).Wait;
        }

        Transform.ReserveChildren(Transform.Children.Count + inserted.Count);
        for (var i = 0; i < inserted.Count; i++)
        {
            inserted[i].Transform.SetParent(Transform);
            inserted[i].Transform.Position = target + stackedUpVector * i;
        }

        FinishInsertion(inserted);
    }

    // Insertions into one group take turns: wait while another runs, then claim the group.
    private WaitInstruction WaitForOwnTurn() =>
        Wait.While(anotherInsertionRuns ??= () => IsOnProcess, "another insertion into the same group to finish");

    private void ClaimTurn()
    {
        IsInsertingItemsDone = false;
        IsOnProcess = true;
    }

    // The blocks of the insertion that has just claimed the group, none yet.
    private List<BaseObjectController> StartInsertedList(int count)
    {
        insertedBlocks.Clear();
        insertedBlocks.EnsureCapacity(count);
        return insertedBlocks;
    }

    // Moves the next block of an insertion onto this group's stack and keeps the count in step.
    private BaseObjectController PushInserted(Stack<BaseObjectController> insertedItems, List<BaseObjectController> inserted)
    {
        var block = insertedItems.Pop();
        stackedItems.Push(block);
        value = stackedItems.Count;
        inserted.Add(block);
        return block;
    }

    private static bool AllLanded(List<BaseObjectController> blocks)
    {
        foreach (var block in blocks)
        {
            if (block is SphereObjectController { isMovingDone: false })
                return false;
        }

        return true;
    }

    private void FinishInsertion(List<BaseObjectController> inserted)
    {
        foreach (var block in inserted)
            block.Transform.SetParent(Transform);
        IsInsertingItemsDone = true;
        IsOnProcess = false;
        ParentCell?.ShowText(false);
    }
}
