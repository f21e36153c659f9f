using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Generation;

/// <summary>The goal-display queries the generators use, computed over the live list of goal entries.</summary>
public static class GoalQueries
{
    /// <summary>True when some goal entry is of kind <paramref name="itemType"/>.</summary>
    public static bool HasObjectTypeInGoals(this IReadOnlyList<GoalEntry> goals, ItemType itemType)
    {
        for (var i = 0; i < goals.Count; i++)
        {
            if (goals[i].ItemType == itemType)
                return true;
        }

        return false;
    }

    /// <summary>The remaining count + 1 of the last goal entry of kind <paramref name="itemType"/>; 0 when there is none.</summary>
    public static int GetGoalValue(this IReadOnlyList<GoalEntry> goals, ItemType itemType)
    {
        for (var i = goals.Count - 1; i >= 0; i--)
        {
            if (goals[i].ItemType == itemType)
                return goals[i].CurrentValue + 1;
        }

        return 0;
    }

    /// <summary>True when the goal-weighted generator weighs <paramref name="goal"/>: not an obstacle goal, and a lift goal only when lifts count.</summary>
    public static bool IsEligible(this GoalEntry goal, bool hasLiftItem) => !goal.IsObstacleGoalType && (hasLiftItem || !goal.IsLiftGoalType);

    /// <summary>The weight of one eligible goal: remaining + 1, plus 5 in the last four moves.</summary>
    public static int GoalWeight(this GoalEntry goal, int movesCount) => goal.CurrentValue + 1 + LastMovesBonus(movesCount);

    /// <summary>The sum of the weights of the eligible goals.</summary>
    public static int GetTotalGoalValues(this IReadOnlyList<GoalEntry> goals, bool hasLiftItem, int movesCount)
    {
        var total = 0;
        for (var i = 0; i < goals.Count; i++)
        {
            if (goals[i].IsEligible(hasLiftItem))
                total += goals[i].GoalWeight(movesCount);
        }

        return total;
    }

    // The last four moves lean harder on the goals so a level can still be finished.
    private static int LastMovesBonus(int movesCount) => movesCount < 5 ? 5 : 0;
}
