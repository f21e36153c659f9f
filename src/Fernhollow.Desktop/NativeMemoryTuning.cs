using System.Runtime.InteropServices;

namespace Fernhollow.Desktop;

/// <summary>
/// Keeps glibc from handing the software renderer's per-frame buffers back to the system after every frame.
/// </summary>
// PERF: with the default thresholds llvmpipe's large per-frame allocations are unmapped and faulted in again each
// frame; raising them nearly halves some frame times.
internal static partial class NativeMemoryTuning
{
    private const int TrimThreshold = -1;
    private const int MmapThreshold = -3;

    /// <summary>Raises the trim and mmap thresholds on Linux; does nothing elsewhere or when glibc is missing.</summary>
    public static void Apply()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            mallopt(TrimThreshold, 256 * 1024 * 1024);
            mallopt(MmapThreshold, 64 * 1024 * 1024);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Console.Error.WriteLine($"Memory tuning skipped: {e.Message}");
        }
    }

    [LibraryImport("libc", EntryPoint = "mallopt")]
    private static partial int mallopt(int param, int value);
}
