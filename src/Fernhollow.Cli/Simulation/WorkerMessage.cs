using Fernhollow.Game.Board.Merge;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Simulation.Batch;

namespace Fernhollow.Cli.Simulation;

/// <summary>
/// One line a worker process writes on its standard output: that it is ready, an attempt it played (by its position in
/// the shard's attempts), or that it has ended with its scheduler counts.
/// </summary>
public sealed class WorkerMessage
{
    /// <summary>The kind of line for "ready".</summary>
    public const string Ready = "ready";

    /// <summary>The kind of line for a played attempt.</summary>
    public const string Played = "played";

    /// <summary>The kind of line for the worker's end.</summary>
    public const string Ended = "ended";

    /// <summary>What the line says: <see cref="Ready"/>, <see cref="Played"/> or <see cref="Ended"/>.</summary>
    public string Kind { get; set; } = "";

    /// <summary>The attempt's position among the shard's attempts.</summary>
    public int Position { get; set; }

    /// <summary>The attempt as the attempts file keeps it.</summary>
    public ShardAttempt? Attempt { get; set; }

    /// <summary>Frames the attempt ran.</summary>
    public long Frames { get; set; }

    /// <summary>Throws the bot made.</summary>
    public int Throws { get; set; }

    /// <summary>Seconds spent building the scene.</summary>
    public double BuildSeconds { get; set; }

    /// <summary>Seconds the whole attempt took.</summary>
    public double TotalSeconds { get; set; }

    /// <summary>Chain searches: merge searches, their budget hits and most work, goal searches, their budget hits and most work; empty when the game never started.</summary>
    public long[] Searches { get; set; } = [];

    /// <summary>With <see cref="Ended"/>: seconds the worker ran on a processor from its first attempt (negative when unknown).</summary>
    public double Running { get; set; } = -1;

    /// <summary>With <see cref="Ended"/>: seconds it waited for a processor.</summary>
    public double Waiting { get; set; } = -1;

    /// <summary>The line for <paramref name="result"/>, played as the shard's attempt at <paramref name="position"/>.</summary>
    public static WorkerMessage Of(int position, AttemptResult result) => new()
    {
        Kind = Played,
        Position = position,
        Attempt = ShardAttempt.From(result),
        Frames = result.Frames,
        Throws = result.Throws,
        BuildSeconds = result.BuildSeconds,
        TotalSeconds = result.TotalSeconds,
        Searches = result.Searches is { } s ? [s.MergeSearches, s.MergeBudgetHits, s.MostMergeWork, s.GoalSearches, s.GoalBudgetHits, s.MostGoalWork] : [],
    };

    /// <summary>The result this line reports for <paramref name="planned"/>; a line that does not belong to it is a fault.</summary>
    public AttemptResult ResultFor(PlannedAttempt planned)
    {
        if (Attempt is not { } a || a.Index != planned.Index)
            throw new InvalidOperationException($"a worker process answered for attempt {Attempt?.Index} where attempt {planned.Index} of the plan was asked");
        return new AttemptResult
        {
            Planned = planned,
            Seed = a.Seed,
            Row = a.Row,
            Record = a.Record,
            Problem = a.Problem,
            Frames = Frames,
            Throws = Throws,
            BuildSeconds = BuildSeconds,
            TotalSeconds = TotalSeconds,
            Searches = Searches.Length == 6 ? SearchTally.Of(Searches[0], Searches[1], Searches[2], Searches[3], Searches[4], Searches[5]) : null,
        };
    }
}
