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
    private int[] callStack = [];
    private int[] blockStack = [];
    private int[] discovered = [];
    private int[] low = [];
    private int[] parent = [];
    private int[] nextNeighbour = [];
    private int[] branchLength = [];
    private int[] branchSum = [];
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

    // Upper bounds on any extension of the current chain, from the block-cut tree of the squares still reachable from
    // its tip: a chain that leaves a biconnected block through a cut square never returns, so it gathers at most one
    // block per level along a single branch of the tree, rooted at the tip.
    private bool CouldStillBeatBest(int tip)
    {
        stamp++;
        var clock = 0;
        var calls = 0;
        var blockTop = 0;
        Discover(tip, tip, ref clock);
        callStack[calls++] = tip;
        blockStack[blockTop++] = tip;
        while (calls > 0)
        {
            var v = callStack[calls - 1];
            if (nextNeighbour[v] < neighbourCounts[v])
            {
                var w = neighbours[(v * MergeNeighbourOrder.Count) + nextNeighbour[v]++];
                if (w != tip && (!joinable[w] || visited[w]))
                    continue;
                if (seenStamp[w] != stamp)
                {
                    Discover(w, v, ref clock);
                    callStack[calls++] = w;
                    blockStack[blockTop++] = w;
                }
                else if (w != parent[v])
                {
                    low[v] = Math.Min(low[v], discovered[w]);
                }

                continue;
            }

            calls--;
            if (v == tip)
                continue;
            var head = parent[v];
            low[head] = Math.Min(low[head], low[v]);
            if (low[v] < discovered[head])
                continue;

            // The squares above v on the block stack, v included, form one block hung below head.
            var size = 0;
            var sum = 0;
            var deepestLength = 0;
            var deepestSum = 0;
            int square;
            do
            {
                square = blockStack[--blockTop];
                size++;
                sum += Math.Max(0, values[square]);
                deepestLength = Math.Max(deepestLength, branchLength[square]);
                deepestSum = Math.Max(deepestSum, branchSum[square]);
            }
            while (square != v);

            branchLength[head] = Math.Max(branchLength[head], size + deepestLength);
            branchSum[head] = Math.Max(branchSum[head], sum + deepestSum);
        }

        var lengthBound = currentPath.Count + branchLength[tip];
        var sumBound = currentSum + branchSum[tip];
        return lengthBound > bestPath.Count || (lengthBound == bestPath.Count && sumBound > bestSum);
    }

    private void Discover(int square, int from, ref int clock)
    {
        seenStamp[square] = stamp;
        discovered[square] = clock;
        low[square] = clock;
        clock++;
        parent[square] = from;
        nextNeighbour[square] = 0;
        branchLength[square] = 0;
        branchSum[square] = 0;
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
        callStack = new int[count];
        blockStack = new int[count];
        discovered = new int[count];
        low = new int[count];
        parent = new int[count];
        nextNeighbour = new int[count];
        branchLength = new int[count];
        branchSum = new int[count];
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
