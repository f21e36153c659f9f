using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Motion;

namespace Fernhollow.Game.Board.Throwing;

public sealed partial class InteractionController
{
    /// <summary>
    /// The snap and throw as a reusable routine step: the released stack is pulled to the centre of its row one board
    /// step after the other, then the move is spent and the stack thrown.
    /// </summary>
    /// <remarks>PERF: every turn snaps once; the step and its pace serve one snap after another.</remarks>
    private sealed class SnapStep : RoutineStep
    {
        private static readonly StepPool<SnapStep> Pool = new();

        private InteractionController owner = null!;
        private MultiObjectController stack = null!;
        private Pace? pace;
        private Vector3 target;
        private bool passedFirstThrow;
        private bool passedBoxThrow;
        private bool started;

        /// <summary>The snap of <paramref name="stack"/> by <paramref name="owner"/>; the routine that runs it recycles it.</summary>
        public static SnapStep Rent(InteractionController owner, MultiObjectController stack)
        {
            var step = Pool.Rent();
            step.owner = owner;
            step.stack = stack;
            step.started = false;
            return step;
        }

        /// <inheritdoc />
        public override bool MoveNext()
        {
            Current = null;
            if (!started)
            {
                started = true;
                target = owner.SnapTarget(stack, out passedFirstThrow, out passedBoxThrow);
                pace = pace?.Restart() ?? BoardStep.Pace();
            }

            while (!owner.SnapCloser(stack, target))
            {
                if (pace!.Next())
                {
                    Current = pace;
                    return true;
                }
            }

            owner.FinishSnap(stack, target, passedFirstThrow, passedBoxThrow);
            return false;
        }

        /// <inheritdoc />
        protected override void Recycle()
        {
            Current = null;
            owner = null!;
            stack = null!;
            Pool.Return(this);
        }
    }
}
