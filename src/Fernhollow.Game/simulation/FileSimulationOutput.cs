namespace Fernhollow.Game.Simulation;

/// <summary>Writes the simulation log to files on disk.</summary>
public sealed class FileSimulationOutput : ISimulationOutput
{
    /// <summary>The shared instance.</summary>
    public static readonly FileSimulationOutput Instance = new();

    /// <inheritdoc />
    public void Create(string path, string text)
    {
        var folder = Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
        File.WriteAllText(path, text);
    }

    /// <inheritdoc />
    public void Append(string path, string text) => File.AppendAllText(path, text);
}
