/*
 * Moves a cell to the square its indices name when its column changed, picking the kind of motion
 * here and leaving CellMoveStep to raise IsMoveUpCompleted on arrival.
 */
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;

namespace Fernhollow.Game.Board;

public partial class MultiObjectController
{
    /// <summary>Animates the cell from its previous column to its current square; <see cref="IsMoveUpCompleted"/> tells when it is there.</summary>
    public virtual void MoveToNewColumn(bool isColumnFilling, bool isRowFilling)
    {
        if (previousColumnIndex == columnIndex)
        {
            // No step runs on this path, so the flag must be raised here.
            IsMoveUpCompleted = true;
            return;
        }

        IsMoveUpCompleted = false;
        var grid = BoardMatrix.Current ?? throw new InvalidOperationException($"Cell '{GameObject.Name}' cannot move: no board is installed.");
        var target = grid.GetWorldPosition(rowIndex, columnIndex);
        var duration = TurnTempo.Scale(BoardSettings.Speeds.DownwardDuration);
        var oneColumn = Math.Abs(previousColumnIndex - columnIndex) == 1;
        // Column filling outranks the rest; otherwise column 5 to 4 glides, while 5 to 2 hops
        // unless isRowFilling is set.
        var move = isColumnFilling
            ? CellMoveStep.CellMove.FillColumn
            : isRowFilling || oneColumn
                ? CellMoveStep.CellMove.Glide
                : CellMoveStep.CellMove.HopOver;
        StartRoutine(CellMoveStep.Rent(this, target, duration, move), "MultiObjectController.MoveToNewColumn");
        // Updated only after oneColumn has used the old value, so the next move is measured from
        // this column.
        previousColumnIndex = columnIndex;
    }
}
