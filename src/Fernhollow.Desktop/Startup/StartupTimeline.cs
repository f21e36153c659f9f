using System.Diagnostics;
using System.Globalization;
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

    /// <summary>Records a phase that ran from <paramref name="start"/> to now (a <see cref="Stopwatch"/> timestamp), on any thread.</summary>
    public void Record(string name, long start) => Add(name, start, Stopwatch.GetTimestamp());

    /// <summary>
    /// One line: launch to the first frame in milliseconds, then every phase as name, start and length in milliseconds
    /// since launch, in the order they began.
    /// </summary>
    public string Summary()
    {
        var total = launchToMainMs + Stopwatch.GetElapsedTime(mainStart).TotalMilliseconds;
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"launch to first frame ms: {total:F0}; phases (start+length ms): runtime 0+{launchToMainMs:F0}");
        lock (gate)
        {
            foreach (var (name, start, end) in phases.OrderBy(p => p.StartMs))
                text.Append(CultureInfo.InvariantCulture, $", {name} {launchToMainMs + start:F0}+{end - start:F0}");
        }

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
