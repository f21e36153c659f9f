using BenchmarkDotNet.Attributes;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Benchmarks;

/// <summary>One headless frame of a loaded level waiting at Idle for the player's throw.</summary>
[MemoryDiagnoser]
public class IdleFrameBenchmarks
{
    private const int FramesPerInvoke = 60;

    private BoardAtIdle board = null!;

    /// <summary>Level number: 2 is a small board of 118 blocks, 12 a large one of 279.</summary>
    [Params(2, 12)]
    public int Level { get; set; }

    /// <summary>Starts the level and steps it to Idle.</summary>
    [GlobalSetup]
    public void Setup() => board = BoardAtIdle.Start(GameContent.Load(ContentLoader.FromDefaultRoot()), Level, seed: 1);

    /// <summary>One frame at Idle (measured over a second of frames).</summary>
    [Benchmark(OperationsPerInvoke = FramesPerInvoke)]
    public void IdleFrame() => board.Host.Step(FramesPerInvoke);
}
