/*
 * Checks the parsing of a scheduler statistics line, and that live counts belong to the thread
 * that asks for them.
 */
using Fernhollow.Cli.Simulation;
using Fernhollow.Game.Simulation.Batch;

namespace Fernhollow.Cli.Tests;

/// <summary>A worker's scheduler counts: how the statistics line reads, and that the live counts follow the thread's own work.</summary>
public sealed class ThreadScheduleTests
{
    /// <summary>
    /// The first two numbers are nanoseconds: 250000000 becomes 0.25 seconds of waiting. The third
    /// does not reach the result, yet a line with only one number gives null, as do negative
    /// numbers and words.
    /// </summary>
    public static TheoryData<string, ThreadTimes?> Lines => new()
    {
        { "692535 0 1\n", new ThreadTimes(0.000692535, 0) },
        { "3000000000 250000000 42", new ThreadTimes(3, 0.25) },
        { "", null },
        { "12", null },
        { "-5 3 1", null },
        { "running waiting slices", null },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_statistics_line_gives_running_and_waiting_seconds_or_nothing(string line, ThreadTimes? expected) =>
        Assert.Equal(expected, ThreadSchedule.Parse(line));

    [Fact]
    public void The_counts_of_a_thread_rise_with_its_own_work_and_not_with_another_threads()
    {
        if (!OperatingSystem.IsLinux())
            return;
        var before = ThreadSchedule.OfCurrentThread();
        ThreadTimes? other = null;
        var busy = new Thread(() =>
        {
            var start = ThreadSchedule.OfCurrentThread()!.Value;
            // Spins instead of sleeping, because only time on a processor raises Running.
            while (ThreadSchedule.OfCurrentThread()!.Value.Since(start).Running < 0.05)
            {
            }

            other = ThreadSchedule.OfCurrentThread()!.Value.Since(start);
        });
        busy.Start();
        busy.Join();
        var after = ThreadSchedule.OfCurrentThread();

        Assert.NotNull(before);
        Assert.True(other!.Value.Running >= 0.05, $"{other}");
        // This thread mostly waits in Join, so its own count must rise by less than the busy
        // thread's. A count for the whole process would include that work and fail here.
        Assert.True(after!.Value.Since(before!.Value).Running < other.Value.Running, $"{before} -> {after}, other {other}");
    }
}
