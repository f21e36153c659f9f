using Fernhollow.Engine;
using Fernhollow.Engine.Logging;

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
/// neighbours are tried in the walk's order and only a strictly better way replaces the best so far, which keeps exactly
/// the chain the full walk meets first. Each state is only asked whether it can beat a floor (the best found so far
/// higher up, or at the start a quick greedy chain): a neighbour is skipped without solving when its bound (see
/// <see cref="MergePathBounds"/>) cannot strictly beat the floor, and the rest are skipped once the bound is reached.
/// A skipped branch could never have replaced the best chain, so the result is the exhaustive walk's. A few dense boards
/// still need about a million states; a search stops once its bounds have analysed <see cref="WorkBudget"/> squares
/// and takes the greedy chain, so no search stalls a frame. PERF: the hot methods are not marked for optimised
/// compilation at once: that made the window program compile them on its first merge (about 13 ms) instead of running
/// its ahead-of-time code; a process without such code runs the first searches slower until the runtime recompiles them.
/// </remarks>
public sealed class MergePathSearch
{
    // Remembered states per search; past this the search goes on without remembering more.
    private const int MemoryLimit = 1 << 20;

    // Room for remembered states and ways that a search keeps for the next one; a rare huge search gives the rest back.
    private const int KeptRoom = 1 << 14;

    // The empty way on, in the list of ways.
    private const int NoWay = -1;

    // PERF: searches run one after the other and hold nothing of a game between them (their ways are numbers in a
    // list, not objects, and their board snapshot is numbers too), so one search per engine services serves every game
    // they run, through its resets.
    private static readonly HostSlot<MergePathSearch> SharedSearch = new();

    private readonly Dictionary<(UInt128 Reachable, int Tip), Known> solved = new();
    private readonly List<Link> links = new();
    private readonly List<int> path = new();
    private readonly List<int> greedy = new();
    private readonly MergePathBounds bounds = new();
    private MergePathBoard? board;
    private bool canRemember;

    /// <summary>
    /// The search of this thread's engine services, shared by the merge sequences and the bots of every game they run:
    /// a search runs to its end before the next starts, and its path holds until the next search. Outside any game (no
    /// engine services on this thread) each use gets a search of its own.
    /// </summary>
    public static MergePathSearch Shared =>
        EngineServices.HasCurrent ? SharedSearch.GetOrCreate(static () => new MergePathSearch()) : new MergePathSearch();

    /// <summary>
    /// A board snapshot of <paramref name="rows"/> by <paramref name="columns"/> squares kept with this search, for a
    /// caller that fills every square and then searches it; the next caller asking for the same size gets the same one.
    /// </summary>
    public MergePathBoard Board(int rows, int columns) =>
        board is { } kept && kept.Rows == rows && kept.Columns == columns ? kept : board = new MergePathBoard(rows, columns);

    /// <summary>States solved by the last search (remembered ones not counted again); reported by the benchmarks.</summary>
    public long ExploredCount { get; private set; }

    /// <summary>Work of the last search: the squares its bounds analysed, greedy chain included; its time follows this.</summary>
    public long Work { get; private set; }

    /// <summary>
    /// Work a search may spend before it gives up and returns its quick greedy chain. Time follows work, not states (a
    /// state on a large region costs far more than one on a small region), so the budget counts work: this much keeps
    /// the worst board under 8 ms (see the benchmarks), while the boards met in 10,000 simulated attempts needed under
    /// 5,000, so play gets the exact chain and only hand-built dense boards take a near-longest one.
    /// </summary>
    public long WorkBudget { get; set; } = 50_000;

    /// <summary>True when the last search ran out of <see cref="WorkBudget"/> and returned the greedy chain.</summary>
    public bool GaveUp { get; private set; }

    /// <summary>
    /// The merge path from (<paramref name="startRow"/>, <paramref name="startColumn"/>) as square numbers, start first.
    /// The start square itself is not tested for being joinable. The list is reused by the next search.
    /// </summary>
    public IReadOnlyList<int> FindLongestPath(MergePathBoard board, int startRow, int startColumn)
    {
        path.Clear();
        solved.Clear();
        links.Clear();
        ExploredCount = 0;
        Work = 0;
        GaveUp = false;
        if (!board.IsValidCoordinate(startRow, startColumn))
            return path;
        bounds.Prepare(board);
        canRemember = board.Rows * board.Columns <= 128;
        var start = board.IndexOf(startRow, startColumn);
        path.Add(start);
        bounds.Visited[start] = true;
        ExplorePath(start, GreedyScore(start) - new Score(0, 1), out var way);
        Work = bounds.Work;
        if (GaveUp)
        {
            path.AddRange(greedy);
            Log.Warning($"The merge path search from ({startRow}, {startColumn}) gave up after {Work} squares analysed in {ExploredCount} states; it took a chain of {path.Count} squares.");
        }
        else
        {
            for (var step = way; step != NoWay; step = links[step].Next)
                path.Add(links[step].Square);
        }

        bounds.Forget();
        solved.Clear();
        solved.TrimExcess(KeptRoom);
        links.Clear();
        if (links.Capacity > KeptRoom)
            links.Capacity = KeptRoom;
        SearchTally.CountMergeSearch(Work, GaveUp);
        return path;
    }

    // The best way on from tip (the tip already visited), solved only as far as it matters: true, with the exact best
    // way (NoWay for the empty one), when that way scores above floor; false when no way on scores above floor.
    private bool ExplorePath(int tip, Score floor, out int way)
    {
        way = NoWay;
        var reach = bounds.Analyse(tip);
        if (bounds.Work > WorkBudget)
        {
            GaveUp = true;
            return false;
        }

        if (reach.Count == 0)
            return Score.Zero > floor;
        var ceiling = reach.Bound;
        if (ceiling <= floor)
            return false;
        var key = (reach.Mask, tip);
        if (canRemember && solved.TryGetValue(key, out var known))
        {
            if (known.Way != NoWay)
            {
                way = known.Way;
                return links[way].Score > floor;
            }

            if (known.Ceiling <= floor)
                return false;
            ceiling = Score.Min(ceiling, known.Ceiling);
        }

        ExploredCount++;
        var best = floor;
        var neighbours = bounds.Neighbours;
        var first = tip * MergeNeighbourOrder.Count;
        for (var k = 0; k < bounds.NeighbourCounts[tip]; k++)
        {
            var next = neighbours[first + k];
            if (!bounds.Joinable[next] || bounds.Visited[next])
                continue;
            var step = new Score(1, bounds.Values[next]);
            bounds.Visited[next] = true;
            var beatsBest = ExplorePath(next, best - step, out var onward);
            bounds.Visited[next] = false;
            if (GaveUp)
                return false;
            if (!beatsBest)
                continue;
            best = step + ScoreOf(onward);
            way = links.Count;
            links.Add(new Link(next, best, onward));
            if (best >= ceiling)
                break;
        }

        if (canRemember && solved.Count < MemoryLimit)
            solved[key] = new Known(way, way != NoWay ? links[way].Score : floor);
        return way != NoWay;
    }

    // A quick chain from the start, always stepping where the bound stays highest and, between those, onto the square with
    // the fewest ways on. Its score is a floor every better chain must beat, so the exact search prunes hard from its
    // first step; the chain itself is forgotten, because the exact search decides which of the best chains comes first.
    // On a board so large that the bounds alone would spend the budget, the rest of the chain steps by the fewest ways on.
    private Score GreedyScore(int start)
    {
        var score = Score.Zero;
        var tip = start;
        greedy.Clear();
        while (true)
        {
            var chosen = -1;
            var chosenBound = Score.None;
            var chosenWays = int.MaxValue;
            var byBound = bounds.Work <= WorkBudget;
            var first = tip * MergeNeighbourOrder.Count;
            for (var k = 0; k < bounds.NeighbourCounts[tip]; k++)
            {
                var next = bounds.Neighbours[first + k];
                if (!bounds.Joinable[next] || bounds.Visited[next])
                    continue;
                var bound = Score.Zero;
                if (byBound)
                {
                    bounds.Visited[next] = true;
                    bound = bounds.Analyse(next).Bound + new Score(1, bounds.Values[next]);
                    bounds.Visited[next] = false;
                }

                var ways = bounds.WaysOn(next);
                if (bound > chosenBound || (bound == chosenBound && ways < chosenWays))
                {
                    chosen = next;
                    chosenBound = bound;
                    chosenWays = ways;
                }
            }

            if (chosen < 0)
                break;
            bounds.Visited[chosen] = true;
            greedy.Add(chosen);
            score += new Score(1, bounds.Values[chosen]);
            tip = chosen;
        }

        foreach (var square in greedy)
            bounds.Visited[square] = false;
        return score;
    }

    private Score ScoreOf(int way) => way != NoWay ? links[way].Score : Score.Zero;

    /// <summary>One step of the best way on: the next square, the length and total of the whole rest, and the number of the step that follows.</summary>
    private readonly record struct Link(int Square, Score Score, int Next);

    /// <summary>A remembered state: its exact best way, or (with no way) the score no way on from it exceeds.</summary>
    private readonly record struct Known(int Way, Score Ceiling);
}
