namespace Fernhollow.Game.Simulation;

/// <summary>Keeps the simulation log in memory, per file path; the command line and tests read it back.</summary>
public sealed class MemorySimulationOutput : ISimulationOutput
{
    private readonly Dictionary<string, System.Text.StringBuilder> files = new(StringComparer.Ordinal);

    /// <summary>The text written to <paramref name="path"/> so far, or empty.</summary>
    public string TextOf(string path) => files.TryGetValue(path, out var text) ? text.ToString() : "";

    /// <inheritdoc />
    public void Create(string path, string text) => files[path] = new System.Text.StringBuilder(text);

    /// <inheritdoc />
    public void Append(string path, string text)
    {
        if (!files.TryGetValue(path, out var file))
            files[path] = file = new System.Text.StringBuilder();
        file.Append(text);
    }
}
