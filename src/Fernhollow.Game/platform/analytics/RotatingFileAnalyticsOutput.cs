namespace Fernhollow.Game.Platform.Analytics;

/// <summary>
/// Appends analytics lines to "analytics.jsonl" in a folder. When the file would pass its size limit it becomes
/// "analytics.1.jsonl" (older ones move up to "analytics.N.jsonl") and a fresh file starts; the oldest beyond the kept
/// count is deleted, so the folder never holds more than the limit times the kept files plus one.
/// </summary>
public sealed class RotatingFileAnalyticsOutput : IAnalyticsOutput
{
    /// <summary>Name of the file being written.</summary>
    public const string FileName = "analytics.jsonl";

    /// <summary>Default size limit of one file in bytes.</summary>
    public const long DefaultMaxBytes = 1024 * 1024;

    /// <summary>Default number of rotated files kept beside the current one.</summary>
    public const int DefaultKeptFiles = 3;

    private readonly string folder;
    private readonly long maxBytes;
    private readonly int keptFiles;

    /// <summary>Writes into <paramref name="folder"/>, rotating at <paramref name="maxBytes"/> and keeping <paramref name="keptFiles"/> old files.</summary>
    public RotatingFileAnalyticsOutput(string folder, long maxBytes = DefaultMaxBytes, int keptFiles = DefaultKeptFiles)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(maxBytes, 1L);
        ArgumentOutOfRangeException.ThrowIfNegative(keptFiles);
        this.folder = folder;
        this.maxBytes = maxBytes;
        this.keptFiles = keptFiles;
    }

    /// <summary>The file being written.</summary>
    public string CurrentPath => Path.Combine(folder, FileName);

    /// <summary>The path of rotated file <paramref name="index"/> (1 = the newest).</summary>
    public string RotatedPath(int index) => Path.Combine(folder, $"analytics.{index}.jsonl");

    /// <inheritdoc />
    public void Append(string line)
    {
        var bytes = System.Text.Encoding.UTF8.GetByteCount(line) + 1;
        var current = new FileInfo(CurrentPath);
        if (current.Exists && current.Length > 0 && current.Length + bytes > maxBytes)
            Rotate();
        Directory.CreateDirectory(folder);
        File.AppendAllText(CurrentPath, line + "\n");
    }

    private void Rotate()
    {
        if (keptFiles == 0)
        {
            File.Delete(CurrentPath);
            return;
        }

        File.Delete(RotatedPath(keptFiles));
        for (var i = keptFiles - 1; i >= 1; i--)
        {
            if (File.Exists(RotatedPath(i)))
                File.Move(RotatedPath(i), RotatedPath(i + 1));
        }

        File.Move(CurrentPath, RotatedPath(1));
    }
}
