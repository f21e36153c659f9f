using BenchmarkDotNet.Attributes;
using Fernhollow.Game.Simulation.Connectivity;

namespace Fernhollow.Benchmarks;

/// <summary>Connected-square searches on a 1000 × 1000 board, one long winding group and one fully occupied board.</summary>
[MemoryDiagnoser]
public class ConnectivityBenchmarks
{
    private const int Size = 1000;

    private int[,] board = new int[0, 0];

    /// <summary>Board layouts: a snake that makes the depth-first search run a million squares deep, or every square occupied.</summary>
    public enum Layout
    {
        /// <summary>Full rows joined alternately at the far and the near end.</summary>
        Snake,

        /// <summary>Every square holds value 1.</summary>
        Full,
    }

    /// <summary>The layout under test.</summary>
    [ParamsAllValues]
    public Layout Shape { get; set; }

    /// <summary>Builds the board for <see cref="Shape"/>.</summary>
    [GlobalSetup]
    public void Setup()
    {
        board = new int[Size, Size];
        for (var r = 0; r < Size; r++)
        {
            for (var c = 0; c < Size; c++)
            {
                var onSnake = r % 2 == 0 || c == (r % 4 == 1 ? Size - 1 : 0);
                board[r, c] = Shape == Layout.Full || onSnake ? 1 : 0;
            }
        }
    }

    /// <summary>Depth-first search over the whole board.</summary>
    [Benchmark]
    public int DepthFirstComponents() => new DFSGrid(board).FindConnectedComponents().Count;

    /// <summary>Breadth-first search from the corner square.</summary>
    [Benchmark]
    public int BreadthFirstFromCorner() => new BFSGrid(board).FindConnectedComponents((0, 0)).Count;

    /// <summary>Element-list grouping of the whole board.</summary>
    [Benchmark]
    public int ElementGroups() => new NewDFSGrid(board).FindDisconnectedElements().Count;
}
