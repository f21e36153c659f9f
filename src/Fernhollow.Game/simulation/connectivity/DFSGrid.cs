namespace Fernhollow.Game.Simulation.Connectivity;

/// <summary>Depth-first search over a whole board matrix, finding one start square per group of touching squares.</summary>
public sealed class DFSGrid
{
    private readonly int[,] grid;
    private readonly bool[,] visited;
    private readonly int rows;
    private readonly int cols;

    /// <summary>Holds <paramref name="grid"/> (first index row, second column) without copying or changing it.</summary>
    public DFSGrid(int[,] grid)
    {
        this.grid = grid;
        rows = grid.GetLength(0);
        cols = grid.GetLength(1);
        visited = new bool[rows, cols];
    }

    /// <summary>Marks as visited every non-zero square reachable from (<paramref name="row"/>, <paramref name="col"/>).</summary>
    public void DFS(int row, int col)
    {
        // An explicit stack instead of recursion: one long winding group would otherwise need a call frame per square
        // and overflow the stack. Each entry remembers the next offset to try, so squares are visited in the same
        // order the recursive form would visit them.
        var pending = new Stack<(int Row, int Column, int NextOffset)>();
        visited[row, col] = true;
        pending.Push((row, col, 0));

        while (pending.TryPop(out var frame))
        {
            var (r, c, next) = frame;
            while (next < NeighbourOffsets.Count)
            {
                var nr = r + NeighbourOffsets.Rows[next];
                var nc = c + NeighbourOffsets.Columns[next];
                next++;
                if (nr >= 0 && nr < rows && nc >= 0 && nc < cols && grid[nr, nc] != 0 && !visited[nr, nc])
                {
                    pending.Push((r, c, next));
                    visited[nr, nc] = true;
                    pending.Push((nr, nc, 0));
                    break;
                }
            }
        }
    }

    /// <summary>The first square, in row-major order, of each group not yet visited; only a square of value 1 starts a group.</summary>
    public List<(int Row, int Column)> FindConnectedComponents()
    {
        var starts = new List<(int Row, int Column)>();
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                if (grid[r, c] == 1 && !visited[r, c])
                {
                    DFS(r, c);
                    starts.Add((r, c));
                }
            }
        }

        return starts;
    }

    /// <summary>Every square of value 1 not yet visited, in row-major order.</summary>
    public List<(int Row, int Column)> FindDisconnectedElements()
    {
        var unvisited = new List<(int Row, int Column)>();
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                if (grid[r, c] == 1 && !visited[r, c])
                {
                    unvisited.Add((r, c));
                }
            }
        }

        return unvisited;
    }
}
