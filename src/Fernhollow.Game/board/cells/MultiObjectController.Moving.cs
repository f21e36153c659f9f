using System.Collections;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;

namespace Fernhollow.Game.Board;

public partial class MultiObjectController
{
    // A cell entering an emptied row lands with a low hop, then settles with a second small one.
    private const float ColumnFillingJumpPower = 0.1f;
    private const float SettleJumpPower = 0.3f;
    private const float SettleJumpDuration = 0.3f;

    // A cell that hops over obstacles on a move away from the player arcs this high.
    private const float HopOverJumpPower = 2f;

    /// <summary>Animates the cell from its previous column to its current square; <see cref="IsMoveUpCompleted"/> tells when it is there.</summary>
    public virtual void MoveToNewColumn(bool isColumnFilling, bool isRowFilling)
    {
        if (previousColumnIndex == columnIndex)
        {
            IsMoveUpCompleted = true;
            return;
        }

        IsMoveUpCompleted = false;
        var grid = BoardMatrix.Current ?? throw new InvalidOperationException($"Cell '{GameObject.Name}' cannot move: no board is installed.");
        var target = grid.GetWorldPosition(rowIndex, columnIndex);
        var duration = TurnTempo.Scale(BoardSettings.Speeds.DownwardDuration);
        var oneColumn = Math.Abs(previousColumnIndex - columnIndex) == 1;
        IEnumerator move = isColumnFilling
            ? FillingHop(target, duration)
            : isRowFilling || oneColumn
                ? Finish(Transform.MoveTo(target, duration).SetEase(Ease.OutQuad))
                : Finish(Transform.JumpTo(target, HopOverJumpPower, 1, duration).SetEase(Ease.OutQuad));
        StartRoutine(move, "MultiObjectController.MoveToNewColumn");
        previousColumnIndex = columnIndex;
    }

    private IEnumerator FillingHop(System.Numerics.Vector3 target, float duration)
    {
        yield return Transform.JumpTo(target, ColumnFillingJumpPower, 1, duration).SetEase(Ease.OutQuad);
        Transform.JumpTo(target, SettleJumpPower, 1, SettleJumpDuration).SetEase(Ease.InOutQuad);
        IsMoveUpCompleted = true;
    }

    private IEnumerator Finish(Tween move)
    {
        yield return move;
        IsMoveUpCompleted = true;
    }
}
