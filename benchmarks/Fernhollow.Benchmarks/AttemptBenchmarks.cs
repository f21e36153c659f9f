using BenchmarkDotNet.Attributes;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Shell.Play;

namespace Fernhollow.Benchmarks;

/// <summary>
/// Whole attempts at a level played headless by random throws, through the same runner as the `play` command:
/// start scene, game scene, every turn to the win or the declined out-of-moves offer.
/// </summary>
[MemoryDiagnoser]
public class AttemptBenchmarks
{
    private const int Seeds = 4;

    private GameContent content = null!;

    /// <summary>Level number.</summary>
    [Params(2, 12)]
    public int Level { get; set; }

    /// <summary>Loads the content once.</summary>
    [GlobalSetup]
    public void Setup() => content = GameContent.Load(ContentLoader.FromDefaultRoot());

    /// <summary>One attempt (the mean of seeds 1 to 4).</summary>
    [Benchmark(OperationsPerInvoke = Seeds)]
    public int Attempt()
    {
        var throws = 0;
        for (var seed = 1; seed <= Seeds; seed++)
            throws += LevelPlayer.Play(new PlayOptions { LevelNumber = Level, Seed = seed }, content).Throws;
        return throws;
    }
}
