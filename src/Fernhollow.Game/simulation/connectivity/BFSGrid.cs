namespace Fernhollow.Game.Simulation.Connectivity;

/// <summary>Breadth-first search from one square of a 0/1 board matrix, counting corners as touching.</summary>
public sealed class BFSGrid
{
    private readonly int[,] grid;
    private readonly int rows;
    private readonly int cols;
    private bool[,] visited;

    /// <summary>Holds <paramref name="grid"/> (first index row, second column) without copying or changing it.</summary>
    public BFSGrid(int[,] grid)
    {
        this.grid = grid;
        rows = grid.GetLength(0);
        cols = grid.GetLength(1);
        visited = new bool[rows, cols];
    }

    /// <summary>The squares of value 1 reached from <paramref name="position"/> (which itself comes first, whatever its value), in visiting order.</summary>
    public List<(int X, int Y)> FindConnectedComponents((int X, int Y) position)
    {
        visited = new bool[rows, cols];
        var reached = new List<(int X, int Y)>();
        var queue = new Queue<(int X, int Y)>();
        visited[position.X, position.Y] = true;
        queue.Enqueue(position);

        while (queue.Count > 0)
        {
            var (x, y) = queue.Dequeue();
            reached.Add((x, y));
            for (var i = 0; i < NeighbourOffsets.Count; i++)
            {
                var nx = x + NeighbourOffsets.Rows[i];
                var ny = y + NeighbourOffsets.Columns[i];
                if (nx >= 0 && nx < rows && ny >= 0 && ny < cols && grid[nx, ny] == 1 && !visited[nx, ny])
                {
                    visited[nx, ny] = true;
                    queue.Enqueue((nx, ny));
                }
            }
        }

        return reached;
    }

    /// <summary>Every square of value 1 the last search did not reach, in row-major order.</summary>
    public List<(int X, int Y)> FindDisconnectedElements()
    {
        var unreached = new List<(int X, int Y)>();
        for (var x = 0; x < rows; x++)
        {
            for (var y = 0; y < cols; y++)
            {
                if (grid[x, y] == 1 && !visited[x, y])
                {
                    unreached.Add((x, y));
                }
            }
        }

        return unreached;
    }
}
