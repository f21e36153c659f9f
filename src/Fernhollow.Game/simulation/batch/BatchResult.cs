using System.Text;
using Fernhollow.Game.Simulation.Logging;

namespace Fernhollow.Game.Simulation.Batch;

/// <summary>The attempts of a run (or shard) in plan order, and the log they make.</summary>
public sealed class BatchResult
{
    /// <summary>Creates the result of <paramref name="settings"/>' run.</summary>
    public BatchResult(BatchSettings settings, IReadOnlyList<AttemptResult> attempts, double seconds)
    {
        Settings = settings;
        Attempts = attempts;
        Seconds = seconds;
    }

    /// <summary>The run's settings.</summary>
    public BatchSettings Settings { get; }

    /// <summary>Every attempt, in plan order.</summary>
    public IReadOnlyList<AttemptResult> Attempts { get; }

    /// <summary>Seconds the run took by the host's timer.</summary>
    public double Seconds { get; }

    /// <summary>Each worker's start, end and share of the run, in worker order (none for a merged result).</summary>
    public IReadOnlyList<WorkerSpan> Workers { get; init; } = [];

    /// <summary>The attempts given up as stuck or failed.</summary>
    public IEnumerable<AttemptResult> Problems => Attempts.Where(a => a.Problem is not null);

    /// <summary>The records of the attempts that ended normally, in plan order.</summary>
    public IReadOnlyList<logObject> Records => Attempts.Where(a => a.Record is not null).Select(a => a.Record!).ToList();

    /// <summary>The log as one game run would write it: the header, an empty line, every row in plan order, then the summary.</summary>
    public string Csv() => CsvOf(Settings.Mode, Attempts.Select(a => a.Row), Records);

    /// <summary>The log text of <paramref name="mode"/> from rows in plan order (null rows skipped) and their records.</summary>
    public static string CsvOf(SimulationMode mode, IEnumerable<string?> rows, IEnumerable<logObject> records)
    {
        var text = new StringBuilder(LogHeaders.For(mode)).Append("\n\n");
        foreach (var row in rows)
            text.Append(row);
        return text.Append(LogHeaders.SummaryFor(mode, records)).ToString();
    }
}
