using System.Runtime.InteropServices;

namespace Fernhollow.Engine.Storage;

/// <summary>
/// Replaces whole files so that a crash or a kill at any moment leaves the old content or the new one, never a mix:
/// the new content goes to a temporary file beside the target, is flushed to the disk, is renamed over the target,
/// and the folder itself is flushed so the rename survives a power cut too.
/// </summary>
public static class AtomicFile
{
    /// <summary>The temporary file a replacement of <paramref name="path"/> is written to before it is renamed.</summary>
    public static string TempPathOf(string path) => path + ".tmp";

    /// <summary>
    /// Replaces <paramref name="path"/> with <paramref name="content"/>, creating its folder when missing.
    /// <paramref name="beforeCommit"/> runs once the new content is on disk and before it takes the target's place.
    /// </summary>
    public static void Write(string path, byte[] content, Action? beforeCommit = null)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        Directory.CreateDirectory(folder);
        var temp = TempPathOf(path);
        try
        {
            WriteFlushed(temp, content);
            beforeCommit?.Invoke();
            File.Move(temp, path, overwrite: true);
            FlushFolder(folder);
        }
        finally
        {
            File.Delete(temp);
        }
    }

    /// <summary>Writes <paramref name="content"/> to <paramref name="path"/> and waits until it is on the disk.</summary>
    public static void WriteFlushed(string path, byte[] content)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        stream.Write(content);
        stream.Flush(flushToDisk: true);
    }

    /// <summary>
    /// Flushes the folder's entries (the names and renames in it) to the disk. Only POSIX systems need and allow this;
    /// elsewhere the rename is already durable and nothing happens.
    /// </summary>
    public static void FlushFolder(string folder)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS())
            return;
        var handle = Open(folder, 0);
        if (handle < 0)
            return;
        try
        {
            _ = Fsync(handle);
        }
        finally
        {
            _ = Close(handle);
        }
    }

    // .NET cannot open a folder as a stream, so the folder is opened read-only through the C library.
    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync")]
    private static extern int Fsync(int handle);

    [DllImport("libc", EntryPoint = "close")]
    private static extern int Close(int handle);
}
