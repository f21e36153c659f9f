using System.Text;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation.Logging;

/// <summary>Builds the per-level summary blocks over every attempt record of a run.</summary>
public static class LogSummaries
{
    /// <summary>
    /// User and item analyses: per level, the average moves left of the wins, the average goals left of the losses, the
    /// win and loss percentages and the average remaining count per goal kind over the losses.
    /// </summary>
    public static string Results(IEnumerable<logObject> records)
    {
        var text = new StringBuilder(LogHeaders.SummaryTitle).Append(LogHeaders.Summary).Append('\n');
        foreach (var level in ByLevel(records))
        {
            var wins = level.Where(r => r.isSuccess).Select(r => r.moveCountWhenWin).ToList();
            var losses = level.Where(r => !r.isSuccess).ToList();
            var goalsLeft = losses.Select(r => r.objectivesLeftWhenLose).ToList();
            double attempts = level.Count();
            text.Append(CsvNumbers.Format(
                " AVG_USER ,{0},{1},{2},{3},{4},{5}\n",
                level.Key,
                CsvNumbers.Round2(CsvNumbers.Average(wins)),
                CsvNumbers.Round2(CsvNumbers.Average(goalsLeft)),
                CsvNumbers.Round2(wins.Count / attempts * 100),
                CsvNumbers.Round2(losses.Count / attempts * 100),
                RemainingByType(losses)));
        }

        return text.ToString();
    }

    /// <summary>Move-count analysis: per level, 200 minus the average moves left of the wins rounded to a whole number (halves to even).</summary>
    public static string MoveCount(IEnumerable<logObject> records)
    {
        var text = new StringBuilder(LogHeaders.SummaryTitle).Append(LogHeaders.MoveCountSummary).Append('\n');
        foreach (var level in ByLevel(records))
        {
            var wins = level.Where(r => r.isSuccess).Select(r => r.moveCountWhenWin).ToList();
            var average = Math.Round(CsvNumbers.Average(wins), 0, MidpointRounding.ToEven);
            text.Append(CsvNumbers.Format(" AVG_USER ,{0},{1}\n", level.Key, LogRows.DefineModeMoves - (int)average));
        }

        return text.ToString();
    }

    // Levels in the order of their first attempt; GroupBy keeps that order and the records' order within a level.
    private static List<IGrouping<int, logObject>> ByLevel(IEnumerable<logObject> records) => records.GroupBy(r => r.level).ToList();

    private static string RemainingByType(List<logObject> losses)
    {
        var byType = new List<(ItemType type, List<int> remaining)>();
        foreach (var goal in losses.SelectMany(r => r.goalImageHandlers))
        {
            var index = byType.FindIndex(entry => entry.type == goal.itemType);
            if (index < 0)
            {
                byType.Add((goal.itemType, new List<int>()));
                index = byType.Count - 1;
            }

            byType[index].remaining.Add(goal.currentValue);
        }

        var text = new StringBuilder();
        foreach (var (type, remaining) in byType)
            text.Append(CsvNumbers.Format("({0}:{1})", type, CsvNumbers.Round2(CsvNumbers.Average(remaining))));
        return text.ToString();
    }
}
