using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

public sealed partial class PossibilityController
{
    // 100 means the search has found nothing yet.
    private const int NothingFound = 100;

    // The six squares beside and diagonal to a row's landing square, in the two adjacent rows.
    private readonly int[] rowOffsets = { -1, -1, -1, 1, 1, 1 };
    private readonly int[] colOffsets = { -1, 0, 1, -1, 0, 1 };

    private IBoardView? grid;
    private int minValue = NothingFound;
    private ItemType newItemType = ItemType.NotDefined;

    private IBoardView Board => grid ??= scene.Board;

    /// <summary>
    /// The colour that most helps the goals, judged from the board's front: the smallest front group of the goal with
    /// the most remaining, else a matching group beside a landing square, else the smallest front group below 9.
    /// <see cref="ItemType.NotDefined"/> when nothing qualifies.
    /// </summary>
    public ItemType GetEssentialType()
    {
        minValue = NothingFound;
        newItemType = ItemType.NotDefined;
        var candidates = CandidateGoals();
        while (candidates.Count > 0)
        {
            var goal = TakeLargest(candidates);
            for (var row = 0; row < Board.RowCount; row++)
                minValue = SetItemTypeRelatedToGoalItemType(minValue, goal, row, Board.GetMinColumnIndex(row));
            if (minValue != NothingFound)
                break;
        }

        if (minValue == NothingFound)
        {
            minValue = CheckCrossCoordinate();
            if (minValue == NothingFound)
                minValue = SetItemTypeAtFirstLine();
        }

        return newItemType;
    }

    /// <summary>
    /// When the cell at (row, col) has a non-empty top group of the goal colour, or is a lift with any top group, and
    /// that group is smaller than <paramref name="minValue"/>, records its colour and returns its count.
    /// </summary>
    public int SetItemTypeRelatedToGoalItemType(int minValue, ItemType maxCurrentGoalItemType, int row, int col)
    {
        if (!IsValidCoordinate(row, col) || Board.GetTopGroup(row, col) is not { } top)
            return minValue;
        var qualifies = (top.ItemType == maxCurrentGoalItemType && top.Value != 0) || Board.GetEntityType(row, col) == EntityType.Lift;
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
            for (var row = 0; row < Board.RowCount; row++)
            {
                var landingColumn = Board.GetMinColumnIndex(row) - 1;
                for (var k = 0; k < rowOffsets.Length; k++)
                {
                    var r = row + rowOffsets[k];
                    var c = landingColumn + colOffsets[k];
                    if (IsValidCoordinate(r, c))
                        found = SetItemTypeRelatedToGoalItemType(found, goal, r, c);
                }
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
        for (var row = 0; row < Board.RowCount; row++)
        {
            if (Board.GetFrontTopGroup(row) is { } top && top.Value != 0 && top.Value < smallest)
            {
                newItemType = top.ItemType;
                smallest = top.Value;
            }
        }

        return smallest;
    }

    /// <summary>True when (row, col) lies on the board.</summary>
    public bool IsValidCoordinate(int row, int col) => Board.IsValidCoordinate(row, col);

    // Goals that can still use a colour: not met, not obstacles, not Rainbow (which any colour serves).
    private List<GoalEntry> CandidateGoals()
    {
        var candidates = new List<GoalEntry>();
        foreach (var goal in scene.GoalEntries)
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
