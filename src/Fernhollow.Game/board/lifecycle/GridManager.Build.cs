using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Lifecycle;

public sealed partial class GridManager
{
    /// <summary>Routine: builds the board of <paramref name="buildLevel"/> and raises <c>OnGridReady</c> once every cell has built its pile.</summary>
    public IEnumerator GenerateGrid(Level buildLevel)
    {
        level = buildLevel;
        BoardPoolWarming.MakeRoomFor(buildLevel);
        BoardPoolWarming.WarmFor(buildLevel);
        var size = buildLevel.levelData.GridData;
        StackContainer.Transform.ReserveChildren(size.row * size.column);
        baseContainer.Transform.ReserveChildren(size.row * size.column);
        grid = new Grid(size.row, size.column, CellSize, buildLevel.levelData.EntityDatas, this);
        BoardMatrix.Current = grid;
        yield return Wait.While(AnyCellBuilding, "every board cell to finish building its pile");
        if (BoardSettings.HasNewPossibility)
            PossibilityController.Instance.SetGridReady();
        GridEventManager.instance?.GridReady();
    }

    private bool AnyCellBuilding() => AnyCell(static cell => !cell.IsInitializeStackUpControllerDone);

    // True while some Standard or Lift cell is still on its way to its square.
    private bool AnyCellMoving() => AnyCell(static cell => GridExtensions.IsMovable(cell) && !cell.IsMoveUpCompleted);

    // PERF: these run every frame while the board waits, so they walk the matrix instead of building a list of cells.
    private bool AnyCell(Func<MultiObjectController, bool> test)
    {
        if (grid is null)
            return false;
        foreach (var element in grid.Matrix)
        {
            if (element is MultiObjectController cell && test(cell))
                return true;
        }

        return false;
    }

    private void ClearMoveFlags()
    {
        foreach (var cell in Cells())
            cell.IsMoveUpCompleted = false;
    }
}
