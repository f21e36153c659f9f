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

    private readonly Dictionary<string, PreferenceValue> values;
    private readonly PreferenceFileSet? files;
    private bool changed;
    private double nextAutoSave;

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

    /// <summary>A store kept only in memory (headless runs and tests).</summary>
    public static PreferenceStore InMemory() => new(new Dictionary<string, PreferenceValue>(StringComparer.Ordinal), null, false);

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

    /// <summary>True when something is stored under <paramref name="key"/>, whatever its kind.</summary>
    public bool HasKey(string key) => values.ContainsKey(key);

    /// <summary>Removes <paramref name="key"/> and its value.</summary>
    public void DeleteKey(string key)
    {
        if (values.Remove(key))
            changed = true;
    }

    /// <summary>Removes every key.</summary>
    public void DeleteAll()
    {
        if (values.Count == 0)
            return;
        values.Clear();
        changed = true;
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
        try
        {
            Save();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Report($"Could not save preferences to '{files.MainPath}': {e.Message}");
        }
    }

    private void Set(string key, PreferenceValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        values[key] = value;
        changed = true;
    }

    private static void Report(string message)
    {
        if (EngineServices.HasCurrent)
            Log.Error(message);
        else
            Console.Error.WriteLine($"[Error] {message}");
    }
}
