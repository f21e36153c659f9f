using System.Diagnostics;
using System.Globalization;

namespace Fernhollow.Desktop;

/// <summary>Collects the time of each frame of a measured run and reports the median, the 90th percentile and the processor time.</summary>
internal sealed class FrameStats
{
    private readonly List<double> frameMs = new();
    private readonly Stopwatch frame = new();
    private TimeSpan processorAtStart;

    /// <summary>Starts timing a frame (the first call also starts the processor-time count).</summary>
    public void BeginFrame()
    {
        if (frameMs.Count == 0 && !frame.IsRunning)
            processorAtStart = Process.GetCurrentProcess().TotalProcessorTime;
        frame.Restart();
    }

    /// <summary>Ends timing a frame.</summary>
    public void EndFrame()
    {
        frame.Stop();
        frameMs.Add(frame.Elapsed.TotalMilliseconds);
    }

    /// <summary>A one-line summary of the frames timed so far.</summary>
    public string Summary(int shapes)
    {
        var sorted = frameMs.Order().ToArray();
        var processorMs = (Process.GetCurrentProcess().TotalProcessorTime - processorAtStart).TotalMilliseconds;
        return string.Format(
            CultureInfo.InvariantCulture,
            "frames: {0}, shapes: {1}, median frame ms: {2:F2}, p90 frame ms: {3:F2}, processor ms per frame (all threads): {4:F2}",
            sorted.Length,
            shapes,
            Percentile(sorted, 0.5),
            Percentile(sorted, 0.9),
            sorted.Length == 0 ? 0 : processorMs / sorted.Length);
    }

    private static double Percentile(double[] sorted, double q) => sorted.Length == 0 ? 0 : sorted[(int)Math.Min(sorted.Length - 1, Math.Floor(q * sorted.Length))];
}
