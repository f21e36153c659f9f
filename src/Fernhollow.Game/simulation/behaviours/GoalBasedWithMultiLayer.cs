using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation.Behaviours;

/// <summary>Sets up two merges at once: lands where the top group and the group under it both find a partner.</summary>
public sealed class GoalBasedWithMultiLayer : UserBehaviourBase
{
    /// <summary>Candidate rows of the latest decision.</summary>
    public readonly List<int> crossItemRows = new();

    /// <summary>The eight neighbours tried around a landing cell.</summary>
    public readonly Neighbourhood offsets = Neighbourhood.Eight;

    private readonly GoalBasedBehavior goalBasedBehavior;

    /// <summary>Creates the strategy with its own fall-back.</summary>
    public GoalBasedWithMultiLayer(IBotSenses senses)
        : base(senses)
    {
        goalBasedBehavior = new GoalBasedBehavior(senses);
    }

    /// <inheritdoc />
    public override float GetCenterObjectPosition()
    {
        crossItemRows.Clear();
        if (Senses.CenterGroups.Count == 1)
            return goalBasedBehavior.GetCenterObjectPosition();
        var c1 = C1;
        var c2 = C2;
        for (var r = 0; r < Board.Rows; r++)
        {
            var landing = Board.GetMinColumnIndex(r) - 1;
            if (Touches(c1, r, landing) && Touches(c2, r, landing))
                crossItemRows.Add(r);
        }

        return crossItemRows.Count > 0 ? RowPosition(ChooseRandom(crossItemRows)) : goalBasedBehavior.GetCenterObjectPosition();
    }

    /// <summary>The square is on the board and holds a free top group of <paramref name="itemType"/> with at least one block.</summary>
    public bool CheckNearestNeighbor(ItemType itemType, int row, int col) =>
        IsValidCoordinate(row, col) && Board[row, col].HasTopOf(itemType) && !Board[row, col].TopBusy;

    private bool Touches(ItemType itemType, int row, int landing)
    {
        for (var k = 0; k < offsets.Count; k++)
        {
            if (CheckNearestNeighbor(itemType, row + offsets.rowOffsets[k], landing + offsets.colOffsets[k]))
                return true;
        }

        return false;
    }
}
