using System.Diagnostics;
using System.Globalization;

namespace Fernhollow.Desktop.Startup;

/// <summary>How long ago this process was launched, to the kernel's clock tick (10 ms) on Linux.</summary>
internal static class ProcessAge
{
    private const double TicksPerSecond = 100;

    /// <summary>Milliseconds since the process was launched.</summary>
    public static double Milliseconds()
    {
        if (OperatingSystem.IsLinux() && StartSinceBoot() is { } started && LinuxClock.Seconds(LinuxClock.BootTime) is { } now)
            return (now - started) * 1000.0;
        return (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
    }

    // Field 22 of /proc/self/stat: the start time in clock ticks since boot; the command name before it may hold spaces.
    private static double? StartSinceBoot()
    {
        var stat = File.ReadAllText("/proc/self/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        return long.TryParse(fields[19], NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) ? ticks / TicksPerSecond : null;
    }
}
