using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Game.Board;

/// <summary>
/// A cell's move to its new square as a reusable routine step: a glide, a hop over obstacles, or the low hop of a
/// cell filling an emptied row followed by a small settling hop; the cell reports <c>IsMoveUpCompleted</c> on arrival.
/// </summary>
/// <remarks>PERF: every cell that moves after a turn runs one; the step and its tweens serve one move after another.</remarks>
internal sealed class CellMoveStep : RoutineStep
{
    // A cell entering an emptied row lands with a low hop, then settles with a second small one.
    private const float ColumnFillingJumpPower = 0.1f;
    private const float SettleJumpPower = 0.3f;
    private const float SettleJumpDuration = 0.3f;

    // A cell that hops over obstacles on a move away from the player arcs this high.
    private const float HopOverJumpPower = 2f;

    private static readonly StepPool<CellMoveStep> Pool = new();

    private MultiObjectController cell = null!;
    private Vector3 target;
    private float duration;
    private CellMove move;
    private bool moving;

    /// <summary>How a cell moves to its new square.</summary>
    public enum CellMove
    {
        /// <summary>Glides there.</summary>
        Glide,

        /// <summary>Hops over what lies between.</summary>
        HopOver,

        /// <summary>Fills an emptied row with a low hop, then settles.</summary>
        FillColumn,
    }

    /// <summary>A move of <paramref name="cell"/> to <paramref name="target"/>; the routine that runs it recycles it.</summary>
    public static CellMoveStep Rent(MultiObjectController cell, Vector3 target, float duration, CellMove move)
    {
        var step = Pool.Rent();
        step.cell = cell;
        step.target = target;
        step.duration = duration;
        step.move = move;
        step.moving = false;
        return step;
    }

    /// <inheritdoc />
    public override bool MoveNext()
    {
        var transform = cell.Transform;
        if (!moving)
        {
            moving = true;
            Current = move switch
            {
                CellMove.Glide => RecycledTweens.MoveTo(transform, target, duration, Ease.OutQuad).Wait,
                CellMove.HopOver => RecycledTweens.JumpTo(transform, target, HopOverJumpPower, 1, duration, Ease.OutQuad).Wait,
                _ => RecycledTweens.JumpTo(transform, target, ColumnFillingJumpPower, 1, duration, Ease.OutQuad).Wait,
            };
            return true;
        }

        if (move == CellMove.FillColumn)
            RecycledTweens.JumpTo(transform, target, SettleJumpPower, 1, SettleJumpDuration, Ease.InOutQuad);
        cell.IsMoveUpCompleted = true;
        Current = null;
        return false;
    }

    /// <inheritdoc />
    protected override void Recycle()
    {
        Current = null;
        cell = null!;
        Pool.Return(this);
    }
}
