namespace Fernhollow.Engine.Logging;

/// <summary>
/// Appends every message to a log file, one line each, flushed at once so a crash keeps the last lines. Logging never
/// throws: when the file cannot be written (a full or read-only disk) the sink says so once on standard error and stops.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    private readonly object gate = new();
    private StreamWriter? writer;

    private FileLogSink(StreamWriter writer) => this.writer = writer;

    /// <summary>Opens (or creates) the log file at <paramref name="path"/>; null, with the reason, when it cannot be written.</summary>
    public static FileLogSink? TryOpen(string path, out string? problem)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            var stream = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
            problem = null;
            return new FileLogSink(new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"The log file '{path}' cannot be written ({e.Message}); messages go to the console only.";
            return null;
        }
    }

    /// <inheritdoc />
    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (writer is null)
                return;
            try
            {
                writer.WriteLine($"[{level}] {message}");
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
            {
                Console.Error.WriteLine($"[Error] The log file cannot be written any more ({e.Message}); messages go to the console only.");
                Close();
            }
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        lock (gate)
            Close();
    }

    // Disposing flushes, and a flush on a full disk throws again: the file is given up either way.
    private void Close()
    {
        var closing = writer;
        writer = null;
        try
        {
            closing?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The lines still buffered are lost with the disk; the game goes on without its file log.
            _ = e;
        }
    }
}
