using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;

namespace Fernhollow.BareRaylib;

/// <summary>
/// Times frames: wall time of each, and over the whole run the processor time of the process (every thread, the
/// software renderer's included) and of the drawing thread alone.
/// </summary>
internal sealed partial class FrameMeter
{
    private const int ThreadClock = 3;

    private readonly List<double> frameMs = new();
    private readonly Stopwatch frame = new();
    private TimeSpan processStart;
    private double threadStart;

    /// <summary>Starts counting processor time.</summary>
    public void Start()
    {
        processStart = Process.GetCurrentProcess().TotalProcessorTime;
        threadStart = ThreadSeconds();
    }

    /// <summary>Starts timing a frame.</summary>
    public void BeginFrame() => frame.Restart();

    /// <summary>Ends timing a frame.</summary>
    public void EndFrame() => frameMs.Add(frame.Elapsed.TotalMilliseconds);

    /// <summary>One line with the median and 90th-percentile wall time and the processor time per frame.</summary>
    public string Summary()
    {
        var process = (Process.GetCurrentProcess().TotalProcessorTime - processStart).TotalMilliseconds;
        var thread = (ThreadSeconds() - threadStart) * 1000.0;
        var sorted = frameMs.Order().ToArray();
        var n = Math.Max(1, sorted.Length);
        return string.Format(
            CultureInfo.InvariantCulture,
            "median frame ms: {0:F2}, p90 frame ms: {1:F2}, mean frame ms: {2:F2}, processor ms per frame (all threads): {3:F2}, main thread ms per frame: {4:F2}",
            At(sorted, 0.5), At(sorted, 0.9), sorted.Sum() / n, process / n, thread / n);
    }

    private static double At(double[] sorted, double q) => sorted.Length == 0 ? 0 : sorted[(int)Math.Min(sorted.Length - 1, Math.Floor(q * sorted.Length))];

    private static double ThreadSeconds()
    {
        if (!OperatingSystem.IsLinux())
            return 0;
        clock_gettime(ThreadClock, out var t);
        return t.Seconds + (t.Nanoseconds / 1e9);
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
