namespace Fernhollow.Game.Platform.Analytics;

/// <summary>Keeps every analytics line in memory, for headless runs and tests that read back the events of a game.</summary>
public sealed class MemoryAnalyticsOutput : IAnalyticsOutput
{
    private readonly List<string> lines = new();

    /// <summary>Every line written so far, oldest first.</summary>
    public IReadOnlyList<string> Lines => lines;

    /// <summary>The lines read back as events, oldest first.</summary>
    public IReadOnlyList<AnalyticsEvent> Events => lines.Select(AnalyticsEvent.Parse).ToList();

    /// <summary>The names of the events written so far, oldest first.</summary>
    public IReadOnlyList<string> Names => Events.Select(e => e.Name).ToList();

    /// <inheritdoc />
    public void Append(string line) => lines.Add(line);

    /// <summary>Forgets every line.</summary>
    public void Clear() => lines.Clear();
}
