namespace Fernhollow.Game.Board.Merge;

/// <summary>
/// Finds the merge path: the longest simple chain of touching joinable squares from the start square; between equally
/// long chains the larger block total wins, and on equal length and total the chain met first by a depth-first walk
/// in <see cref="MergeNeighbourOrder"/> stands.
/// </summary>
/// <remarks>
/// PERF: walking every simple chain is exponential: a same-coloured region of about 20 squares took seconds and one of
/// 25 froze the game. This search gives the same answer much faster. From a chain's tip, the best way on depends only on
/// the tip and the squares still reachable from it, so each such state is solved once and remembered. A state's
/// neighbours are tried in the walk's order and the first strictly best one is kept, which is exactly the chain the full
/// walk meets first. A neighbour is skipped without solving when even every reachable square (bounded through the
/// block-cut tree, see <see cref="MergePathBounds"/>) could not strictly beat the best way found so far, and the
/// remaining neighbours are skipped once that bound is reached.
/// </remarks>
public sealed class MergePathSearch
{
    // Remembered states per search; past this the search goes on without remembering more.
    private const int MemoryLimit = 1 << 20;

    private readonly Dictionary<(UInt128 Reachable, int Tip), Extension> solved = new();
    private readonly List<int> path = new();
    private readonly MergePathBounds bounds = new();
    private bool canRemember;

    /// <summary>States solved by the last search (remembered ones not counted again); reported by the benchmarks.</summary>
    public long ExploredCount { get; private set; }

    /// <summary>
    /// The merge path from (<paramref name="startRow"/>, <paramref name="startColumn"/>) as square numbers, start first.
    /// The start square itself is not tested for being joinable. The list is reused by the next search.
    /// </summary>
    public IReadOnlyList<int> FindLongestPath(MergePathBoard board, int startRow, int startColumn)
    {
        path.Clear();
        solved.Clear();
        ExploredCount = 0;
        if (!board.IsValidCoordinate(startRow, startColumn))
            return path;
        bounds.Prepare(board);
        canRemember = board.Rows * board.Columns <= 128;
        var start = board.IndexOf(startRow, startColumn);
        path.Add(start);
        bounds.Visited[start] = true;
        ExplorePath(start, Score.None, out var way);
        for (var step = way; step is not null; step = step.Next)
            path.Add(step.Square);
        solved.Clear();
        return path;
    }

    // Solves the best way on from tip (the tip already visited): false, without solving, when even the bound cannot
    // strictly beat floor; otherwise way is the best way on (null when no square is left), exact whatever the floor.
    private bool ExplorePath(int tip, Score floor, out Extension? way)
    {
        way = null;
        var reach = bounds.Analyse(tip);
        if (reach.Count == 0)
            return true;
        if (reach.Bound <= floor)
            return false;
        var key = (reach.Mask, tip);
        if (canRemember && solved.TryGetValue(key, out way))
            return true;

        ExploredCount++;
        var bestScore = Score.None;
        var neighbours = bounds.Neighbours;
        var first = tip * MergeNeighbourOrder.Count;
        for (var k = 0; k < bounds.NeighbourCounts[tip]; k++)
        {
            var next = neighbours[first + k];
            if (!bounds.Joinable[next] || bounds.Visited[next])
                continue;
            var step = new Score(1, bounds.Values[next]);
            bounds.Visited[next] = true;
            var worthSolving = ExplorePath(next, bestScore - step, out var onward);
            bounds.Visited[next] = false;
            if (!worthSolving)
                continue;
            var score = step + (onward?.Score ?? Score.Zero);
            if (score > bestScore)
            {
                bestScore = score;
                way = new Extension(next, score, onward);
            }

            if (bestScore >= reach.Bound)
                break;
        }

        if (canRemember && solved.Count < MemoryLimit)
            solved[key] = way!;
        return true;
    }

    /// <summary>One step of the best way on: the next square, the length and total of the whole rest, and what follows.</summary>
    private sealed record Extension(int Square, Score Score, Extension? Next);
}
