using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Boosters;

/// <summary>
/// The block swapper's choice of colour and reference count, read from the board's front: the smallest front group of
/// the open goal with the most remaining, else a goal-coloured group beside a landing square, else the smallest front
/// group below 9; on a later use in the level, a random front colour other than the last one.
/// </summary>
public sealed class SwapColourSearch
{
    /// <summary>The count the searches return while they have found nothing.</summary>
    public const int NothingFound = 100;

    // The six squares beside and diagonal to a row's landing square, in the two adjacent rows.
    private static readonly int[] RowOffsets = [-1, -1, -1, 1, 1, 1];
    private static readonly int[] ColOffsets = [-1, 0, 1, -1, 0, 1];

    private readonly IBoardView board;
    private readonly IReadOnlyList<GoalEntry> goals;

    /// <summary>Creates a search over <paramref name="board"/> and <paramref name="goals"/>, starting from the colour chosen last.</summary>
    public SwapColourSearch(IBoardView board, IReadOnlyList<GoalEntry> goals, ItemType current)
    {
        this.board = board;
        this.goals = goals;
        newItemType = current;
    }

    /// <summary>The colour chosen (it keeps its value when no search finds one).</summary>
    public ItemType newItemType { get; private set; }

    /// <summary>The first use's search: goals with the most remaining first, then the cross search, then the front line. Returns the reference count.</summary>
    public int EssentialSearch()
    {
        var candidates = CandidateGoals();
        while (candidates.Count > 0)
        {
            var goal = TakeLargest(candidates);
            var r = NothingFound;
            for (var row = 0; row < board.RowCount; row++)
                r = SetItemTypeRelatedToGoalItemType(r, goal, row, board.GetMinColumnIndex(row));
            if (r != NothingFound)
                return r;
        }

        var cross = CheckCrossCoordinate();
        return cross != NothingFound ? cross : SetItemTypeAtFirstLine();
    }

    /// <summary>Records the colour of the cell at (row, col) when its non-empty top group has the goal colour (or it is a lift) and is smaller than <paramref name="minValue"/>.</summary>
    public int SetItemTypeRelatedToGoalItemType(int minValue, ItemType maxCurrentGoalItemType, int row, int col)
    {
        if (!IsValidCoordinate(row, col) || board.GetTopGroup(row, col) is not { } top)
            return minValue;
        var qualifies = (top.ItemType == maxCurrentGoalItemType && top.Value != 0) || board.GetEntityType(row, col) == EntityType.Lift;
        if (!qualifies || top.Value >= minValue)
            return minValue;
        newItemType = top.ItemType;
        return top.Value;
    }

    /// <summary>For the goals with the most remaining first, the smallest matching group beside a landing square; 100 when none.</summary>
    public int CheckCrossCoordinate()
    {
        var candidates = CandidateGoals();
        while (candidates.Count > 0)
        {
            var goal = TakeLargest(candidates);
            var found = NothingFound;
            for (var row = 0; row < board.RowCount; row++)
            {
                var landing = board.GetMinColumnIndex(row) - 1;
                for (var k = 0; k < RowOffsets.Length; k++)
                    found = SetItemTypeRelatedToGoalItemType(found, goal, row + RowOffsets[k], landing + ColOffsets[k]);
            }

            if (found != NothingFound)
                return found;
        }

        return NothingFound;
    }

    /// <summary>The smallest non-empty front group below 9, recording its colour; 9 when there is none.</summary>
    public int SetItemTypeAtFirstLine()
    {
        var smallest = 9;
        for (var row = 0; row < board.RowCount; row++)
        {
            if (board.GetFrontTopGroup(row) is { Value: > 0 } top && top.Value < smallest)
            {
                newItemType = top.ItemType;
                smallest = top.Value;
            }
        }

        return smallest;
    }

    /// <summary>A later use: a random front group whose colour is not <paramref name="itemType"/>; with none, that colour again and 1.</summary>
    public int SetItemTypeAtFirstLineRandomly(ItemType itemType, IRandomSource random)
    {
        var fronts = new List<TopGroup>();
        for (var row = 0; row < board.RowCount; row++)
        {
            if (board.GetFrontTopGroup(row) is { Value: > 0 } top && top.ItemType != itemType)
                fronts.Add(top);
        }

        if (fronts.Count == 0)
        {
            newItemType = itemType;
            return 1;
        }

        var chosen = fronts[random.Range(0, fronts.Count)];
        newItemType = chosen.ItemType;
        return chosen.Value;
    }

    /// <summary>
    /// Makes sure the colour can be used: when no movable pile's top group shows it, the smallest front group gives
    /// the colour instead (else the first coloured pile in row order). Returns the reference count to use; false when
    /// the board has no coloured pile at all.
    /// </summary>
    public bool EnsureUsable(ref int reference)
    {
        TopGroup? smallestFront = null;
        TopGroup? first = null;
        var shown = false;
        for (var row = 0; row < board.RowCount; row++)
        {
            for (var col = 0; col < board.ColumnCount; col++)
            {
                if (board.GetEntityType(row, col) is not (EntityType.Standard or EntityType.Lift) || board.GetTopGroup(row, col) is not { Value: > 0 } top)
                    continue;
                first ??= top;
                shown |= top.ItemType == newItemType;
            }

            if (board.GetFrontTopGroup(row) is { Value: > 0 } front && board.GetEntityType(row, board.GetMinColumnIndex(row)) is EntityType.Standard or EntityType.Lift
                && (smallestFront is null || front.Value < smallestFront.Value.Value))
                smallestFront = front;
        }

        if (shown)
            return true;
        if ((smallestFront ?? first) is not { } fallback)
            return false;
        newItemType = fallback.ItemType;
        reference = fallback.Value;
        return true;
    }

    /// <summary>True when (row, col) lies on the board.</summary>
    public bool IsValidCoordinate(int row, int col) => board.IsValidCoordinate(row, col);

    private List<GoalEntry> CandidateGoals() =>
        goals.Where(g => !g.IsCompleted && !g.IsObstacleGoalType && g.ItemType != ItemType.Rainbow).ToList();

    // Removes and returns the colour of the goal with the most remaining; ties go to the earliest.
    private static ItemType TakeLargest(List<GoalEntry> candidates)
    {
        var best = 0;
        for (var i = 1; i < candidates.Count; i++)
        {
            if (candidates[i].CurrentValue > candidates[best].CurrentValue)
                best = i;
        }

        var colour = candidates[best].ItemType;
        candidates.RemoveAt(best);
        return colour;
    }
}
