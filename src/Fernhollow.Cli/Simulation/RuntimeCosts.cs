using System.Runtime;

namespace Fernhollow.Cli.Simulation;

/// <summary>
/// The runtime's own work during a run, read from its process-wide counters: collections and the time they stopped
/// every worker, methods compiled and the time spent compiling them (none in a natively compiled program), bytes allocated.
/// </summary>
/// <param name="Gen0">First-generation collections.</param>
/// <param name="Gen1">Second-generation collections.</param>
/// <param name="Gen2">Full collections.</param>
/// <param name="Paused">Time the collector held every managed thread.</param>
/// <param name="Compiled">Methods compiled.</param>
/// <param name="Compiling">Time spent compiling, summed over every thread that compiled.</param>
/// <param name="Allocated">Managed bytes allocated.</param>
public sealed record RuntimeCosts(int Gen0, int Gen1, int Gen2, TimeSpan Paused, long Compiled, TimeSpan Compiling, long Allocated)
{
    /// <summary>The counters as they stand.</summary>
    public static RuntimeCosts Now() => new(
        GC.CollectionCount(0),
        GC.CollectionCount(1),
        GC.CollectionCount(2),
        GC.GetTotalPauseDuration(),
        JitInfo.GetCompiledMethodCount(),
        JitInfo.GetCompilationTime(),
        GC.GetTotalAllocatedBytes());

    /// <summary>What the counters rose by since <paramref name="before"/>.</summary>
    public RuntimeCosts Since(RuntimeCosts before) => new(
        Gen0 - before.Gen0,
        Gen1 - before.Gen1,
        Gen2 - before.Gen2,
        Paused - before.Paused,
        Compiled - before.Compiled,
        Compiling - before.Compiling,
        Allocated - before.Allocated);
}
