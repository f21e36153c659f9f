using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Merge;

/// <summary>
/// One merge sequence: from the group that just landed it finds the longest chain of touching top groups of its colour,
/// jumps the blocks along it, collects whole tens toward the goals and then places the leftover or throws a combo.
/// Sequences come from the sequence pool and return there when they end.
/// </summary>
public sealed partial class StackSlotSequenceController : PooledSequenceController, IMergeSequence
{
    /// <summary>Cells whose top group left during this sequence, each once; released at the end if they are empty.</summary>
    public List<MultiObjectController> multiObjectControllersToBecomeInvisible = new();

    /// <summary>The merge path of this sequence.</summary>
    public List<ObjectStackUpController> longestObjectStackUpControllers = new();

    /// <summary>Blocks thrown per step of a combo.</summary>
    public int extraObjectCountAtCombo = 1;

    /// <summary>Blocks a jump must gather for the sequence to end in a combo.</summary>
    public int comboTriggerCountLevel = 30;

    /// <summary>The group the sequence started with.</summary>
    public ObjectStackUpController? objectStackUps;

    /// <summary>The board.</summary>
    public Grid? grid;

    /// <summary>Identifier of the landed stack, carried by <see cref="OneJumpRaisedEvent"/>.</summary>
    public Guid guid;

    /// <summary>A jump of the path gathered <see cref="comboTriggerCountLevel"/> blocks or more.</summary>
    public bool isReachedTheComboRemaining;

    /// <summary>Collections started side by side by the splits and combos of this sequence that have not finished their follow-up.</summary>
    public int totalConsumeCount;

    private readonly List<MultiObjectController> boardCells = new();
    private readonly List<MultiObjectController> otherFreeCells = new();
    private int itemscount;

    /// <inheritdoc />
    public event Action<Guid>? OneJumpRaisedEvent;

    /// <inheritdoc />
    public event Action? CompletedEvent;

    /// <summary>Blocks gathered at the latest jump: those carried plus those of the path's last group.</summary>
    public int ItemCount => itemscount;

    /// <inheritdoc />
    public IEnumerator StartSequence(ObjectStackUpController objectStackUpToStartSequence, int rowIndex, int colummnIndex, Guid guid) =>
        SequenceStep.Rent(this, objectStackUpToStartSequence, rowIndex, colummnIndex, guid);

    /// <summary>
    /// The merge path from (<paramref name="startRow"/>, <paramref name="startCol"/>): the longest chain of free top groups of
    /// <paramref name="targetType"/> in Standard or Lift cells, then the larger block total, then the first found in the
    /// neighbour order. Its first group is always the start square's top group.
    /// </summary>
    public List<ObjectStackUpController> FindLongestPath(ItemType targetType, int startRow, int startCol)
    {
        var result = new List<ObjectStackUpController>();
        FindLongestPath(targetType, startRow, startCol, result);
        return result;
    }

    // PERF: a sequence finds its path into the list it keeps from one use to the next.
    private void FindLongestPath(ItemType targetType, int startRow, int startCol, List<ObjectStackUpController> result)
    {
        result.Clear();
        if (grid is null || !IsValidCoordinate(startRow, startCol))
            return;
        var rows = grid.GetRowLength();
        var columns = grid.GetColumnLength();
        var search = MergePathSearch.Shared;
        var board = search.Board(rows, columns);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var top = JoinableTop(grid.GetElement<MultiObjectController>(r, c), targetType);
                board.Set(r, c, top is not null, top?.value ?? 0);
            }
        }

        var path = search.FindLongestPath(board, startRow, startCol);
        for (var i = 0; i < path.Count; i++)
        {
            var square = path[i];
            var cell = grid.GetElement<MultiObjectController>(square / columns, square % columns);
            var top = cell?.GetTopFromObjectStackUpControllerStack();
            if (top is not null)
                result.Add(top);
        }

    }

    /// <summary>True when (<paramref name="row"/>, <paramref name="col"/>) lies on the board.</summary>
    public bool IsValidCoordinate(int row, int col) =>
        grid is not null && row >= 0 && row < grid.GetRowLength() && col >= 0 && col < grid.GetColumnLength();

    /// <summary>True when the merge path holds more than one group.</summary>
    public bool IsPathLongISGreatherThanOne() => longestObjectStackUpControllers.Count > 1;

    /// <summary>Lists <paramref name="cell"/> to be released at the end unless it is listed already.</summary>
    public void AddToInivisibleList(MultiObjectController? cell)
    {
        if (cell is not null && !multiObjectControllersToBecomeInvisible.Contains(cell))
            multiObjectControllersToBecomeInvisible.Add(cell);
    }

    /// <summary>Releases every listed cell that lost its last group and is still shown, then empties the list.</summary>
    public void DestroyTheInvisibleList()
    {
        foreach (var cell in multiObjectControllersToBecomeInvisible)
        {
            if (cell.IsToBeInvisible && cell.GameObject.ActiveInHierarchy)
                cell.DisableObject();
        }

        multiObjectControllersToBecomeInvisible.Clear();
    }

    /// <inheritdoc />
    protected internal override void OnTakenFromPool()
    {
        OneJumpRaisedEvent = null;
        CompletedEvent = null;
        longestObjectStackUpControllers.Clear();
        objectStackUps = null;
        multiObjectControllersToBecomeInvisible.Clear();
        itemscount = 0;
        isReachedTheComboRemaining = false;
    }

    // A square joins the path when its cell moves (Standard or Lift) and its top group is free and of the searched colour.
    private static ObjectStackUpController? JoinableTop(MultiObjectController? cell, ItemType targetType)
    {
        if (cell is null || cell.entityType is not (EntityType.Standard or EntityType.Lift))
            return null;
        var top = cell.GetTopFromObjectStackUpControllerStack();
        return top is { IsBusy: false } && top.ItemType == targetType ? top : null;
    }

    private static WaitInstruction UntilDone(Func<bool> condition, string what) => Wait.Until(condition, what);
}
