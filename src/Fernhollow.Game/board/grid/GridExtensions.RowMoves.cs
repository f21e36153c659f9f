namespace Fernhollow.Game.Board;

/// <summary>
/// The two whole-row moves: away from the player when the board advances, and toward the player to close empty lines.
/// </summary>
public static partial class GridExtensions
{
    /// <summary>
    /// Moves every movable cell of <paramref name="row"/> to the next square away from the player that is not an obstacle;
    /// obstacles stay and the front square empties. Meant for a row whose far square has been cleared.
    /// </summary>
    public static void ShiftElementUp(this Grid grid, int row)
    {
        var height = grid.GetColumnLength();
        // PERF: every lane shifts after every turn; its moves (one per square at most) are noted on the stack.
        Span<(int From, int To)> moves = stackalloc (int, int)[Math.Max(height - 1, 0)];
        var count = 0;
        for (var j = 0; j <= height - 2; j++)
        {
            if (!IsMovable(grid.Matrix[row, j]))
            {
                continue;
            }

            var target = j + 1;
            while (target < height && IsObstacle(grid.Matrix[row, target]))
            {
                target++;
            }

            // A cell with only obstacles beyond it has nowhere to go.
            if (target < height)
            {
                moves[count++] = (j, target);
            }
        }

        // Far end first, so a square is always vacated before the cell behind it arrives.
        for (var k = count - 1; k >= 0; k--)
        {
            var (from, to) = moves[k];
            var cell = grid.Matrix[row, from]!;
            if (grid.Matrix[row, to] is not null)
            {
                // The square ahead did not empty (the far square was not cleared): stay rather than overwrite it.
                continue;
            }

            cell.ColumnIndex = to;
            grid.Matrix[row, to] = cell;
            grid.Matrix[row, from] = null;
        }
    }

    /// <summary>
    /// Closes the gaps that the empty lines <paramref name="disconnectedColumns"/> (computed once for the whole board) leave in
    /// <paramref name="row"/>: movable cells move toward the player, hopping over obstacles, never into column 0.
    /// </summary>
    public static void DownColumnElements(this Grid grid, int row, IReadOnlyList<int> disconnectedColumns)
    {
        var height = grid.GetColumnLength();
        for (var i = 1; i < height; i++)
        {
            var cell = grid.Matrix[row, i];
            if (!IsMovable(cell))
            {
                continue;
            }

            var target = grid.DownTarget(row, i, disconnectedColumns);
            if (target is not { } t)
            {
                continue;
            }

            grid.Matrix[row, t] = cell;
            grid.Matrix[row, i] = null;
            cell!.ColumnIndex = t;
        }
    }

    // The column the movable cell at (row, i) moves down to, or null when it stays.
    private static int? DownTarget(this Grid grid, int row, int i, IReadOnlyList<int> disconnectedColumns)
    {
        var height = grid.GetColumnLength();
        var below = grid.CountEmptyDownward(row, i - 1, 1);
        var above = grid.CountEmptyUpward(row, i + 1, height - 1);
        var tail = grid.CountEmptyDownward(row, height - 1, 1);
        var k = disconnectedColumns.Count;
        var m = i;
        for (var j = 0; j < disconnectedColumns.Count; j++)
        {
            var e = disconnectedColumns[j];
            if (e >= i)
            {
                if (above < k && below >= k - above && tail < k)
                {
                    below--;
                    m--;
                }
            }
            else if (!(IsObstacle(grid.Matrix[row, e]) && below == 0))
            {
                below--;
                m--;
            }
        }

        // A cell with nothing to close stays; a count that reaches column 0 or beyond leaves no square to land on.
        if (m == i || m <= 0)
        {
            return null;
        }

        var (d, run) = grid.ObstacleCorrection(row, i, m);
        var t = m - d - run;
        if (t <= 0)
        {
            return null;
        }

        while (t < height && grid.Matrix[row, t] is not null)
        {
            t++;
        }

        // A target at or beyond the cell's own square would move it away from the player: it stays instead.
        return t < i ? t : null;
    }

    // How far a move to column m must be pulled back so the cell lands clear of the obstacles around m.
    private static (int D, int Run) ObstacleCorrection(this Grid grid, int row, int i, int m)
    {
        var height = grid.GetColumnLength();
        if (IsObstacle(grid.Matrix[row, m]))
        {
            return (0, grid.ObstacleRunUpward(row, m) + grid.ObstacleRunDownward(row, m - 1));
        }

        var obstacles = 0;
        var gaps = 0;
        for (var c = m + 1; c < height; c++)
        {
            var element = grid.Matrix[row, c];
            if (element is null)
            {
                gaps++;
            }
            else if (IsObstacle(element))
            {
                obstacles++;
            }
            else
            {
                break;
            }
        }

        if (obstacles == 0)
        {
            return (0, 0);
        }

        var free = grid.CountEmptyFrom(row, 1);
        var distance = i - m;
        if (obstacles + gaps >= distance || free < distance)
        {
            return (0, 0);
        }

        var d = distance - obstacles - gaps;
        var landing = m - d;
        var run = landing >= 0 && IsObstacle(grid.Matrix[row, landing])
            ? 1 + grid.ObstacleRunUpward(row, landing + 1) + grid.ObstacleRunDownward(row, landing - 1)
            : 0;
        return (d, run);
    }

    // Length of the unbroken run of obstacle cells starting at `from` and going away from the player.
    private static int ObstacleRunUpward(this Grid grid, int row, int from)
    {
        var run = 0;
        for (var c = from; c >= 0 && c < grid.GetColumnLength() && IsObstacle(grid.Matrix[row, c]); c++)
        {
            run++;
        }

        return run;
    }

    // Length of the unbroken run of obstacle cells starting at `from` and going toward the player.
    private static int ObstacleRunDownward(this Grid grid, int row, int from)
    {
        var run = 0;
        for (var c = from; c >= 0 && c < grid.GetColumnLength() && IsObstacle(grid.Matrix[row, c]); c--)
        {
            run++;
        }

        return run;
    }

    // Empty squares of a row from column `from` to the far line.
    private static int CountEmptyFrom(this Grid grid, int row, int from)
    {
        var count = 0;
        for (var c = from; c < grid.GetColumnLength(); c++)
        {
            count += grid.Matrix[row, c] is null ? 1 : 0;
        }

        return count;
    }
}
