namespace Fernhollow.Game.Simulation.Behaviours;

/// <summary>
/// The goal strategies' chain search: depth-first over simple chains of joinable squares in a fixed neighbour order,
/// scoring a chain by the sum of its squares' weights. A chain replaces the best when its score is strictly higher, or
/// when both scores are 0 and it is strictly longer; the best is kept across the starts of one decision.
/// </summary>
/// <remarks>
/// PERF: the full walk is exponential in the size of a same-coloured region. This walk visits chains in the same order
/// but skips a branch when even every square still reachable from its tip could not make it strictly beat the best;
/// since the best only changes on a strict improvement, a skipped branch could never have changed the answer. Of the
/// dead ends among those squares only one can join a chain, its last square; counting only the heaviest brought an
/// all-one-colour 8 × 10 board with boxes from 45 s to under a second, but that is still far more than a frame, so a
/// decision stops once its bounds have analysed <see cref="WorkBudget"/> squares and keeps the best chain met so far.
/// </remarks>
public sealed class GoalPathSearch
{
    private readonly List<int> currentPath = new();
    private readonly List<int> bestPath = new();
    private int rows;
    private int columns;
    private bool[] joinable = [];
    private int[] weights = [];
    private bool[] visited = [];
    private int[] seen = [];
    private int[] flood = [];
    private int stamp;
    private int currentScore;
    private int bestScore;
    private Neighbourhood neighbourhood = Neighbourhood.Eight;

    /// <summary>The best chain so far, as square numbers (row × columns + column), start first.</summary>
    public IReadOnlyList<int> BestPath => bestPath;

    /// <summary>Score of the best chain.</summary>
    public int BestScore => bestScore;

    /// <summary>Branches entered since <see cref="Begin"/>; reported by the benchmarks.</summary>
    public long ExploredCount { get; private set; }

    /// <summary>Work since <see cref="Begin"/>: the squares the bounds analysed; the decision's time follows this.</summary>
    public long Work { get; private set; }

    /// <summary>
    /// Work one decision may spend before it stops and keeps the best chain so far. Time follows the squares analysed,
    /// not the branches (a branch on a large region floods far more of it), and this much stays under 8 ms on the worst
    /// boards (see the benchmarks); the decisions met in 10,000 simulated attempts needed a small fraction of it.
    /// </summary>
    public long WorkBudget { get; set; } = 200_000;

    /// <summary>True when the decision since <see cref="Begin"/> ran out of <see cref="WorkBudget"/>.</summary>
    public bool GaveUp => Work > WorkBudget;

    /// <summary>Starts a decision: forgets the best chain and takes the board's joinable squares and their weights.</summary>
    public void Begin(int boardRows, int boardColumns, bool[] joinableSquares, int[] squareWeights, Neighbourhood order)
    {
        rows = boardRows;
        columns = boardColumns;
        joinable = joinableSquares;
        weights = squareWeights;
        neighbourhood = order;
        var count = rows * columns;
        if (visited.Length != count)
        {
            visited = new bool[count];
            seen = new int[count];
            flood = new int[count];
            stamp = 0;
        }

        bestPath.Clear();
        bestScore = 0;
        ExploredCount = 0;
        Work = 0;
    }

    /// <summary>Searches every chain from (<paramref name="row"/>, <paramref name="column"/>); the start itself is not tested.</summary>
    public void ExplorePath(int row, int column)
    {
        currentPath.Clear();
        currentScore = 0;
        Explore((row * columns) + column);
    }

    private void Explore(int square)
    {
        ExploredCount++;
        if (GaveUp)
            return;
        currentPath.Add(square);
        currentScore += weights[square];
        if (Beats(currentScore, currentPath.Count))
        {
            bestPath.Clear();
            bestPath.AddRange(currentPath);
            bestScore = currentScore;
        }

        visited[square] = true;
        if (!GaveUp && CouldStillBeatBest(square))
        {
            var r = square / columns;
            var c = square % columns;
            for (var k = 0; k < neighbourhood.Count; k++)
            {
                var nr = r + neighbourhood.rowOffsets[k];
                var nc = c + neighbourhood.colOffsets[k];
                if (nr < 0 || nr >= rows || nc < 0 || nc >= columns)
                    continue;
                var next = (nr * columns) + nc;
                if (joinable[next] && !visited[next])
                    Explore(next);
                if (GaveUp)
                    break;
            }
        }

        visited[square] = false;
        currentScore -= weights[square];
        currentPath.RemoveAt(currentPath.Count - 1);
    }

    private bool Beats(int score, int length) => score > bestScore || (score == 0 && bestScore == 0 && length > bestPath.Count);

    // Any extension uses only squares reachable from the tip through free joinable squares, so its score is at most the
    // current score plus their weights, and its length at most the current length plus their number. A dead end (a
    // square with a single free neighbour, the tip counted) can only be the chain's last square, so of all the dead
    // ends at most one, the heaviest, can add to it: on boards with scattered boxes this closes the bound far sooner.
    private bool CouldStillBeatBest(int tip)
    {
        stamp++;
        var reachable = 0;
        var reachableWeight = 0;
        var deadEnds = 0;
        var deadEndWeight = 0;
        var heaviestDeadEnd = 0;
        var top = 0;
        seen[tip] = stamp;
        flood[top++] = tip;
        while (top > 0)
        {
            var square = flood[--top];
            var r = square / columns;
            var c = square % columns;
            var ways = 0;
            for (var k = 0; k < neighbourhood.Count; k++)
            {
                var nr = r + neighbourhood.rowOffsets[k];
                var nc = c + neighbourhood.colOffsets[k];
                if (nr < 0 || nr >= rows || nc < 0 || nc >= columns)
                    continue;
                var next = (nr * columns) + nc;
                if (next == tip)
                {
                    ways++;
                    continue;
                }

                if (!joinable[next] || visited[next])
                    continue;
                ways++;
                if (seen[next] == stamp)
                    continue;
                seen[next] = stamp;
                flood[top++] = next;
                reachable++;
                reachableWeight += Math.Max(0, weights[next]);
            }

            if (square != tip && ways == 1)
            {
                var weight = Math.Max(0, weights[square]);
                deadEnds++;
                deadEndWeight += weight;
                heaviestDeadEnd = Math.Max(heaviestDeadEnd, weight);
            }
        }

        Work += reachable + 1;
        var leftOut = Math.Max(0, deadEnds - 1);
        return Beats(currentScore + reachableWeight - deadEndWeight + heaviestDeadEnd, currentPath.Count + reachable - leftOut);
    }
}
