using Fernhollow.Game.Board.Merge;

namespace Fernhollow.Game.Simulation.Behaviours;

/// <summary>
/// Starts the longest chain of touching top groups of the thrown colour from a front cell; between equally long chains
/// the larger block total wins, and on a full tie the chain found first (lower row, then neighbour order).
/// </summary>
/// <remarks>
/// PERF: each start is searched with the merge sequence's own path search, which walks the chains in the same order
/// but skips branches that cannot strictly beat the best chain, so it returns what the full walk would.
/// </remarks>
public sealed class LongestPath : UserBehaviourBase
{
    /// <summary>The best chain of the latest decision, as (row, column) squares, start first.</summary>
    public readonly List<(int row, int column)> bestPath = new();

    private readonly NoMatchingColorAtFirstLine noMatchingColorAtFirstLine;

    /// <summary>Creates the strategy with its own fall-back.</summary>
    public LongestPath(IBotSenses senses)
        : base(senses)
    {
        noMatchingColorAtFirstLine = new NoMatchingColorAtFirstLine(senses);
    }

    /// <inheritdoc />
    public override float GetCenterObjectPosition()
    {
        bestPath.Clear();
        var starts = UsableFrontCellsOfC1();
        if (starts.Count == 0)
            return noMatchingColorAtFirstLine.GetCenterObjectPosition();
        var search = MergePathSearch.Shared;
        var board = PathBoard(search);
        var bestSum = 0;
        for (var s = 0; s < starts.Count; s++)
        {
            var (row, column) = starts[s];
            var path = search.FindLongestPath(board, row, column);
            var sum = 0;
            for (var i = 0; i < path.Count; i++)
                sum += board.Values[path[i]];
            if (path.Count > bestPath.Count || (path.Count == bestPath.Count && sum > bestSum))
            {
                bestPath.Clear();
                for (var i = 0; i < path.Count; i++)
                    bestPath.Add((path[i] / board.Columns, path[i] % board.Columns));
                bestSum = sum;
            }
        }

        return RowPosition(bestPath[0].row);
    }

    private MergePathBoard PathBoard(MergePathSearch search)
    {
        var c1 = C1;
        // PERF: decided before every throw; the search's snapshot is filled anew while the board keeps its size.
        var board = search.Board(Board.Rows, Board.Columns);
        for (var r = 0; r < Board.Rows; r++)
        {
            for (var c = 0; c < Board.Columns; c++)
            {
                var square = Board[r, c];
                board.Set(r, c, square.CanJoinPath(c1), square.TopValue);
            }
        }

        return board;
    }
}
