using Fernhollow.Engine.Logging;

namespace Fernhollow.Engine.Storage;

/// <summary>
/// The key-value preference store (int, float, string). A missing key, or a key holding another kind of value,
/// reads as the default asked for. A store opened on a file keeps it up to date through <see cref="Save"/> and,
/// between explicit saves, through <see cref="OnFrameEnd"/>: after a change the store writes itself at the end of
/// that frame, then at most once per <see cref="AutoSaveIntervalSeconds"/> of real time while changes keep coming.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>The usual name of the preferences file inside the data folder.</summary>
    public const string DefaultFileName = "prefs.json";

    /// <summary>What the player is told once when progress cannot be written.</summary>
    public const string CannotSaveNotice = "Your progress could not be saved. You can keep playing; the game will keep trying.";

    /// <summary>What the player is told once when the data folder cannot be written at all.</summary>
    public const string ReadOnlyNotice = "Progress cannot be saved on this computer: the game's data folder is read-only. You can keep playing, but progress lasts only until you close the game.";

    private readonly Dictionary<string, PreferenceValue> values;
    private readonly PreferenceFileSet? files;
    private readonly HashSet<string> reportedDamage = new(StringComparer.Ordinal);
    private bool changed;
    private double nextAutoSave;
    private string? pendingNotice;
    private bool noticeGiven;

    private PreferenceStore(Dictionary<string, PreferenceValue> values, PreferenceFileSet? files, bool changed)
    {
        this.values = values;
        this.files = files;
        this.changed = changed;
    }

    /// <summary>The preferences file, or null for a store kept only in memory.</summary>
    public string? FilePath => files?.MainPath;

    /// <summary>True when values changed since they were last written.</summary>
    public bool HasUnsavedChanges => changed;

    /// <summary>Least real time, in seconds, between two automatic saves while changes keep coming.</summary>
    public double AutoSaveIntervalSeconds { get; set; } = 1.0;

    /// <summary>Test hook run after the new file is fully on disk and before it replaces the old one.</summary>
    internal Action? BeforeCommit { get; set; }

    /// <summary>True when the store could not be opened for writing and keeps its values only in memory.</summary>
    public bool IsReadOnly { get; private set; }

    /// <summary>A store kept only in memory (headless runs and tests).</summary>
    public static PreferenceStore InMemory() => new(new Dictionary<string, PreferenceValue>(StringComparer.Ordinal), null, false);

    /// <summary>
    /// Opens the store kept in <paramref name="filePath"/> like <see cref="Open"/>; when its folder cannot be written
    /// (a read-only disk, a folder the player may not change), the values found there are kept in memory instead, the
    /// reason is logged and the player gets <see cref="ReadOnlyNotice"/> once.
    /// </summary>
    /// <exception cref="PreferencesDamagedException">The file and its last good copy are both unreadable.</exception>
    public static PreferenceStore OpenOrKeepInMemory(string filePath)
    {
        var full = Path.GetFullPath(filePath);
        var problem = WriteProblem(Path.GetDirectoryName(full)!);
        if (problem is null)
            return Open(full);
        var values = File.Exists(full) || File.Exists(full + ".bak")
            ? new PreferenceFileSet(full).Load(Report).Values
            : new Dictionary<string, PreferenceValue>(StringComparer.Ordinal);
        Report($"Preferences cannot be saved in '{Path.GetDirectoryName(full)}' ({problem}); progress is kept in memory for this run.");
        return new PreferenceStore(values, null, false) { IsReadOnly = true, pendingNotice = ReadOnlyNotice };
    }

    /// <summary>Takes the message the player should see about saving, once per run: true with the text when there is one.</summary>
    public bool TryTakePlayerNotice(out string text)
    {
        text = pendingNotice ?? string.Empty;
        if (pendingNotice is null)
            return false;
        pendingNotice = null;
        noticeGiven = true;
        return true;
    }

    /// <summary>
    /// Opens the store kept in <paramref name="filePath"/> (a missing file is a fresh install). A damaged file is
    /// reported with <see cref="Log.Error"/> and the last good copy is used instead.
    /// </summary>
    /// <exception cref="PreferencesDamagedException">The file and its last good copy are both unreadable.</exception>
    public static PreferenceStore Open(string filePath)
    {
        var files = new PreferenceFileSet(Path.GetFullPath(filePath));
        var loaded = files.Load(Report);
        return new PreferenceStore(loaded.Values, files, loaded.NeedsRewrite);
    }

    /// <summary>The integer stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public int GetInt(string key, int defaultValue = 0) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Int ? value.Int : defaultValue;

    /// <summary>The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public float GetFloat(string key, float defaultValue = 0f) =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.Float ? value.Float : defaultValue;

    /// <summary>
    /// The float stored under <paramref name="key"/>, or <paramref name="defaultValue"/> when it is missing or damaged:
    /// no amount the game keeps is NaN or infinite, so such a value is reported once and read as the default.
    /// </summary>
    public float GetFiniteFloat(string key, float defaultValue = 0f)
    {
        var value = GetFloat(key, defaultValue);
        if (float.IsFinite(value))
            return value;
        if (reportedDamage.Add(key))
            Report($"The stored value of \"{key}\" is damaged ({value.ToString(System.Globalization.CultureInfo.InvariantCulture)}); it reads as {defaultValue.ToString(System.Globalization.CultureInfo.InvariantCulture)}.");
        return defaultValue;
    }

    /// <summary>The text stored under <paramref name="key"/>, or <paramref name="defaultValue"/>.</summary>
    public string GetString(string key, string defaultValue = "") =>
        values.TryGetValue(key, out var value) && value.Kind == PreferenceKind.String ? value.Text : defaultValue;

    /// <summary>Stores an integer under <paramref name="key"/>, replacing whatever was there.</summary>
    public void SetInt(string key, int value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a float under <paramref name="key"/>, replacing whatever was there.</summary>
    public void SetFloat(string key, float value) => Set(key, PreferenceValue.Of(value));

    /// <summary>Stores a text under <paramref name="key"/>, replacing whatever was there.</summary>
    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        Set(key, PreferenceValue.Of(value));
    }

    /// <summary>Changes with every write or removal, so a value read once can be kept until the store changes.</summary>
    public int Version { get; private set; }

    /// <summary>True when something is stored under <paramref name="key"/>, whatever its kind.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Removes <paramref name="key"/> and its value.</summary>
    public void DeleteKey(string key)
    {
        if (!values.Remove(key))
            return;
        changed = true;
        Version++;
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        changed = true;
        Version++;
    }

    /// <summary>
    /// Empties a store kept in memory back to the state <see cref="InMemory"/> gives (no values, nothing pending, no
    /// notice), keeping its room; a store with a file is not emptied this way.
    /// </summary>
    public void ClearInMemory()
    {
        if (files is not null)
            throw new InvalidOperationException("Only a store kept in memory can be emptied as new.");
        values.Clear();
        Version++;
        reportedDamage.Clear();
        changed = false;
        nextAutoSave = 0;
        pendingNotice = null;
        noticeGiven = false;
        AutoSaveIntervalSeconds = 1.0;
        BeforeCommit = null;
        IsReadOnly = false;
    }

    /// <summary>
    /// Writes the values to disk now, atomically: the file on disk always holds either the old or the new values.
    /// Does nothing for a store kept in memory or when nothing changed.
    /// </summary>
    public void Save()
    {
        if (!changed)
            return;
        files?.Write(PreferenceFile.Write(values), BeforeCommit);
        changed = false;
    }

    /// <summary>
    /// Called by the frame loop once per frame with the real time: writes pending changes when the last automatic
    /// save is at least <see cref="AutoSaveIntervalSeconds"/> old. A failed write is logged and tried again later.
    /// </summary>
    public void OnFrameEnd(double realTime)
    {
        if (!changed || files is null || realTime < nextAutoSave)
            return;
        nextAutoSave = realTime + AutoSaveIntervalSeconds;
        TrySave();
    }

    /// <summary>
    /// Like <see cref="Save"/>, but a failed write is logged instead of thrown, the previous file stays as it was, the
    /// changes stay pending and the player is told once (see <see cref="TryTakePlayerNotice"/>). False when it failed.
    /// </summary>
    public bool TrySave()
    {
        try
        {
            Save();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"Could not save preferences to '{files?.MainPath}': {e.Message}");
            if (!noticeGiven)
                pendingNotice ??= CannotSaveNotice;
            return false;
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        changed = true;
        Version++;
    }

    // Null when a file can be created in the folder (creating the folder when missing), else what went wrong.
    private static string? WriteProblem(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            var probe = Path.Combine(folder, $".write-test-{Environment.ProcessId}");
            File.WriteAllBytes(probe, []);
            File.Delete(probe);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }

    private static void Report(string message)
    {
        if (EngineServices.HasCurrent)
            Log.Error(message);
        else
            Console.Error.WriteLine($"[Error] {message}");
    }
}
