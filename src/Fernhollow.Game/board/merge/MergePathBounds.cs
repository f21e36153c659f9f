namespace Fernhollow.Game.Board.Merge;

/// <summary>
/// The board as the merge path search walks it (neighbour lists, visited marks) and the bound on how far a chain can
/// still go from its tip: the block-cut tree of the squares reachable from the tip. A chain that leaves a biconnected
/// block through a cut square never comes back, so it gathers at most one block per level along a single branch of
/// that tree, rooted at the tip. Two tighter checks follow: squares with a single way in, or crowding a neighbour with
/// more two-way squares than it can link, must be left out or end the chain; and when the chain would have to take every
/// square, the forced edges of such a chain are followed until they contradict.
/// </summary>
internal sealed partial class MergePathBounds
{
    private int rows;
    private int columns;
    private int[] seenStamp = [];
    private int[] callStack = [];
    private int[] blockStack = [];
    private int[] discovered = [];
    private int[] low = [];
    private int[] parent = [];
    private int[] nextNeighbour = [];
    private Score[] branch = [];
    private int[] degree = [];
    private int[] hubLoad = [];
    private int[] members = [];
    private int stamp;

    /// <summary>Per square: it may join a chain.</summary>
    public bool[] Joinable { get; private set; } = [];

    /// <summary>Per square: the block count of its top group.</summary>
    public int[] Values { get; private set; } = [];

    /// <summary>Per square: it is on the chain being walked.</summary>
    public bool[] Visited { get; private set; } = [];

    /// <summary>Neighbours of each square in walk order, <see cref="MergeNeighbourOrder.Count"/> slots per square.</summary>
    public int[] Neighbours { get; private set; } = [];

    /// <summary>For each neighbour slot (square, k), the slot of the same edge seen from the neighbour.</summary>
    public int[] Reverse { get; private set; } = [];

    /// <summary>Number of neighbours on the board of each square.</summary>
    public int[] NeighbourCounts { get; private set; } = [];

    /// <summary>
    /// Squares analysed since <see cref="Prepare"/>, counted once for the block-cut tree and once more for the check
    /// whether a chain can take them all: the measure of the time spent.
    /// </summary>
    public long Work { get; private set; }

    /// <summary>Lets go of the board's squares after a search, since the search outlives the board it was given.</summary>
    public void Forget()
    {
        Joinable = [];
        Values = [];
    }

    /// <summary>Takes the board's squares and clears the visited marks; rebuilds the neighbour lists when the size changed.</summary>
    public void Prepare(MergePathBoard board)
    {
        Joinable = board.Joinable;
        Values = board.Values;
        Work = 0;
        if (rows == board.Rows && columns == board.Columns)
        {
            Array.Clear(Visited);
            return;
        }

        rows = board.Rows;
        columns = board.Columns;
        var count = rows * columns;
        Visited = new bool[count];
        seenStamp = new int[count];
        callStack = new int[count];
        blockStack = new int[count];
        discovered = new int[count];
        low = new int[count];
        parent = new int[count];
        nextNeighbour = new int[count];
        branch = new Score[count];
        degree = new int[count];
        hubLoad = new int[count];
        members = new int[count];
        need = new int[count];
        forced = new int[count];
        available = new int[count];
        union = new int[count];
        queue = new int[count];
        queued = new bool[count];
        edge = new byte[count * MergeNeighbourOrder.Count];
        Reverse = new int[count * MergeNeighbourOrder.Count];
        Neighbours = new int[count * MergeNeighbourOrder.Count];
        NeighbourCounts = new int[count];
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
                        Neighbours[(square * MergeNeighbourOrder.Count) + NeighbourCounts[square]++] = board.IndexOf(nr, nc);
                }
            }
        }

        for (var v = 0; v < count; v++)
        {
            for (var k = 0; k < NeighbourCounts[v]; k++)
            {
                var w = Neighbours[(v * MergeNeighbourOrder.Count) + k];
                for (var j = 0; j < NeighbourCounts[w]; j++)
                {
                    if (Neighbours[(w * MergeNeighbourOrder.Count) + j] == v)
                        Reverse[(v * MergeNeighbourOrder.Count) + k] = (w * MergeNeighbourOrder.Count) + j;
                }
            }
        }
    }

    /// <summary>
    /// The joinable, unvisited squares reachable from <paramref name="tip"/> (as a set when the board has at most 128
    /// squares) and an upper bound on the score of any chain going on from the tip through them.
    /// </summary>
    public Reach Analyse(int tip)
    {
        stamp++;
        var clock = 0;
        var calls = 0;
        var blockTop = 0;
        var count = 0;
        UInt128 mask = 0;
        Discover(tip, tip, ref clock);
        callStack[calls++] = tip;
        while (calls > 0)
        {
            var v = callStack[calls - 1];
            if (nextNeighbour[v] < NeighbourCounts[v])
            {
                var w = Neighbours[(v * MergeNeighbourOrder.Count) + nextNeighbour[v]++];
                if (w != tip && (!Joinable[w] || Visited[w]))
                    continue;
                degree[v]++;
                if (seenStamp[w] != stamp)
                {
                    Discover(w, v, ref clock);
                    callStack[calls++] = w;
                    blockStack[blockTop++] = w;
                    members[count] = w;
                    count++;
                    if (w < 128)
                        mask |= UInt128.One << w;
                }
                else if (w != parent[v])
                {
                    low[v] = Math.Min(low[v], discovered[w]);
                }

                continue;
            }

            calls--;
            if (v != tip)
                CloseChild(v, ref blockTop);
        }

        var bound = Score.Min(branch[tip], DegreeBound(tip, count));
        Work += count + 1;
        if (bound.Length == count)
        {
            Work += count;
            if (CannotCoverAll(tip, count))
                bound = Score.Min(bound, new Score(count - 1, bound.Sum));
        }

        return new Reach(count, mask, bound);
    }

    /// <summary>Joinable, unvisited neighbours of <paramref name="square"/>.</summary>
    public int WaysOn(int square)
    {
        var ways = 0;
        var first = square * MergeNeighbourOrder.Count;
        for (var k = 0; k < NeighbourCounts[square]; k++)
        {
            var next = Neighbours[first + k];
            if (Joinable[next] && !Visited[next])
                ways++;
        }

        return ways;
    }

    // When v's subtree cannot reach above its parent, the squares stacked since v, v included, form one block hung
    // below the parent; the parent's best branch may run through that block and on from any of its squares.
    private void CloseChild(int v, ref int blockTop)
    {
        var head = parent[v];
        low[head] = Math.Min(low[head], low[v]);
        if (low[v] < discovered[head])
            return;
        var block = Score.Zero;
        var deepest = Score.Zero;
        int square;
        do
        {
            square = blockStack[--blockTop];
            block += new Score(1, Math.Max(0, Values[square]));
            deepest = Score.Max(deepest, branch[square]);
        }
        while (square != v);

        branch[head] = Score.Max(branch[head], block + deepest);
    }

    private void Discover(int square, int from, ref int clock)
    {
        seenStamp[square] = stamp;
        discovered[square] = clock;
        low[square] = clock;
        clock++;
        parent[square] = from;
        nextNeighbour[square] = 0;
        branch[square] = Score.Zero;
        degree[square] = 0;
        hubLoad[square] = 0;
    }

    // Every square of degree 2 that lies inside the chain uses both its edges, and a chain square holds at most two edges
    // (the tip one). A square with more degree-2 neighbours than that forces some of them to be the chain's one end or
    // left out; so do the dead ends. Each left-out square takes one off the length.
    private Score DegreeBound(int tip, int count)
    {
        var deadEnds = 0;
        var sum = 0;
        var smallest = int.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var v = members[i];
            var value = Math.Max(0, Values[v]);
            sum += value;
            smallest = Math.Min(smallest, value);
            if (degree[v] == 1)
            {
                deadEnds++;
                continue;
            }

            if (degree[v] != 2)
                continue;
            var first = v * MergeNeighbourOrder.Count;
            for (var k = 0; k < NeighbourCounts[v]; k++)
            {
                var w = Neighbours[first + k];
                if (w == tip || (Joinable[w] && !Visited[w]))
                    hubLoad[w]++;
            }
        }

        var overload = Math.Max(0, hubLoad[tip] - 1);
        for (var i = 0; i < count; i++)
            overload += Math.Max(0, hubLoad[members[i]] - 2);
        var leftOut = Math.Max(0, deadEnds + ((overload + 1) / 2) - 1);
        return new Score(count - leftOut, sum - (leftOut * (smallest == int.MaxValue ? 0 : smallest)));
    }

    /// <summary>What is reachable from a tip.</summary>
    /// <param name="Count">Number of reachable squares.</param>
    /// <param name="Mask">The reachable squares numbered below 128.</param>
    /// <param name="Bound">No chain going on from the tip scores higher.</param>
    public readonly record struct Reach(int Count, UInt128 Mask, Score Bound);
}
