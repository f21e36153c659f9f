namespace Fernhollow.Desktop;

/// <summary>Processor time used by the calling thread alone (Linux); zero elsewhere.</summary>
internal static class ThreadClock
{
    /// <summary>Seconds of processor time the calling thread has used.</summary>
    public static double Seconds() => LinuxClock.Seconds(LinuxClock.ThreadCpuTime) ?? 0;
}
