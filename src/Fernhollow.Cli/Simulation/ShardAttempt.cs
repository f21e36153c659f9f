using Fernhollow.Game.Simulation.Batch;
using Fernhollow.Game.Simulation.Logging;

namespace Fernhollow.Cli.Simulation;

/// <summary>One attempt in a shard file.</summary>
public sealed class ShardAttempt
{
    /// <summary>Position in the plan.</summary>
    public int Index { get; set; }

    /// <summary>Level index.</summary>
    public int LevelIndex { get; set; }

    /// <summary>User index.</summary>
    public int UserIndex { get; set; }

    /// <summary>Attempt number.</summary>
    public int Attempt { get; set; }

    /// <summary>The attempt's seed.</summary>
    public int Seed { get; set; }

    /// <summary>The CSV row, or null when the attempt was given up.</summary>
    public string? Row { get; set; }

    /// <summary>The record, or null when the attempt was given up.</summary>
    public logObject? Record { get; set; }

    /// <summary>Why it was given up.</summary>
    public string? Problem { get; set; }

    /// <summary>The entry of <paramref name="result"/>, its record reduced to what the summaries read.</summary>
    public static ShardAttempt From(AttemptResult result) => new()
    {
        Index = result.Planned.Index,
        LevelIndex = result.Planned.LevelIndex,
        UserIndex = result.Planned.UserIndex,
        Attempt = result.Planned.Attempt,
        Seed = result.Seed,
        Row = result.Row,
        Record = result.Record is { } r
            ? new logObject { name = r.name, level = r.level, moveCountWhenWin = r.moveCountWhenWin, objectivesLeftWhenLose = r.objectivesLeftWhenLose, isSuccess = r.isSuccess, goalImageHandlers = r.goalImageHandlers, boostersUsed = r.boostersUsed }
            : null,
        Problem = result.Problem,
    };
}
