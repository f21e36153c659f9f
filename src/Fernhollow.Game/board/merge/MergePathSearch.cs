namespace Fernhollow.Game.Board.Merge;

/// <summary>
/// Finds the merge path: the longest simple chain of touching joinable squares from the start square; between equally
/// long chains the larger block total wins, and on equal length and total the chain met first by a depth-first walk
/// in <see cref="MergeNeighbourOrder"/> stands.
/// </summary>
/// <remarks>
/// PERF: walking every simple chain is exponential: a same-coloured region of about 20 squares took seconds and one of
/// 25 froze the game. The walk here is the same depth-first walk in the same order, but it skips a branch when even
/// taking every square still reachable from its tip could not strictly beat the best chain so far. The best chain only
/// changes on a strict improvement, so a skipped branch could never have changed the result.
/// </remarks>
public sealed class MergePathSearch
{
    private readonly List<int> currentPath = new();
    private readonly List<int> bestPath = new();
    private int rows;
    private int columns;
    private bool[] joinable = [];
    private int[] values = [];
    private bool[] visited = [];
    private int[] neighbours = [];
    private int[] neighbourCounts = [];
    private int[] seenStamp = [];
    private int[] floodStack = [];
    private int stamp;
    private int currentSum;
    private int bestSum;

    /// <summary>Branches entered by the last search; reported by the benchmarks.</summary>
    public long ExploredCount { get; private set; }

    /// <summary>
    /// The merge path from (<paramref name="startRow"/>, <paramref name="startColumn"/>) as square numbers, start first.
    /// The start square itself is not tested for being joinable. The list is reused by the next search.
    /// </summary>
    public IReadOnlyList<int> FindLongestPath(MergePathBoard board, int startRow, int startColumn)
    {
        Prepare(board);
        currentPath.Clear();
        bestPath.Clear();
        currentSum = 0;
        bestSum = 0;
        ExploredCount = 0;
        if (board.IsValidCoordinate(startRow, startColumn))
            ExplorePath(board.IndexOf(startRow, startColumn));
        return bestPath;
    }

    private void ExplorePath(int square)
    {
        ExploredCount++;
        currentPath.Add(square);
        currentSum += values[square];
        if (currentPath.Count > bestPath.Count || (currentPath.Count == bestPath.Count && currentSum > bestSum))
        {
            bestPath.Clear();
            bestPath.AddRange(currentPath);
            bestSum = currentSum;
        }

        visited[square] = true;
        if (CouldStillBeatBest(square))
        {
            var first = square * MergeNeighbourOrder.Count;
            for (var k = 0; k < neighbourCounts[square]; k++)
            {
                var next = neighbours[first + k];
                if (joinable[next] && !visited[next])
                    ExplorePath(next);
            }
        }

        visited[square] = false;
        currentSum -= values[square];
        currentPath.RemoveAt(currentPath.Count - 1);
    }

    // Upper bounds on any extension of the current chain: it can use at most the squares reachable from its tip, and at
    // most one reachable dead end (a square with a single way in can only be the last of a chain).
    private bool CouldStillBeatBest(int tip)
    {
        stamp++;
        var reachable = 0;
        var reachableSum = 0;
        var deadEnds = 0;
        var deadEndSum = 0;
        var largestDeadEnd = 0;
        var top = 0;
        seenStamp[tip] = stamp;
        floodStack[top++] = tip;
        while (top > 0)
        {
            var square = floodStack[--top];
            var first = square * MergeNeighbourOrder.Count;
            var waysIn = 0;
            for (var k = 0; k < neighbourCounts[square]; k++)
            {
                var next = neighbours[first + k];
                if (next == tip)
                {
                    waysIn++;
                    continue;
                }

                if (!joinable[next] || visited[next])
                    continue;
                waysIn++;
                if (seenStamp[next] == stamp)
                    continue;
                seenStamp[next] = stamp;
                floodStack[top++] = next;
            }

            if (square == tip)
                continue;
            var value = Math.Max(0, values[square]);
            reachable++;
            reachableSum += value;
            if (waysIn == 1)
            {
                deadEnds++;
                deadEndSum += value;
                largestDeadEnd = Math.Max(largestDeadEnd, value);
            }
        }

        if (deadEnds > 1)
        {
            reachable -= deadEnds - 1;
            reachableSum -= deadEndSum - largestDeadEnd;
        }

        var lengthBound = currentPath.Count + reachable;
        var sumBound = currentSum + reachableSum;
        return lengthBound > bestPath.Count || (lengthBound == bestPath.Count && sumBound > bestSum);
    }

    private void Prepare(MergePathBoard board)
    {
        joinable = board.Joinable;
        values = board.Values;
        if (rows == board.Rows && columns == board.Columns)
        {
            Array.Clear(visited);
            return;
        }

        rows = board.Rows;
        columns = board.Columns;
        var count = rows * columns;
        visited = new bool[count];
        seenStamp = new int[count];
        floodStack = new int[count];
        neighbours = new int[count * MergeNeighbourOrder.Count];
        neighbourCounts = new int[count];
        stamp = 0;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                var square = board.IndexOf(r, c);
                for (var k = 0; k < MergeNeighbourOrder.Count; k++)
                {
                    var nr = r + MergeNeighbourOrder.Rows[k];
                    var nc = c + MergeNeighbourOrder.Columns[k];
                    if (board.IsValidCoordinate(nr, nc))
                        neighbours[(square * MergeNeighbourOrder.Count) + neighbourCounts[square]++] = board.IndexOf(nr, nc);
                }
            }
        }
    }
}
