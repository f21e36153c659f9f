namespace Fernhollow.Engine.Storage;

/// <summary>The player's files kept in memory: headless runs, screenshots and tests that must not touch the disk.</summary>
public sealed class MemoryDataFiles : IDataFiles
{
    private readonly Dictionary<string, string> files = new(StringComparer.Ordinal);

    /// <summary>The names held now.</summary>
    public IEnumerable<string> Names => files.Keys;

    /// <inheritdoc />
    public string Describe(string name) => name;

    /// <inheritdoc />
    public bool Exists(string name) => files.ContainsKey(name);

    /// <inheritdoc />
    public string? ReadText(string name) => files.GetValueOrDefault(name);

    /// <inheritdoc />
    public void WriteText(string name, string text) => files[name] = text;

    /// <summary>Removes every file.</summary>
    public void Clear() => files.Clear();

    /// <inheritdoc />
    public string MoveAside(string name)
    {
        var aside = DamagedFileName.FirstFree(name, files.ContainsKey);
        files[aside] = files[name];
        files.Remove(name);
        return aside;
    }
}
