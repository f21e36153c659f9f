using System.Diagnostics;
using System.Globalization;
using System.Runtime;
using System.Text;

namespace Fernhollow.Desktop.Startup;

/// <summary>
/// Times the start of the window program for <c>--measure-start</c>: from the moment the process was launched to the
/// first frame on screen, and each phase on the way (the runtime's own start, options, content, window, fonts, ...).
/// Phases that run on a background thread are recorded with their own start and end, so overlaps show.
/// </summary>
internal sealed class StartupTimeline
{
    private readonly object gate = new();
    private readonly List<(string Name, double StartMs, double EndMs)> phases = [];
    private readonly long mainStart;
    private readonly double launchToMainMs;
    private long phaseStart;
    private double? firstFrameMs;
    private (long Methods, double Ms) compiledBeforeFirstFrame;

    /// <summary>Starts the timeline at the program's entry point, measuring back to the process launch.</summary>
    public StartupTimeline()
    {
        mainStart = Stopwatch.GetTimestamp();
        phaseStart = mainStart;
        launchToMainMs = ProcessAge.Milliseconds();
    }

    /// <summary>Ends the main thread's current phase under <paramref name="name"/> and starts the next.</summary>
    public void Lap(string name)
    {
        var now = Stopwatch.GetTimestamp();
        Add(name, phaseStart, now);
        phaseStart = now;
    }

    /// <summary>Ends the main thread's phase <paramref name="name"/> with a frame on screen; the first one is the launch's end.</summary>
    public void FramePresented(string name)
    {
        Lap(name);
        if (firstFrameMs is not null)
            return;
        firstFrameMs = launchToMainMs + Stopwatch.GetElapsedTime(mainStart).TotalMilliseconds;
        compiledBeforeFirstFrame = (JitInfo.GetCompiledMethodCount(currentThread: true), JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds);
    }

    /// <summary>Records a phase that ran from <paramref name="start"/> to now (a <see cref="Stopwatch"/> timestamp), on any thread.</summary>
    public void Record(string name, long start) => Add(name, start, Stopwatch.GetTimestamp());

    /// <summary>
    /// One line: launch to the first frame in milliseconds (the loading screen when it was shown before the game
    /// started), launch to the game's own first frame (now), then every phase as name, start and length in milliseconds
    /// since launch, in the order they began, then how many methods were compiled on the way and how long that took (on
    /// every thread, on the main thread, and on the main thread before the first frame).
    /// </summary>
    public string Summary()
    {
        var now = launchToMainMs + Stopwatch.GetElapsedTime(mainStart).TotalMilliseconds;
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"launch to first frame ms: {firstFrameMs ?? now:F0}; launch to the game's first frame ms: {now:F0}; ");
        text.Append(CultureInfo.InvariantCulture, $"phases (start+length ms): runtime 0+{launchToMainMs:F0}");
        lock (gate)
        {
            foreach (var (name, start, end) in phases.OrderBy(p => p.StartMs))
                text.Append(CultureInfo.InvariantCulture, $", {name} {launchToMainMs + start:F0}+{end - start:F0}");
        }

        // Methods compiled while starting, on every thread: what ahead-of-time compilation left to do.
        text.Append(CultureInfo.InvariantCulture, $"; compiled on start: {JitInfo.GetCompiledMethodCount()} methods in {JitInfo.GetCompilationTime().TotalMilliseconds:F0} ms, ");
        text.Append(CultureInfo.InvariantCulture, $"{JitInfo.GetCompiledMethodCount(currentThread: true)} in {JitInfo.GetCompilationTime(currentThread: true).TotalMilliseconds:F0} ms on the main thread, ");
        text.Append(CultureInfo.InvariantCulture, $"{compiledBeforeFirstFrame.Methods} in {compiledBeforeFirstFrame.Ms:F0} ms of them before the first frame; ");
        text.Append(CultureInfo.InvariantCulture, $"collections: {GC.CollectionCount(0)} pausing {GC.GetTotalPauseDuration().TotalMilliseconds:F0} ms, {GC.GetTotalAllocatedBytes() / 1_000_000} MB allocated");
        return text.ToString();
    }

    private void Add(string name, long start, long end)
    {
        var from = Stopwatch.GetElapsedTime(mainStart, start).TotalMilliseconds;
        var to = Stopwatch.GetElapsedTime(mainStart, end).TotalMilliseconds;
        lock (gate)
            phases.Add((name, from, to));
    }
}
