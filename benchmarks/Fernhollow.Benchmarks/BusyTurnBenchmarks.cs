using BenchmarkDotNet.Attributes;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Benchmarks;

/// <summary>
/// One whole turn headless, from the release of the stack to the next Idle: the flight, the merge sequence with its
/// collection, the board moving up and refilling, and the next stack being dealt. Every turn starts from the same
/// fresh board and is thrown down the row whose turn runs longest, which is the one that merges most.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(1)]
public class BusyTurnBenchmarks
{
    private const int Seed = 1;

    private GameContent content = null!;
    private BoardAtIdle board = null!;
    private float busiestRow;

    /// <summary>Level number: 2 is a small board of 118 blocks, 12 a large one of 279.</summary>
    [Params(2, 12)]
    public int Level { get; set; }

    /// <summary>Frames the measured turn takes.</summary>
    public int FramesPerTurn { get; private set; }

    /// <summary>Loads the content and finds the row whose turn takes the most frames.</summary>
    [GlobalSetup]
    public void Setup()
    {
        content = GameContent.Load(ContentLoader.FromDefaultRoot());
        (busiestRow, FramesPerTurn) = BusiestThrow(content, Level, Seed);
        Console.WriteLine($"// level {Level}: busiest throw at x = {busiestRow}, {FramesPerTurn} frames per turn");
    }

    /// <summary>A fresh board at Idle for the next turn (not timed).</summary>
    [IterationSetup]
    public void FreshBoard() => board = BoardAtIdle.Start(content, Level, Seed);

    /// <summary>One turn down the busiest row.</summary>
    [Benchmark]
    public int BusyTurn() => board.Throw(busiestRow);

    /// <summary>The row (as world x) whose throw takes the most frames to come back to Idle on a fresh board, and those frames.</summary>
    public static (float X, int Frames) BusiestThrow(GameContent content, int level, int seed)
    {
        var best = (X: 0f, Frames: -1);
        foreach (var x in BoardAtIdle.Start(content, level, seed).RowCentresOfOpenRows())
        {
            var frames = BoardAtIdle.Start(content, level, seed).Throw(x);
            if (frames > best.Frames)
                best = (x, frames);
        }

        return best;
    }
}
