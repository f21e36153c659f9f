using System.Text;

namespace Fernhollow.Engine.Storage;

/// <summary>The player's files in a folder on disk, written through <see cref="AtomicFile"/>.</summary>
public sealed class FolderDataFiles : IDataFiles
{
    /// <summary>Keeps the files below <paramref name="root"/>.</summary>
    public FolderDataFiles(string root) => Root = Path.GetFullPath(root);

    /// <summary>The data folder.</summary>
    public string Root { get; }

    /// <summary>Test hook run after a new file is fully on disk and before it replaces the old one.</summary>
    internal Action? BeforeCommit { get; set; }

    /// <inheritdoc />
    public string Describe(string name) => PathOf(name);

    /// <inheritdoc />
    public bool Exists(string name) => File.Exists(PathOf(name));

    /// <inheritdoc />
    public string? ReadText(string name)
    {
        var path = PathOf(name);
        return File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
    }

    /// <inheritdoc />
    public void WriteText(string name, string text) => AtomicFile.Write(PathOf(name), Encoding.UTF8.GetBytes(text), BeforeCommit);

    /// <inheritdoc />
    public string MoveAside(string name)
    {
        var aside = DamagedFileName.FirstFree(name, n => File.Exists(PathOf(n)));
        File.Move(PathOf(name), PathOf(aside));
        AtomicFile.FlushFolder(Path.GetDirectoryName(PathOf(name))!);
        return aside;
    }

    // Names are the game's own constants; one that climbs out of the folder is a programming fault.
    private string PathOf(string name)
    {
        var path = Path.GetFullPath(Path.Combine(Root, name));
        if (!path.StartsWith(Path.TrimEndingDirectorySeparator(Root) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new ArgumentException($"'{name}' is not inside the data folder.", nameof(name));
        return path;
    }
}
