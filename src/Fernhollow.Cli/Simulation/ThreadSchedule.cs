using System.Globalization;
using Fernhollow.Game.Simulation.Batch;

namespace Fernhollow.Cli.Simulation;

/// <summary>
/// Reads the calling thread's scheduler counts from Linux's per-thread statistics, so a run can tell a worker slowed
/// by its own work from one that waited while other programs held its processor.
/// </summary>
public static class ThreadSchedule
{
    private const string File = "/proc/thread-self/schedstat";

    /// <summary>The calling thread's counts; null where the system keeps none (not Linux, or statistics switched off).</summary>
    public static ThreadTimes? OfCurrentThread()
    {
        try
        {
            return OperatingSystem.IsLinux() ? Parse(System.IO.File.ReadAllText(File)) : null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The counts in a statistics line ("nanoseconds running, nanoseconds waiting, time slices"); null when the line is not one.</summary>
    public static ThreadTimes? Parse(string line)
    {
        var parts = line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        return parts.Length >= 2
            && ulong.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var running)
            && ulong.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var waiting)
            ? new ThreadTimes(running / 1e9, waiting / 1e9)
            : null;
    }
}
