using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Simulation.Batch;

namespace Fernhollow.Benchmarks;

/// <summary>Scaling of a simulation batch: the same 48 goal-based attempts over 1, 4 and all cores.</summary>
public class SimulationScalingBenchmarks
{
    private readonly Stopwatch timer = Stopwatch.StartNew();

    /// <summary>Worker threads; 0 means one per core.</summary>
    [Params(1, 4, 0)]
    public int Workers { get; set; }

    /// <summary>Forty-eight attempts of level 1 over <see cref="Workers"/> threads, each worker loading its own content.</summary>
    [Benchmark]
    public BatchResult Batch() => SimulationBatch.Run(
        new BatchSettings
        {
            Users = [new User { name = "goals", Goals = 1f }],
            StartLevel = 1,
            EndLevel = 1,
            TestLoopCount = 48,
            Seed = 7,
            Workers = Workers == 0 ? Environment.ProcessorCount : Workers,
        },
        () => GameContent.Load(ContentLoader.FromDefaultRoot()),
        () => timer.Elapsed.TotalSeconds);
}
