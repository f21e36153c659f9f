using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Board.Lifecycle;

public sealed partial class GridManager
{
    /// <summary>
    /// Places the new cells of a refill: for each row, <paramref name="missingColumnCounts"/>[row] cells for its far
    /// squares, stepping down past obstacles and squares already given out, each entering from its own virtual column
    /// beyond the far line. Column 0 never gets one; a square that cannot be found is left out of the count.
    /// </summary>
    public void FillGridWithMissingItems(int[] missingColumnCounts)
    {
        var board = grid ?? throw new InvalidOperationException("The board cannot be refilled before it is built.");
        var columns = board.GetColumnLength();
        for (var row = 0; row < missingColumnCounts.Length; row++)
        {
            var missing = missingColumnCounts[row];
            if (missing <= 0)
                continue;
            var given = new List<int>();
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
                    StartRoutine(InstantiateMissingItem(row, t, virtualColumn), $"GridManager.InstantiateMissingItem({row}, {t})");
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

    /// <summary>
    /// Routine: one new cell for square (<paramref name="row"/>, <paramref name="column"/>), built beyond the far line at
    /// <paramref name="virtualcolumn"/>, possibly a SunBlossom lift; once its pile is built it joins the board.
    /// </summary>
    public IEnumerator InstantiateMissingItem(int row, int column, int virtualcolumn)
    {
        var board = grid ?? throw new InvalidOperationException("The board cannot be refilled before it is built.");
        var cell = UtilsClass.CreateGridObject(StackContainer.Transform, row, column, board.GetWorldPosition(row, virtualcolumn), Vector3.One, hasScaleAnim: false);
        cell.IsInitializeStackUpControllerDone = false;
        var isLift = (CellComposition.Current as NextStackComposer)?.IsRefilledCellLift() ?? false;
        cell.Initialize(Level, null, isFirstInitialized: false);
        if (isLift)
        {
            cell.Initialize(LiftType.SunBlossom, isFirstInitialized: false);
            cell.entityType = EntityType.Lift;
        }

        yield return Wait.Until(() => cell.IsInitializeStackUpControllerDone, $"the refilled cell at ({row}, {column}) to finish building");
        cell.GameObject.Tag = GlobalVariables.BaseObjectTag;
        cell.PreviousColumnIndex = virtualcolumn;
        board.SetItem(cell, row, column);
        if (GameParameterManager.instance?.currentGameParameters.gameParameterDatas.SimulationParameters.HasSimulation == true)
            ReportRefill(cell);
        filledMissingItemCount++;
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
