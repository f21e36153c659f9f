using BenchmarkDotNet.Attributes;
using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Board.Merge;

namespace Fernhollow.Benchmarks;

/// <summary>
/// The merge path search on an 8 × 10 board: the whole board one colour (the case that froze the old exhaustive walk),
/// typical mixed boards, and the hardest board found in a sweep of random dense boards.
/// </summary>
[MemoryDiagnoser]
public class PathSearchBenchmarks
{
    private const int Rows = 8;
    private const int Columns = 10;

    // Found by sweeping 1,000 random boards: 61 squares of one colour, equal counts, a chain through all of them exists
    // but the first one in the walk's order is far down it. Lines are columns from the far line (9) to the front (0),
    // characters are rows 0 to 7; 'S' is the landed square.
    private static readonly string[] HardestFound =
    [
        ".5.5555.",
        "55555555",
        "5555555.",
        "55555.55",
        "...5555.",
        "55555..5",
        "55..5.5.",
        "55555555",
        "555.555.",
        "555.5.S5",
    ];

    private readonly MergePathSearch search = new();
    private MergePathBoard board = new(1, 1);
    private (int Row, int Column) start;

    /// <summary>Board layouts under test.</summary>
    public enum Layout
    {
        /// <summary>All 80 squares one colour, all counts equal; landed on the front line.</summary>
        FullEqual,

        /// <summary>All 80 squares one colour, counts 1–3; landed on the front line.</summary>
        FullMixedCounts,

        /// <summary>Three colours at random (about 27 squares of the landed colour), counts 1–9.</summary>
        ThreeColours,

        /// <summary>Two colours at random (about 40 squares of the landed colour), counts 1–9.</summary>
        TwoColours,

        /// <summary>70 % of the squares of the landed colour at random, counts 1–9.</summary>
        Dense70,

        /// <summary>The hardest board of the sweep (see <see cref="HardestFound"/>).</summary>
        Hardest,
    }

    /// <summary>The layout under test.</summary>
    [ParamsAllValues]
    public Layout Shape { get; set; }

    /// <summary>Builds the board for <see cref="Shape"/>.</summary>
    [GlobalSetup]
    public void Setup()
    {
        board = new MergePathBoard(Rows, Columns);
        start = (3, 0);
        var random = new SeededRandom(2024);
        for (var r = 0; r < Rows; r++)
        {
            for (var c = 0; c < Columns; c++)
            {
                var (joinable, value) = Shape switch
                {
                    Layout.FullEqual => (true, 5),
                    Layout.FullMixedCounts => (true, 1 + ((r + c) % 3)),
                    Layout.ThreeColours => (random.Range(0, 3) == 0, random.Range(1, 10)),
                    Layout.TwoColours => (random.Range(0, 2) == 0, random.Range(1, 10)),
                    Layout.Dense70 => (random.NextDouble() < 0.7, random.Range(1, 10)),
                    _ => FromHardest(r, c),
                };
                board.Set(r, c, joinable, value);
            }
        }

        if (Shape == Layout.Hardest)
            start = (6, 0);
    }

    /// <summary>One search from the landed square.</summary>
    [Benchmark]
    public int FindLongestPath() => search.FindLongestPath(board, start.Row, start.Column).Count;

    private static (bool Joinable, int Value) FromHardest(int row, int column)
    {
        var square = HardestFound[Columns - 1 - column][row];
        return (square != '.', 5);
    }
}
