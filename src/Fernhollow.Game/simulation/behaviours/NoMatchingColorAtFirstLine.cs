using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation.Behaviours;

/// <summary>
/// The common fall-back: land next to a group of the thrown colour on a side lane, else in the lane with the most room.
/// </summary>
public sealed class NoMatchingColorAtFirstLine : UserBehaviourBase
{
    /// <summary>Candidate rows of the latest decision.</summary>
    public readonly List<int> crossItemRows = new();

    /// <summary>The six side neighbours tried around a landing cell.</summary>
    public readonly Neighbourhood offsets = Neighbourhood.SixSides;

    /// <summary>Creates the strategy.</summary>
    public NoMatchingColorAtFirstLine(IBotSenses senses)
        : base(senses)
    {
    }

    /// <inheritdoc />
    public override float GetCenterObjectPosition()
    {
        crossItemRows.Clear();
        var c1 = C1;
        var fronts = FrontCells(includeObstacles: false);
        foreach (var (row, column) in fronts)
        {
            var landing = column - 1;
            for (var k = 0; k < offsets.Count; k++)
            {
                if (CheckNearestNeighbor(c1, row + offsets.rowOffsets[k], landing + offsets.colOffsets[k]))
                {
                    crossItemRows.Add(row);
                    break;
                }
            }
        }

        if (crossItemRows.Count > 0)
            return RowPosition(ChooseRandom(crossItemRows));
        return RowPosition(fronts.Count > 0 ? Deepest(fronts) : DeepestRow());
    }

    /// <summary>The square is on the board and its top group has colour <paramref name="itemType"/> with at least one block.</summary>
    public bool CheckNearestNeighbor(ItemType itemType, int row, int col) =>
        IsValidCoordinate(row, col) && Board[row, col].HasTopOf(itemType);

    // Most free cells in front; on equal depth the lowest row (the list is in row order and only a deeper front replaces).
    private static int Deepest(List<(int row, int column)> fronts)
    {
        var best = fronts[0];
        foreach (var front in fronts)
        {
            if (front.column > best.column)
                best = front;
        }

        return best.row;
    }

    // No usable front at all (an empty board, or only obstacles in front): the lane with the most room, lowest on ties,
    // so the stack still lands on a free square when there is one.
    private int DeepestRow()
    {
        var best = 0;
        for (var r = 1; r < Board.Rows; r++)
        {
            if (Board.GetMinColumnIndex(r) > Board.GetMinColumnIndex(best))
                best = r;
        }

        return best;
    }
}
