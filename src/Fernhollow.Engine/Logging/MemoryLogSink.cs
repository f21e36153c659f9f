namespace Fernhollow.Engine.Logging;

/// <summary>Keeps messages in memory so tests and tools can look at what was reported.</summary>
public sealed class MemoryLogSink : ILogSink
{
    private readonly List<(LogLevel Level, string Message)> entries = new();

    /// <summary>Everything written so far, oldest first.</summary>
    public IReadOnlyList<(LogLevel Level, string Message)> Entries => entries;

    /// <summary>The messages written at <paramref name="level"/>.</summary>
    public IEnumerable<string> At(LogLevel level) => entries.Where(e => e.Level == level).Select(e => e.Message);

    /// <inheritdoc />
    public void Write(LogLevel level, string message) => entries.Add((level, message));

    /// <summary>Forgets every message.</summary>
    public void Clear() => entries.Clear();
}
