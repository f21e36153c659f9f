using Fernhollow.Game.Board.Merge;
using Fernhollow.Game.Simulation.Logging;

namespace Fernhollow.Game.Simulation.Batch;

/// <summary>What one attempt produced: its log row and record, or why it was given up.</summary>
public sealed class AttemptResult
{
    /// <summary>The attempt's place in the plan.</summary>
    public PlannedAttempt Planned { get; init; }

    /// <summary>The seed the attempt's game ran with.</summary>
    public int Seed { get; init; }

    /// <summary>The CSV row, ending in "\n"; null when the attempt was given up.</summary>
    public string? Row { get; init; }

    /// <summary>The attempt record for the summaries; null when the attempt was given up.</summary>
    public logObject? Record { get; init; }

    /// <summary>Why the attempt was given up (stuck or failed), naming level, user, attempt and seed; null when it ended normally.</summary>
    public string? Problem { get; init; }

    /// <summary>Frames the attempt ran.</summary>
    public long Frames { get; init; }

    /// <summary>Throws the bot made.</summary>
    public int Throws { get; init; }

    /// <summary>Seconds spent building the scene (by the run's timer).</summary>
    public double BuildSeconds { get; init; }

    /// <summary>Seconds the whole attempt took (by the run's timer).</summary>
    public double TotalSeconds { get; init; }

    /// <summary>The chain searches the attempt ran and how many ran out of budget; null when the game never started.</summary>
    public SearchTally? Searches { get; init; }
}
