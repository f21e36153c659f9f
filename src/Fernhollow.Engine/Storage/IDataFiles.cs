namespace Fernhollow.Engine.Storage;

/// <summary>
/// The player's files inside the data folder (profiles and the like), named by paths relative to it. Writes replace
/// a whole file atomically; a damaged file is moved aside rather than deleted, so nothing the player had is lost.
/// </summary>
public interface IDataFiles
{
    /// <summary>How <paramref name="name"/> is shown in messages (the full path for files on disk).</summary>
    string Describe(string name);

    /// <summary>True when <paramref name="name"/> exists.</summary>
    bool Exists(string name);

    /// <summary>The text of <paramref name="name"/>, or null when it does not exist.</summary>
    string? ReadText(string name);

    /// <summary>Replaces <paramref name="name"/> with <paramref name="text"/> (UTF-8), creating folders as needed.</summary>
    void WriteText(string name, string text);

    /// <summary>Renames <paramref name="name"/> to a free name beside it that says it is damaged, and returns that name.</summary>
    string MoveAside(string name);
}
