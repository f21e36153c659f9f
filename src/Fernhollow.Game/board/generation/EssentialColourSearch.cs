using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>
/// The colour that most helps the goals, judged from the board's front: the smallest front group of the goal with the
/// most remaining, else a matching group beside a landing square, else the smallest front group below 9. The next-stack
/// generator and the block swapper both ask it.
/// </summary>
public sealed class EssentialColourSearch
{
    /// <summary>The count the searches return while they have found nothing.</summary>
    public const int NothingFound = 100;

    // The six squares beside and diagonal to a row's landing square, in the two adjacent rows.
    private static readonly int[] RowOffsets = [-1, -1, -1, 1, 1, 1];
    private static readonly int[] ColOffsets = [-1, 0, 1, -1, 0, 1];

    private readonly IBoardView board;
    private readonly IReadOnlyList<GoalEntry> goals;

    /// <summary>Creates a search over <paramref name="board"/> for <paramref name="goals"/>.</summary>
    public EssentialColourSearch(IBoardView board, IReadOnlyList<GoalEntry> goals)
    {
        this.board = board;
        this.goals = goals;
    }

    /// <summary>The colour found; <see cref="ItemType.NotDefined"/> until a search finds one.</summary>
    public ItemType newItemType { get; private set; } = ItemType.NotDefined;

    /// <summary>Runs the three searches in order and returns the reference count of the group found (9 when only the front line was left and held nothing below 9).</summary>
    public int Search()
    {
        var candidates = CandidateGoals();
        while (candidates.Count > 0)
        {
            var goal = TakeLargest(candidates);
            var found = NothingFound;
            for (var row = 0; row < board.RowCount; row++)
                found = SetItemTypeRelatedToGoalItemType(found, goal, row, board.GetMinColumnIndex(row));
            if (found != NothingFound)
                return found;
        }

        var cross = CheckCrossCoordinate();
        return cross != NothingFound ? cross : SetItemTypeAtFirstLine();
    }

    /// <summary>
    /// When the cell at (row, col) has a non-empty top group of the goal colour, or is a lift with any top group, and
    /// that group is smaller than <paramref name="minValue"/>, records its colour and returns its count.
    /// </summary>
    public int SetItemTypeRelatedToGoalItemType(int minValue, ItemType maxCurrentGoalItemType, int row, int col)
    {
        if (!board.IsValidCoordinate(row, col) || board.GetTopGroup(row, col) is not { } top)
            return minValue;
        var qualifies = (top.ItemType == maxCurrentGoalItemType && top.Value != 0) || board.GetEntityType(row, col) == EntityType.Lift;
        if (!qualifies || top.Value >= minValue)
            return minValue;
        newItemType = top.ItemType;
        return top.Value;
    }

    /// <summary>
    /// For the goals with the most remaining first, the smallest matching group on the six squares beside each row's
    /// landing square; 100 when no goal finds one.
    /// </summary>
    public int CheckCrossCoordinate()
    {
        var candidates = CandidateGoals();
        while (candidates.Count > 0)
        {
            var goal = TakeLargest(candidates);
            var found = NothingFound;
            for (var row = 0; row < board.RowCount; row++)
            {
                var landingColumn = board.GetMinColumnIndex(row) - 1;
                for (var k = 0; k < RowOffsets.Length; k++)
                    found = SetItemTypeRelatedToGoalItemType(found, goal, row + RowOffsets[k], landingColumn + ColOffsets[k]);
            }

            if (found != NothingFound)
                return found;
        }

        return NothingFound;
    }

    /// <summary>The smallest non-empty front top group below 9 blocks, recording its colour; 9 when there is none.</summary>
    public int SetItemTypeAtFirstLine()
    {
        var smallest = 9;
        for (var row = 0; row < board.RowCount; row++)
        {
            if (board.GetFrontTopGroup(row) is { } top && top.Value != 0 && top.Value < smallest)
            {
                newItemType = top.ItemType;
                smallest = top.Value;
            }
        }

        return smallest;
    }

    // Goals that can still use a colour: not met, not obstacles, not Rainbow (which any colour serves).
    private List<GoalEntry> CandidateGoals()
    {
        var candidates = new List<GoalEntry>();
        foreach (var goal in goals)
        {
            if (!goal.IsCompleted && !goal.IsObstacleGoalType && goal.ItemType != ItemType.Rainbow)
                candidates.Add(goal);
        }

        return candidates;
    }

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
