using System.Collections;
using Fernhollow.Engine.Audio;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;
using Fernhollow.Game.Obstacles;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Board.Merge;

public sealed partial class StackSlotSequenceController
{
    /// <summary>Sound of a jump along the merge path.</summary>
    public const string JumpClip = "jumpClip";

    /// <summary>
    /// One merge sequence as a reusable routine step: the path is found; along a path of two groups or more the blocks
    /// jump group by group into its last group, which is then collected, else the landed group is collected (after a
    /// shake with the fixed animation); then the sequence reports its end and returns to its pool.
    /// </summary>
    /// <remarks>PERF: every landing runs one; the step serves one sequence after another.</remarks>
    private sealed class SequenceStep : RoutineStep
    {
        private static readonly StepPool<SequenceStep> Pool = new();

        private StackSlotSequenceController sequence = null!;
        private ObjectStackUpController start = null!;
        private ObjectStackUpController? last;
        private CanvasController? canvas;
        private Guid guid;
        private int row;
        private int column;
        private int jump;
        private int groups;
        private int total;
        private float jumpDuration;
        private float duration;
        private bool meterRunning;
        private bool faster;
        private Stage stage;

        private enum Stage
        {
            Begin,
            Shaken,
            Jumping,
            Landed,
            End,
            Done,
        }

        /// <summary>The sequence of <paramref name="sequence"/> from <paramref name="start"/>, the top group of the stack <paramref name="guid"/> landed at (<paramref name="row"/>, <paramref name="column"/>); the routine that runs it recycles it.</summary>
        public static SequenceStep Rent(StackSlotSequenceController sequence, ObjectStackUpController start, int row, int column, Guid guid)
        {
            var step = Pool.Rent();
            step.guid = guid;
            step.sequence = sequence;
            step.start = start;
            step.row = row;
            step.column = column;
            step.stage = Stage.Begin;
            return step;
        }

        /// <inheritdoc />
        public override bool MoveNext()
        {
            Current = null;
            while (true)
            {
                switch (stage)
                {
                    case Stage.Begin:
                        if (Begin())
                            return true;
                        break;
                    case Stage.Shaken:
                        stage = Stage.End;
                        return Yield(sequence.ConsumeStackedObjectTenByTen(start, false));
                    case Stage.Jumping:
                        if (jump < groups - 1)
                            return Yield(Jump());
                        stage = Stage.End;
                        return Yield(sequence.ConsumeStackedObjectTenByTen(last!, false));
                    case Stage.Landed:
                        Landed();
                        break;
                    case Stage.End:
                        stage = Stage.Done;
                        CanvasController.instance?.StopMerge();
                        sequence.DestroyTheInvisibleList();
                        sequence.CompletedEvent?.Invoke();
                        sequence.Release();
                        return false;
                    default:
                        return false;
                }
            }
        }

        /// <inheritdoc />
        protected override void Recycle()
        {
            Current = null;
            sequence = null!;
            start = null!;
            last = null;
            canvas = null;
            Pool.Return(this);
        }

        // Finds the path and gets the jumps ready, or shakes the lone group; true while the step waits for the shake.
        private bool Begin()
        {
            sequence.guid = guid;
            sequence.objectStackUps = start;
            sequence.grid = GridManager.instance?.grid;
            sequence.totalConsumeCount = 0;
            sequence.FindLongestPath(start.ItemType, row, column, sequence.longestObjectStackUpControllers);
            if (sequence.IsPathLongISGreatherThanOne())
            {
                GetJumpsReady();
                stage = Stage.Jumping;
                return false;
            }

            stage = Stage.Shaken;
            var cell = start.ParentCell;
            return BoardSettings.HasFixedAnimation && cell is not null && cell.columnIndex != 0 && Yield(sequence.PlayShakeAnimation(cell));
        }

        private void GetJumpsReady()
        {
            var path = sequence.longestObjectStackUpControllers;
            var n = groups = path.Count;
            foreach (var group in path)
                group.IsBusy = true;
            sequence.isReachedTheComboRemaining = false;

            jumpDuration = SpeedManager.Instance?.JumpDuration ?? 0.3f;
            duration = n <= 5 ? jumpDuration : jumpDuration / 1.3f;
            total = 0;
            foreach (var group in path)
                total += group.value;
            canvas = CanvasController.instance;
            meterRunning = canvas?.HasMerge() ?? false;
            last = path[n - 1];
            faster = GameManager.instance?.hasFasterAnimation ?? false;
            jump = 0;
        }

        // The blocks of the path's group number jump leave for the next group; returns their insertion.
        private IEnumerator Jump()
        {
            var path = sequence.longestObjectStackUpControllers;
            var from = path[jump];
            var to = path[jump + 1];
            var blocks = from.GetItems(false);
            sequence.itemscount = blocks.Count + last!.value;
            if (!meterRunning)
                canvas?.SetMergeCount(blocks.Count + to.value, 100);
            if (sequence.itemscount >= sequence.comboTriggerCountLevel)
                sequence.isReachedTheComboRemaining = true;
            LiftRule.Apply(to.ParentCell, blocks.Count, blocksMoveOn: jump + 1 < groups - 1);
            BoardFeedback.PlayJumpSound(JumpClip);
            BoardFeedback.Haptic(HapticPattern.LightImpact);
            stage = Stage.Landed;

            // A turn that has run long takes the faster insertion from its next jump on, at its hurried pace.
            return faster || TurnTempo.IsHurrying
                ? to.InsertItems(blocks, TurnTempo.Scale(jumpDuration))
                : to.InsertItems(blocks, duration, false, 0f, 0.5f, false);
        }

        // The emptied group leaves its cell, hits the obstacles beside it on a large merge, and the first jump is announced.
        private void Landed()
        {
            var from = sequence.longestObjectStackUpControllers[jump];
            var source = from.ParentCell;
            if (source is not null)
            {
                source.RemoveTopbjectStackUpControllerStack();
                sequence.AddToInivisibleList(source);
                source.ShowText(false);
            }

            from.Transform.SetParent(null);
            from.Release();
            if (total >= GlobalVariables.MajorGameValue && source is not null)
                GridManager.instance?.InteractObstacles(source.rowIndex, source.columnIndex);
            if (jump == 0)
                sequence.OneJumpRaisedEvent?.Invoke(sequence.guid);
            jump++;
            stage = Stage.Jumping;
        }

        private bool Yield(object what)
        {
            Current = what;
            return true;
        }
    }
}
