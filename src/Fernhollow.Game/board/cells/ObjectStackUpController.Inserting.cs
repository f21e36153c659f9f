using System.Collections;

namespace Fernhollow.Game.Board;

public partial class ObjectStackUpController
{
    // The fast insertion pauses one step after this many blocks so a huge transfer is spread over a few frames.
    private const int FastInsertBatch = 31;

    // PERF: insertions into one group take turns, so one list of the blocks on their way serves them all instead of
    // a new one per insertion; each insertion itself is a reusable step.
    private readonly List<BaseObjectController> insertedBlocks = new();

    /// <summary>
    /// Moves <paramref name="insertedItems"/> onto this group one block per board step, each jumping to its place;
    /// waits for any insertion already running on this group first.
    /// </summary>
    public virtual IEnumerator InsertItems(Stack<BaseObjectController> insertedItems, float duration, bool IsNeedScale, float delayTime, float jumpPower, bool isRemaining) =>
        InsertionStep.Rent(this, insertedItems, duration, delayTime, jumpPower, isRemaining, fast: false);

    /// <summary>
    /// Moves <paramref name="insertedItems"/> onto this group in one go: the blocks make one jump together, as a column
    /// above the last one, and then settle in a column on the group.
    /// </summary>
    public virtual IEnumerator InsertItems(Stack<BaseObjectController> insertedItems, float duration) =>
        InsertionStep.Rent(this, insertedItems, duration, 0f, 0f, false, fast: true);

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
