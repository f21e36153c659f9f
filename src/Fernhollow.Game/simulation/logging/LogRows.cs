using System.Text;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation.Logging;

/// <summary>Builds the attempt rows of the three logs from an attempt's values.</summary>
public static class LogRows
{
    /// <summary>The moves the simulator gives in the move-count analysis.</summary>
    public const int DefineModeMoves = 200;

    /// <summary>Sum of the goals' remaining counts.</summary>
    public static int ObjectivesLeft(IReadOnlyList<GoalRecord> goals)
    {
        var sum = 0;
        foreach (var goal in goals)
            sum += goal.currentValue;
        return sum;
    }

    /// <summary>User analysis: user, level, moves left, goals left, result, then each goal's kind and remaining count.</summary>
    public static string UserAnalysis(logObject record)
    {
        var row = new StringBuilder(ResultColumns(record));
        foreach (var goal in record.goalImageHandlers)
            row.Append(CsvNumbers.Format(",{0},{1}", goal.itemType, goal.currentValue));
        return row.Append('\n').ToString();
    }

    /// <summary>Move-count analysis: user, level and the moves used out of 200.</summary>
    public static string MoveCount(logObject record) =>
        CsvNumbers.Format("{0},{1},{2}", CsvText.Field(record.name), record.level, DefineModeMoves - record.moveCountWhenWin) + "\n";

    /// <summary>
    /// Item analysis: the result columns, the goal targets, then per goal where its colour came from (initial board,
    /// center stacks, refills), then the center colours that are no goal.
    /// </summary>
    public static string ItemAnalysis(
        logObject record,
        IReadOnlyDictionary<ItemType, int> targetGoalItemTypes,
        IReadOnlyDictionary<ItemType, itemTypeAttribute> itemTypeCountsAndAmounts,
        IReadOnlyDictionary<ItemType, itemTypeAttribute> instantiateItemTypes,
        IReadOnlyDictionary<ItemType, itemTypeAttribute> filledItems)
    {
        var row = new StringBuilder(ResultColumns(record)).Append(',');
        foreach (var type in targetGoalItemTypes.Keys.Order())
            row.Append(CsvNumbers.Format("({0}:{1})", type, targetGoalItemTypes[type]));

        // A goal takes its center entry out, so a second goal of the same colour finds none.
        var center = new Dictionary<ItemType, itemTypeAttribute>(instantiateItemTypes);
        foreach (var goal in record.goalImageHandlers)
        {
            var t = goal.itemType;
            itemTypeCountsAndAmounts.TryGetValue(t, out var initial);
            center.TryGetValue(t, out var fromCenter);
            filledItems.TryGetValue(t, out var filled);
            row.Append(CsvNumbers.Format(
                ",{0},{1},{2},{3},{4},{5}",
                t,
                initial?.Count ?? -1,
                initial?.Amount ?? -1,
                Total(initial, fromCenter, filled),
                targetGoalItemTypes.GetValueOrDefault(t) * 10,
                goal.currentValue));
            row.Append(Pair(fromCenter));
            center.Remove(t);
            row.Append(Pair(filled));
        }

        foreach (var t in center.Keys.Order())
        {
            itemTypeCountsAndAmounts.TryGetValue(t, out var initial);
            filledItems.TryGetValue(t, out var filled);
            var fromCenter = center[t];
            row.Append(CsvNumbers.Format(
                ",{0},{1},{2},{3},Null,Null,{4},{5}",
                t,
                initial?.Count ?? -1,
                initial?.Amount ?? -1,
                Total(initial, fromCenter, filled),
                fromCenter.Count,
                fromCenter.Amount));
            row.Append(Pair(filled));
        }

        return row.Append('\n').ToString();
    }

    private static string ResultColumns(logObject record) =>
        CsvNumbers.Format("{0},{1},{2},{3},{4}", CsvText.Field(record.name), record.level, record.moveCountWhenWin, record.objectivesLeftWhenLose, record.isSuccess);

    private static int Total(itemTypeAttribute? initial, itemTypeAttribute? center, itemTypeAttribute? filled) =>
        (initial?.Amount ?? 0) + (center?.Amount ?? 0) + (filled?.Amount ?? 0);

    private static string Pair(itemTypeAttribute? entry) =>
        entry is null ? ",Null,Null" : CsvNumbers.Format(",{0},{1}", entry.Count, entry.Amount);
}
