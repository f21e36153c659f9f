using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Fernhollow.Desktop;

/// <summary>
/// Measures the frames of a measured run after its warm-up: wall time of each frame (median, 90th percentile, mean)
/// and of each <see cref="FramePhase"/> (with the main thread's processor time and the managed bytes each uses),
/// processor time of the whole process (the software renderer's threads included) and of the main thread alone, and
/// managed bytes allocated on the main thread.
/// </summary>
internal sealed class FrameStats
{
    private static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>();

    private readonly int warmup;

    // PERF: sized for the whole measurement up front, so counting a frame allocates nothing itself.
    private readonly double[] frameMs;
    private int counted;
    private readonly double[] phaseMs = new double[Phases.Length];
    private readonly double[] phaseCpuMs = new double[Phases.Length];
    private readonly long[] phaseBytes = new long[Phases.Length];
    private int seen;
    private long frameStart;
    private long lapStart;
    private long lapBytes;
    private double lapCpuSeconds;
    private TimeSpan processStart;
    private double threadStart;
    private long allocatedStart;
    private long allocatedEnd;

    /// <summary>
    /// Leaves the first <paramref name="warmupFrames"/> frames out (start-up, first-use compiling, the level's intro)
    /// and counts at most <paramref name="countedFrames"/> after them.
    /// </summary>
    public FrameStats(int warmupFrames, int countedFrames)
    {
        warmup = warmupFrames;
        frameMs = new double[countedFrames];
    }

    /// <summary>Frames counted so far.</summary>
    public int Counted => counted;

    private bool Counting => seen >= warmup;

    /// <summary>Starts a frame; the first counted frame also starts the processor and allocation counts.</summary>
    public void BeginFrame()
    {
        if (seen == warmup)
        {
            processStart = Process.GetCurrentProcess().TotalProcessorTime;
            threadStart = ThreadClock.Seconds();
            allocatedStart = GC.GetAllocatedBytesForCurrentThread();
        }

        frameStart = Stopwatch.GetTimestamp();
        lapStart = frameStart;
        lapBytes = GC.GetAllocatedBytesForCurrentThread();
        lapCpuSeconds = ThreadClock.Seconds();
    }

    /// <summary>Ends <paramref name="phase"/>: the time since the previous phase ended (or the frame began) goes to it.</summary>
    public void Lap(FramePhase phase)
    {
        var now = Stopwatch.GetTimestamp();
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var cpuSeconds = ThreadClock.Seconds();
        if (Counting)
        {
            phaseMs[(int)phase] += Stopwatch.GetElapsedTime(lapStart, now).TotalMilliseconds;
            phaseCpuMs[(int)phase] += (cpuSeconds - lapCpuSeconds) * 1000.0;
            phaseBytes[(int)phase] += bytes - lapBytes;
        }

        lapStart = now;
        lapBytes = bytes;
        lapCpuSeconds = cpuSeconds;
    }

    /// <summary>Ends the frame.</summary>
    public void EndFrame()
    {
        if (Counting && counted < frameMs.Length)
        {
            frameMs[counted++] = Stopwatch.GetElapsedTime(frameStart).TotalMilliseconds;
            allocatedEnd = GC.GetAllocatedBytesForCurrentThread();
        }

        seen++;
    }

    /// <summary>A one-line summary of the counted frames; <paramref name="drawn"/> says what the last frame drew.</summary>
    public string Summary(string drawn)
    {
        // Counted up to the end of the last counted frame: what the summary itself allocates is left out.
        var allocated = allocatedEnd - allocatedStart;
        var n = Math.Max(1, counted);
        var processMs = (Process.GetCurrentProcess().TotalProcessorTime - processStart).TotalMilliseconds;
        var threadMs = (ThreadClock.Seconds() - threadStart) * 1000.0;
        var sorted = frameMs[..counted];
        Array.Sort(sorted);
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"frames: {counted} (after {warmup} warm-up), {drawn}, ");
        text.Append(CultureInfo.InvariantCulture, $"median frame ms: {Percentile(sorted, 0.5):F2}, p90 frame ms: {Percentile(sorted, 0.9):F2}, mean frame ms: {sorted.Sum() / n:F2}, ");
        text.Append(CultureInfo.InvariantCulture, $"processor ms per frame (all threads): {processMs / n:F2}, main thread ms per frame: {threadMs / n:F2}, ");
        text.Append(CultureInfo.InvariantCulture, $"managed bytes per frame: {allocated / n}, mean phase ms:");
        foreach (var phase in Phases)
            text.Append(CultureInfo.InvariantCulture, $" {phase} {phaseMs[(int)phase] / n:F2}");
        // A phase whose wall time grows while its processor time does not was waiting: for the rasteriser, or for a
        // processor the machine's other work held.
        text.Append(", main thread processor ms by phase:");
        foreach (var phase in Phases)
            text.Append(CultureInfo.InvariantCulture, $" {phase} {phaseCpuMs[(int)phase] / n:F2}");
        text.Append(", managed bytes per frame by phase:");
        foreach (var phase in Phases)
            text.Append(CultureInfo.InvariantCulture, $" {phase} {phaseBytes[(int)phase] / n}");
        return text.ToString();
    }

    private static double Percentile(double[] sorted, double q) => sorted.Length == 0 ? 0 : sorted[(int)Math.Min(sorted.Length - 1, Math.Floor(q * sorted.Length))];
}
