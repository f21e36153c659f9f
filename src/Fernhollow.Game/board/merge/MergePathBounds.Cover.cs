namespace Fernhollow.Game.Board.Merge;

internal sealed partial class MergePathBounds
{
    private const byte EdgeOpen = 0;
    private const byte EdgeGone = 1;
    private const byte EdgeForced = 2;

    private int[] need = [];
    private int[] forced = [];
    private int[] available = [];
    private int[] union = [];
    private int[] queue = [];
    private bool[] queued = [];
    private byte[] edge = [];

    // Whether no chain from the tip can take every reachable square. Such a chain has the tip and one end square with one
    // edge each and every other square with two; squares left with exactly as many edges as they need must use them all,
    // squares that have all they need drop their other edges, and no forced edges may close a loop or join the tip to
    // the end early. The end is known once some square is down to one edge.
    private bool CannotCoverAll(int tip, int count)
    {
        var end = -1;
        var queueTop = 0;
        Reset(tip, 1, ref queueTop);
        for (var i = 0; i < count; i++)
        {
            var v = members[i];
            Reset(v, 2, ref queueTop);
            if (degree[v] != 1)
                continue;
            if (end >= 0)
                return true;
            end = v;
            need[v] = 1;
        }

        var forcedEdges = 0;
        while (queueTop > 0)
        {
            var v = queue[--queueTop];
            queued[v] = false;
            if (forced[v] > need[v])
                return true;
            if (available[v] + forced[v] < need[v])
            {
                if (v == tip || end >= 0 || available[v] + forced[v] < 1)
                    return true;
                end = v;
                need[v] = 1;
                for (var i = 0; i < count; i++)
                    Enqueue(members[i], ref queueTop);
                Enqueue(tip, ref queueTop);
            }

            var sure = v == tip || end >= 0;
            if (forced[v] == need[v] && available[v] > 0)
            {
                DropAvailable(v, ref queueTop);
            }
            else if (sure && forced[v] < need[v] && available[v] + forced[v] == need[v])
            {
                if (!ForceAvailable(v, ref forcedEdges, ref queueTop))
                    return true;
                if (end >= 0 && Find(tip) == Find(end) && forcedEdges < count)
                    return true;
            }
        }

        return false;
    }

    private void Reset(int v, int needed, ref int queueTop)
    {
        need[v] = needed;
        forced[v] = 0;
        available[v] = degree[v];
        union[v] = v;
        queued[v] = false;
        var first = v * MergeNeighbourOrder.Count;
        for (var k = 0; k < NeighbourCounts[v]; k++)
            edge[first + k] = InChain(Neighbours[first + k]) ? EdgeOpen : EdgeGone;
        Enqueue(v, ref queueTop);
    }

    private void DropAvailable(int v, ref int queueTop)
    {
        var first = v * MergeNeighbourOrder.Count;
        for (var k = 0; k < NeighbourCounts[v]; k++)
        {
            if (edge[first + k] != EdgeOpen)
                continue;
            var w = Neighbours[first + k];
            edge[first + k] = EdgeGone;
            edge[Reverse[first + k]] = EdgeGone;
            available[v]--;
            available[w]--;
            Enqueue(w, ref queueTop);
        }
    }

    private bool ForceAvailable(int v, ref int forcedEdges, ref int queueTop)
    {
        var first = v * MergeNeighbourOrder.Count;
        for (var k = 0; k < NeighbourCounts[v]; k++)
        {
            if (edge[first + k] != EdgeOpen)
                continue;
            var w = Neighbours[first + k];
            var rv = Find(v);
            var rw = Find(w);
            if (rv == rw)
                return false;
            union[rv] = rw;
            edge[first + k] = EdgeForced;
            edge[Reverse[first + k]] = EdgeForced;
            available[v]--;
            available[w]--;
            forced[v]++;
            forced[w]++;
            forcedEdges++;
            Enqueue(w, ref queueTop);
        }

        Enqueue(v, ref queueTop);
        return true;
    }

    private int Find(int v)
    {
        while (union[v] != v)
        {
            union[v] = union[union[v]];
            v = union[v];
        }

        return v;
    }

    private void Enqueue(int v, ref int queueTop)
    {
        if (queued[v])
            return;
        queued[v] = true;
        queue[queueTop++] = v;
    }

    private bool InChain(int w) => seenStamp[w] == stamp;
}
