using Fernhollow.Game.Simulation.Logging;

namespace Fernhollow.Cli.Simulation;

/// <summary>Results of one user on one level, for the summary table and the chart.</summary>
/// <param name="Level">Level number.</param>
/// <param name="User">User name.</param>
/// <param name="Attempts">Attempts logged.</param>
/// <param name="Wins">Attempts won.</param>
/// <param name="AverageMovesLeft">Average moves left over the wins (0 without a win).</param>
/// <param name="AverageGoalsLeft">Average goals left over the losses (0 without a loss).</param>
/// <param name="Stuck">Attempts given up.</param>
/// <param name="AverageBoostersUsed">Average boosters the bot fired per logged attempt.</param>
public sealed record LevelUserStats(int Level, string User, int Attempts, int Wins, double AverageMovesLeft, double AverageGoalsLeft, int Stuck, double AverageBoostersUsed = 0)
{
    /// <summary>Wins per logged attempt in percent.</summary>
    public double WinRate => Attempts == 0 ? 0 : Wins * 100.0 / Attempts;

    /// <summary>The statistics per level and user, levels and users in order of first appearance.</summary>
    public static List<LevelUserStats> Of(IEnumerable<logObject> records, IEnumerable<(int Level, string User)> stuck)
    {
        var stuckCounts = stuck.GroupBy(s => s).ToDictionary(g => g.Key, g => g.Count());
        var stats = records
            .GroupBy(r => (r.level, r.name))
            .Select(g =>
            {
                var wins = g.Where(r => r.isSuccess).ToList();
                var losses = g.Where(r => !r.isSuccess).ToList();
                return new LevelUserStats(
                    g.Key.level,
                    g.Key.name,
                    g.Count(),
                    wins.Count,
                    wins.Count == 0 ? 0 : wins.Average(r => r.moveCountWhenWin),
                    losses.Count == 0 ? 0 : losses.Average(r => r.objectivesLeftWhenLose),
                    stuckCounts.GetValueOrDefault((g.Key.level, g.Key.name)),
                    g.Average(r => r.boostersUsed));
            })
            .ToList();
        foreach (var ((level, user), count) in stuckCounts)
        {
            if (!stats.Any(s => s.Level == level && s.User == user))
                stats.Add(new LevelUserStats(level, user, 0, 0, 0, 0, count));
        }

        return stats.OrderBy(s => s.Level).ToList();
    }
}
