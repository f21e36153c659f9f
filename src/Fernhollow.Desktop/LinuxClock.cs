using System.Runtime.InteropServices;

namespace Fernhollow.Desktop;

/// <summary>The kernel's clocks, read through <c>clock_gettime</c> (Linux only).</summary>
internal static partial class LinuxClock
{
    /// <summary>Processor time used by the calling thread.</summary>
    public const int ThreadCpuTime = 3;

    /// <summary>Time since boot, counting time suspended.</summary>
    public const int BootTime = 7;

    /// <summary>Seconds on the given clock, or null when it cannot be read (or this is not Linux).</summary>
    public static double? Seconds(int clock)
    {
        if (!OperatingSystem.IsLinux() || clock_gettime(clock, out var time) != 0)
            return null;
        return time.Seconds + (time.Nanoseconds / 1e9);
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }
}
