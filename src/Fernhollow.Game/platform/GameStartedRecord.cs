using Fernhollow.Game.Platform.Analytics;

namespace Fernhollow.Game.Platform;

/// <summary>The game-started analytics record: which level, its moves and objectives, and optional context such as the league rank.</summary>
public sealed record GameStartedRecord(string level, int ordinal, int levelMoves, int numberOfObjectives)
{
    /// <summary>Extra properties sent as context (for example "rank" and "stars" while a league runs).</summary>
    public IReadOnlyDictionary<string, object?> context { get; init; } = EventProperties.None;
}
