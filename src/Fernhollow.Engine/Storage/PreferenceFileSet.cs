namespace Fernhollow.Engine.Storage;

/// <summary>
/// The preferences file with its last good copy (".bak"). A save never edits a file in place: it refreshes the
/// backup and then replaces the main file, each through <see cref="AtomicFile"/>, so a crash or a kill at any moment
/// leaves the old or the new values, never a mix.
/// </summary>
internal sealed class PreferenceFileSet
{
    private const string Missing = "does not exist";

    private byte[]? lastGood;

    public PreferenceFileSet(string mainPath)
    {
        MainPath = mainPath;
        BackupPath = mainPath + ".bak";
    }

    public string MainPath { get; }

    public string BackupPath { get; }

    /// <summary>Reads the values; <c>NeedsRewrite</c> is set when they came from the backup, so the next save repairs the main file.</summary>
    public (Dictionary<string, PreferenceValue> Values, bool NeedsRewrite) Load(Action<string> reportError)
    {
        var mainProblem = TryLoad(MainPath, out var values);
        if (mainProblem is null)
            return (values, false);

        var backupProblem = TryLoad(BackupPath, out var backupValues);
        if (mainProblem == Missing && backupProblem == Missing)
            return (values, false);
        if (backupProblem is null)
        {
            reportError($"Preferences file '{MainPath}' {mainProblem}; using the last good copy '{BackupPath}'.");
            return (backupValues, true);
        }

        throw new PreferencesDamagedException(
            $"Preferences file '{MainPath}' {mainProblem}, and its last good copy '{BackupPath}' {backupProblem}. "
            + "Nothing was reset: repair or move these files away to start again.");
    }

    /// <summary>Replaces the main file with <paramref name="content"/>; the file it replaces becomes the backup.</summary>
    public void Write(byte[] content, Action? beforeCommit)
    {
        if (lastGood is not null)
            AtomicFile.Write(BackupPath, lastGood);
        AtomicFile.Write(MainPath, content, beforeCommit);
        lastGood = content;
    }

    private string? TryLoad(string path, out Dictionary<string, PreferenceValue> values)
    {
        values = new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        if (!File.Exists(path))
            return Missing;
        var content = File.ReadAllBytes(path);
        if (!PreferenceFile.TryRead(content, out values, out var problem))
            return $"is damaged: {problem}";
        lastGood = content;
        return null;
    }
}
