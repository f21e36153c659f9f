using Fernhollow.Game.Simulation.Logging;

namespace Fernhollow.Game.Simulation.Certification;

/// <summary>Turns simulated attempts into certificates against the design, and suggests move counts from define-mode runs.</summary>
public static class Certification
{
    /// <summary>
    /// One certificate per level from <paramref name="firstLevel"/> to <paramref name="lastLevel"/>: the attempts of every
    /// user pooled, <paramref name="stuckLevels"/> naming the level of each attempt given up.
    /// </summary>
    public static List<LevelCertificate> Evaluate(
        DifficultyDesign design, int firstLevel, int lastLevel, IEnumerable<logObject> records, IEnumerable<int> stuckLevels)
    {
        var byLevel = records.GroupBy(r => r.level).ToDictionary(g => g.Key, g => g.ToList());
        var stuck = stuckLevels.GroupBy(l => l).ToDictionary(g => g.Key, g => g.Count());
        var certificates = new List<LevelCertificate>();
        for (var level = firstLevel; level <= lastLevel; level++)
        {
            var attempts = byLevel.GetValueOrDefault(level) ?? [];
            var wins = attempts.Where(r => r.isSuccess).ToList();
            certificates.Add(new LevelCertificate(
                design.BandOf(level),
                attempts.Count,
                wins.Count,
                stuck.GetValueOrDefault(level),
                wins.Count == 0 ? 0 : wins.Average(r => r.moveCountWhenWin)));
        }

        return certificates;
    }

    /// <summary>
    /// The move count that lets <paramref name="targetWinRate"/> percent of define-mode attempts win: define mode plays
    /// with <see cref="LogRows.DefineModeMoves"/> moves, so the moves an attempt needed are those minus the moves it had left.
    /// An attempt that never won counts as needing more than any move count. Null when too few attempts won.
    /// </summary>
    public static int? SuggestMoves(IEnumerable<logObject> defineRecords, double targetWinRate)
    {
        var needed = defineRecords
            .Select(r => r.isSuccess ? LogRows.DefineModeMoves - r.moveCountWhenWin : int.MaxValue)
            .Order()
            .ToList();
        if (needed.Count == 0)
            return null;
        var rank = (int)Math.Ceiling(targetWinRate / 100 * needed.Count) - 1;
        var moves = needed[Math.Clamp(rank, 0, needed.Count - 1)];
        return moves == int.MaxValue ? null : moves;
    }
}
