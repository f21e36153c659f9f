using BenchmarkDotNet.Attributes;
using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Simulation.Behaviours;

namespace Fernhollow.Benchmarks;

/// <summary>
/// The goal bot's chain search for a box goal: all-one-colour boards with boxes scattered over them (the case that took
/// 11 s on 7 × 9 and over 100 s on 8 × 10 before the search had a budget), and a typical mixed board.
/// </summary>
[MemoryDiagnoser]
public class GoalChainSearchBenchmarks
{
    private readonly GoalPathSearch search = new();
    private bool[] joinable = [];
    private int[] weights = [];
    private int rows;
    private int columns;

    /// <summary>Board layouts under test.</summary>
    public enum Layout
    {
        /// <summary>7 × 9, every square one colour except the scattered boxes.</summary>
        OneColour7x9,

        /// <summary>8 × 10, every square one colour except the scattered boxes.</summary>
        OneColour8x10,

        /// <summary>8 × 10, a third of the squares the thrown colour at random, boxes scattered.</summary>
        Mixed8x10,
    }

    /// <summary>The layout under test.</summary>
    [ParamsAllValues]
    public Layout Shape { get; set; }

    /// <summary>Builds the board for <see cref="Shape"/>.</summary>
    [GlobalSetup]
    public void Setup()
    {
        (rows, columns) = Shape == Layout.OneColour7x9 ? (7, 9) : (8, 10);
        var random = new SeededRandom(2024);
        var count = rows * columns;
        var box = new bool[count];
        joinable = new bool[count];
        weights = new int[count];
        for (var square = 0; square < count; square++)
        {
            var (r, c) = (square / columns, square % columns);
            box[square] = c > 1 && ((r * 3) + c) % 5 == 0;
            joinable[square] = !box[square] && (Shape != Layout.Mixed8x10 || random.Range(0, 3) == 0);
        }

        for (var square = 0; square < count; square++)
        {
            var (r, c) = (square / columns, square % columns);
            foreach (var (dr, dc) in new[] { (-1, 0), (1, 0), (0, -1), (0, 1) })
            {
                var (nr, nc) = (r + dr, c + dc);
                if (nr >= 0 && nr < rows && nc >= 0 && nc < columns && box[(nr * columns) + nc])
                    weights[square]++;
            }
        }
    }

    /// <summary>One decision: every front square of the thrown colour searched.</summary>
    [Benchmark]
    public long Decide()
    {
        search.Begin(rows, columns, joinable, weights, Neighbourhood.Four);
        for (var row = 0; row < rows; row++)
        {
            if (joinable[row * columns])
                search.ExplorePath(row, 0);
        }

        return search.ExploredCount;
    }
}
