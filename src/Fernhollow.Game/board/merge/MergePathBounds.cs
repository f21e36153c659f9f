namespace Fernhollow.Game.Board.Merge;

/// <summary>
/// The board as the merge path search walks it (neighbour lists, visited marks) and the bound on how far a chain can
/// still go from its tip: the block-cut tree of the squares reachable from the tip. A chain that leaves a biconnected
/// block through a cut square never comes back, so it gathers at most one block per level along a single branch of
/// that tree, rooted at the tip.
/// </summary>
internal sealed class MergePathBounds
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
    private int stamp;

    /// <summary>Per square: it may join a chain.</summary>
    public bool[] Joinable { get; private set; } = [];

    /// <summary>Per square: the block count of its top group.</summary>
    public int[] Values { get; private set; } = [];

    /// <summary>Per square: it is on the chain being walked.</summary>
    public bool[] Visited { get; private set; } = [];

    /// <summary>Neighbours of each square in walk order, <see cref="MergeNeighbourOrder.Count"/> slots per square.</summary>
    public int[] Neighbours { get; private set; } = [];

    /// <summary>Number of neighbours on the board of each square.</summary>
    public int[] NeighbourCounts { get; private set; } = [];

    /// <summary>Takes the board's squares and clears the visited marks; rebuilds the neighbour lists when the size changed.</summary>
    public void Prepare(MergePathBoard board)
    {
        Joinable = board.Joinable;
        Values = board.Values;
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
                if (seenStamp[w] != stamp)
                {
                    Discover(w, v, ref clock);
                    callStack[calls++] = w;
                    blockStack[blockTop++] = w;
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

        return new Reach(count, mask, branch[tip]);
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
    }

    /// <summary>What is reachable from a tip.</summary>
    /// <param name="Count">Number of reachable squares.</param>
    /// <param name="Mask">The reachable squares numbered below 128.</param>
    /// <param name="Bound">No chain going on from the tip scores higher.</param>
    public readonly record struct Reach(int Count, UInt128 Mask, Score Bound);
}
