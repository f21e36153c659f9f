using Fernhollow.Game.Board.Merge;

namespace Fernhollow.Game.Tests.Board.Merge;

/// <summary>
/// The merge path as first written: walk every simple chain from the start in neighbour order; a longer chain wins,
/// then the larger total, and on equal length and total the first one met stays. Exponential: small boards only.
/// </summary>
internal static class ExhaustiveMergePath
{
    public static List<int> Find(MergePathBoard board, int startRow, int startColumn)
    {
        var best = new List<int>();
        var bestSum = 0;
        var current = new List<int>();
        var sum = 0;
        var visited = new bool[board.Rows * board.Columns];

        void Explore(int r, int c)
        {
            var square = board.IndexOf(r, c);
            current.Add(square);
            sum += board.Values[square];
            if (current.Count > best.Count || (current.Count == best.Count && sum > bestSum))
            {
                best = [.. current];
                bestSum = sum;
            }

            visited[square] = true;
            for (var k = 0; k < MergeNeighbourOrder.Count; k++)
            {
                var nr = r + MergeNeighbourOrder.Rows[k];
                var nc = c + MergeNeighbourOrder.Columns[k];
                if (board.IsValidCoordinate(nr, nc) && board.Joinable[board.IndexOf(nr, nc)] && !visited[board.IndexOf(nr, nc)])
                    Explore(nr, nc);
            }

            current.RemoveAt(current.Count - 1);
            sum -= board.Values[square];
            visited[square] = false;
        }

        Explore(startRow, startColumn);
        return best;
    }
}
