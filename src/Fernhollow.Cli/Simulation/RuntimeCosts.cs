using System.Runtime;

namespace Fernhollow.Cli.Simulation;

/// <summary>
/// The runtime's own work during a run, read from its process-wide counters: collections and the time they stopped
/// every worker, methods compiled and the time spent compiling them (none in a natively compiled program), bytes allocated,
/// and the processor time of the whole program.
/// </summary>
/// <param name="Gen0">First-generation collections.</param>
/// <param name="Gen1">Second-generation collections.</param>
/// <param name="Gen2">Full collections.</param>
/// <param name="Paused">Time the collector held every managed thread.</param>
/// <param name="Compiled">Methods compiled.</param>
/// <param name="Compiling">Time spent compiling, summed over every thread that compiled.</param>
/// <param name="Allocated">Managed bytes allocated.</param>
/// <param name="User">Processor time of every thread of the program in its own code.</param>
/// <param name="Kernel">Processor time of every thread of the program in the system (page faults for fresh memory among it).</param>
public sealed record RuntimeCosts(int Gen0, int Gen1, int Gen2, TimeSpan Paused, long Compiled, TimeSpan Compiling, long Allocated, TimeSpan User, TimeSpan Kernel)
{
    /// <summary>The counters as they stand.</summary>
    public static RuntimeCosts Now()
    {
        var processor = Environment.CpuUsage;
        return new(
            GC.CollectionCount(0),
            GC.CollectionCount(1),
            GC.CollectionCount(2),
            GC.GetTotalPauseDuration(),
            JitInfo.GetCompiledMethodCount(),
            JitInfo.GetCompilationTime(),
            GC.GetTotalAllocatedBytes(),
            processor.UserTime,
            processor.PrivilegedTime);
    }

    /// <summary>What the counters rose by since <paramref name="before"/>.</summary>
    public RuntimeCosts Since(RuntimeCosts before) => new(
        Gen0 - before.Gen0,
        Gen1 - before.Gen1,
        Gen2 - before.Gen2,
        Paused - before.Paused,
        Compiled - before.Compiled,
        Compiling - before.Compiling,
        Allocated - before.Allocated,
        User - before.User,
        Kernel - before.Kernel);
}
