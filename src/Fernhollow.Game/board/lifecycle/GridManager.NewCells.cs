using Fernhollow.Game.Board.State;

namespace Fernhollow.Game.Board.Lifecycle;

public sealed partial class GridManager
{
    private readonly List<int> givenSquares = new();

    /// <summary>
    /// Places the new cells of a refill: for each row, <paramref name="missingColumnCounts"/>[row] cells for its far
    /// squares, stepping down past obstacles and squares already given out, each entering from its own virtual column
    /// beyond the far line. Column 0 never gets one; a square that cannot be found is left out of the count.
    /// </summary>
    /// <remarks>PERF: the squares given out in a row are kept in one list for every row of every refill.</remarks>
    public void FillGridWithMissingItems(int[] missingColumnCounts)
    {
        var board = grid ?? throw new InvalidOperationException("The board cannot be refilled before it is built.");
        var columns = board.GetColumnLength();
        for (var row = 0; row < missingColumnCounts.Length; row++)
        {
            var missing = missingColumnCounts[row];
            if (missing <= 0)
                continue;
            var given = givenSquares;
            given.Clear();
            var virtualColumn = columns;
            for (var c = columns - missing; c < columns; c++)
            {
                var t = TargetSquare(board, row, c, given);
                if (t <= 0)
                {
                    missingTotalItemCount--;
                }
                else
                {
                    given.Add(t);
                    EngineServices.Current.Routines.Start(RefillCellStep.Rent(this, board, row, t, virtualColumn), this, "GridManager.RefillCell", CellNames.For(row, t));
                }

                virtualColumn++;
            }
        }
    }

    /// <summary>0 when square (<paramref name="row"/>, <paramref name="column"/>) holds no obstacle cell; otherwise the length of the unbroken run of obstacle cells through it.</summary>
    public int GetObstacleCount(int row, int column)
    {
        var board = grid;
        if (board is null || !IsObstacleAt(board, row, column))
            return 0;
        var count = 0;
        for (var c = column; IsObstacleAt(board, row, c); c++)
            count++;
        for (var c = column - 1; IsObstacleAt(board, row, c); c--)
            count++;
        return count;
    }

    private static void ReportRefill(MultiObjectController cell)
    {
        if (BoardHooks.Statistics is not { } statistics)
            return;
        foreach (var group in cell.ObjectStackUpControllerStack)
            statistics.AddInstantiatedItem_FillGrid(group.ItemType, group.value);
    }

    // The square a new cell for far square c goes to: c lowered past the obstacles of its run, past squares already
    // given out in this row and past obstacle cells.
    private int TargetSquare(Grid board, int row, int c, List<int> given)
    {
        var t = c - GetObstacleCount(row, c);
        while (given.Contains(t))
            t--;
        while (IsObstacleAt(board, row, t))
            t--;
        if (given.Contains(t))
        {
            do
                t--;
            while (IsObstacleAt(board, row, t) || given.Contains(t));
        }

        return t;
    }

    private static bool IsObstacleAt(Grid board, int row, int column) =>
        GridExtensions.IsObstacle(board.GetElement<IBaseGridObject>(row, column));
}
