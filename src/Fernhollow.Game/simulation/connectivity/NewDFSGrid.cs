using Fernhollow.Game.Board;

namespace Fernhollow.Game.Simulation.Connectivity;

/// <summary>Breadth-first grouping of a board's occupied squares over a list of element records whose values can be cut.</summary>
public sealed class NewDFSGrid
{
    private readonly int[,] grid;
    private readonly List<GridElement> elements;

    /// <summary>Builds one element per square of <paramref name="grid"/>, in row-major order; the matrix itself is never changed.</summary>
    public NewDFSGrid(int[,] grid)
    {
        this.grid = grid;
        elements = new List<GridElement>(grid.Length);
        for (var x = 0; x < grid.GetLength(0); x++)
        {
            for (var y = 0; y < grid.GetLength(1); y++)
            {
                elements.Add(new GridElement(x, y, grid[x, y]));
            }
        }
    }

    /// <summary>Sets the element at (<paramref name="x"/>, <paramref name="y"/>) to 0 for every later search; coordinates outside the board change nothing.</summary>
    public void BreakConnection(int x, int y)
    {
        var index = IndexOf(x, y);
        if (index >= 0)
        {
            elements[index] = new GridElement(x, y, 0);
        }
    }

    /// <summary>The existing neighbours of <paramref name="element"/>, corners included, row offset outer and column offset inner, each from -1 to +1.</summary>
    public IEnumerable<GridElement> GetNeighbors(GridElement element)
    {
        for (var dx = -1; dx <= 1; dx++)
        {
            for (var dy = -1; dy <= 1; dy++)
            {
                if (dx == 0 && dy == 0)
                {
                    continue;
                }

                var index = IndexOf(element.X + dx, element.Y + dy);
                if (index >= 0)
                {
                    yield return elements[index];
                }
            }
        }
    }

    /// <summary>Every element of value 1, group by group (groups in row-major order of their first element), each group in breadth-first order.</summary>
    public List<GridElement> FindDisconnectedElements()
    {
        var result = new List<GridElement>();

        // Each square has exactly one element, so its position in the list stands for the element itself.
        var visited = new bool[elements.Count];
        var queue = new Queue<GridElement>();

        for (var i = 0; i < elements.Count; i++)
        {
            if (elements[i].Value != 1 || visited[i])
            {
                continue;
            }

            visited[i] = true;
            queue.Enqueue(elements[i]);
            while (queue.TryDequeue(out var current))
            {
                result.Add(current);
                foreach (var neighbour in GetNeighbors(current))
                {
                    var index = IndexOf(neighbour.X, neighbour.Y);
                    if (neighbour.Value == 1 && !visited[index])
                    {
                        visited[index] = true;
                        queue.Enqueue(neighbour);
                    }
                }
            }
        }

        return result;
    }

    // PERF: the elements are laid out row-major, one per square, and the list never changes shape, so the element for
    // (x, y) sits at x * columns + y; indexing finds the same element a front-to-back scan would, without scanning
    // the whole board for every neighbour.
    private int IndexOf(int x, int y)
    {
        var cols = grid.GetLength(1);
        return x >= 0 && x < grid.GetLength(0) && y >= 0 && y < cols ? (x * cols) + y : -1;
    }
}
