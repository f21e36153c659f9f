using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation.Behaviours;

/// <summary>A throw strategy: looks at the board and the center stack and says where to release the stack.</summary>
public abstract class UserBehaviourBase
{
    // PERF: a strategy decides before every throw; its front-cell lists are refilled rather than made anew.
    private List<(int row, int column)>? fronts;
    private List<(int row, int column)>? usableFronts;

    /// <summary>Creates a strategy that sees the game through <paramref name="senses"/>.</summary>
    protected UserBehaviourBase(IBotSenses senses) => Senses = senses;

    /// <summary>What the strategy sees.</summary>
    protected IBotSenses Senses { get; }

    /// <summary>The board of this decision.</summary>
    protected BotBoard Board => Senses.Board;

    /// <summary>Colour of the center stack's top group (c1), or <see cref="ItemType.NotDefined"/> without one.</summary>
    protected ItemType C1 => Senses.CenterGroups.Count > 0 ? Senses.CenterGroups[0].ItemType : ItemType.NotDefined;

    /// <summary>Colour of the group right under the top (c2), or <see cref="ItemType.NotDefined"/> without one.</summary>
    protected ItemType C2 => Senses.CenterGroups.Count > 1 ? Senses.CenterGroups[1].ItemType : ItemType.NotDefined;

    /// <summary>The horizontal world position at which to release the center stack.</summary>
    public abstract float GetCenterObjectPosition();

    /// <summary>True when (<paramref name="row"/>, <paramref name="col"/>) lies on the board.</summary>
    public bool IsValidCoordinate(int row, int col) => Board.IsValidCoordinate(row, col);

    /// <summary>The centre of row <paramref name="row"/>, cells one unit wide: r − (w × 0.5 − 0.5).</summary>
    protected float RowPosition(int row) => row - ((Board.Rows * 0.5f) - 0.5f);

    /// <summary>One of <paramref name="rows"/> chosen uniformly.</summary>
    protected int ChooseRandom(IReadOnlyList<int> rows) => rows[Senses.Random.Range(0, rows.Count)];

    /// <summary>
    /// Rows whose front cell exists and has a top group with at least one block, in row order, with that front column;
    /// obstacle cells only with <paramref name="includeObstacles"/>. The list is this strategy's own and refilled by the
    /// next call.
    /// </summary>
    protected List<(int row, int column)> FrontCells(bool includeObstacles)
    {
        fronts ??= new();
        fronts.Clear();
        for (var r = 0; r < Board.Rows; r++)
        {
            var m = Board.GetMinColumnIndex(r);
            var square = Board[r, m];
            if (m < Board.Columns && square.HasTop && square.TopValue > 0 && (includeObstacles || square.EntityType != EntityType.Obstacle))
                fronts.Add((r, m));
        }

        return fronts;
    }

    /// <summary>Usable front cells (no obstacles) whose top group has colour c1; the list is refilled by the next call.</summary>
    protected List<(int row, int column)> UsableFrontCellsOfC1()
    {
        var c1 = C1;
        usableFronts ??= new();
        usableFronts.Clear();
        foreach (var front in FrontCells(includeObstacles: false))
        {
            if (Board[front.row, front.column].TopType == c1)
                usableFronts.Add(front);
        }

        return usableFronts;
    }
}
