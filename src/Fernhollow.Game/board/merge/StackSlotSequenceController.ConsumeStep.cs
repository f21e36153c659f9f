using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;
using Fernhollow.Game.Obstacles;

namespace Fernhollow.Game.Board.Merge;

public sealed partial class StackSlotSequenceController
{
    /// <summary>
    /// The collection of a group's tens and what follows as a reusable routine step: the tens fly to the goals, then the
    /// combo is thrown, or the leftover goes to the largest free group of its colour (which is collected in turn once it
    /// reaches ten, by a step of its own), is split, or stays. A step for the leftover only starts there.
    /// </summary>
    /// <remarks>PERF: every landing and every leftover hand-over runs one; the step and its waits serve one group after another.</remarks>
    private sealed class ConsumeStep : RoutineStep
    {
        private static readonly StepPool<ConsumeStep> Pool = new();

        private readonly TimedWait boardStep = new(BoardStep.Seconds);
        private StackSlotSequenceController sequence = null!;
        private ObjectStackUpController group = null!;
        private MultiObjectController? home;
        private MultiObjectController? target;
        private ObjectStackUpController? targetTop;
        private SphereObjectController? label;
        private int leftover;
        private bool leftoverOnly;
        private Stage stage;

        private enum Stage
        {
            Begin,
            Collected,
            Remaining,
            Highlighted,
            HandedOver,
            RemainingDone,
            Finish,
            Done,
        }

        /// <summary>
        /// The collection of <paramref name="group"/>'s tens and its leftover for <paramref name="sequence"/>, or with
        /// <paramref name="leftoverOnly"/> only what happens to the leftover; the routine that runs it recycles it.
        /// </summary>
        public static ConsumeStep Rent(StackSlotSequenceController sequence, ObjectStackUpController group, bool leftoverOnly)
        {
            var step = Pool.Rent();
            step.sequence = sequence;
            step.group = group;
            step.leftoverOnly = leftoverOnly;
            step.stage = leftoverOnly ? Stage.Remaining : Stage.Begin;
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
                        group.IsBusy = true;
                        if (group.stackedItems.Count < GlobalVariables.MajorGameValue)
                        {
                            group.IsBusy = false;
                            group.ParentCell?.ShowText(false);
                            stage = Stage.Done;
                            return WaitOneBoardStep();
                        }

                        if (group.ParentCell is { } cell)
                            GridManager.instance?.InteractObstacles(cell.rowIndex, cell.columnIndex);
                        var speeds = SpeedManager.Instance;
                        var ratio = speeds?.ScaleRatio ?? 0.1f;
                        stage = Stage.Collected;
                        return Yield(group.RemoveTenByTenAndMoveToGoal(speeds?.SpeedItemsToGoal ?? 10f, ratio, ratio, speeds?.WaitingDurationBetweenTenItemGroups ?? 0.5f));
                    case Stage.Collected:
                        if (sequence.isReachedTheComboRemaining)
                        {
                            stage = Stage.Finish;
                            return Yield(sequence.ExecuteCombo(group));
                        }

                        stage = Stage.Remaining;
                        break;
                    case Stage.Remaining:
                        if (Remaining())
                            return true;
                        break;
                    case Stage.Highlighted:
                        label?.HideLabel();
                        group.value = 0;
                        LiftRule.Apply(target, leftover, blocksMoveOn: false);
                        BoardFeedback.PlaySound(RemainingClip);
                        stage = Stage.HandedOver;
                        return Yield(targetTop!.InsertItems(group.stackedItems, TurnTempo.Scale(SpeedManager.Instance?.JumpDuration ?? 0.3f), false, 0f, 0.5f, true));
                    case Stage.HandedOver:
                        group.Transform.SetParent(null);
                        group.Release();
                        stage = Stage.RemainingDone;
                        if (targetTop!.stackedItems.Count >= GlobalVariables.MajorGameValue)
                            return Yield(sequence.ConsumeStackedObjectTenByTen(targetTop, false));
                        targetTop.IsBusy = false;
                        break;
                    case Stage.RemainingDone:
                        stage = leftoverOnly ? Stage.Done : Stage.Finish;
                        return WaitOneBoardStep();
                    case Stage.Finish:
                        stage = Stage.Done;
                        return WaitOneBoardStep();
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
            group = null!;
            home = null;
            target = null;
            targetTop = null;
            label = null;
            Pool.Return(this);
        }

        // Decides what becomes of the leftover and starts it; true while the step waits (the stage says what comes next).
        private bool Remaining()
        {
            home = group.ParentCell;
            leftover = group.stackedItems.Count;
            stage = Stage.RemainingDone;
            if (leftover == 0)
            {
                sequence.RemoveGroupFromCell(group, home);
                return false;
            }

            target = sequence.LargestFreeGroupOfColour(group.ItemType, home);
            if (target is not null)
                return HandOver(target);
            if (sequence.AnyOtherFreeTop(home))
                return Yield(sequence.SplitLeftover(group, home, leftover));
            KeepLeftover(group, home);
            return false;
        }

        // The leftover leaves its cell for target's top group, shown off first.
        private bool HandOver(MultiObjectController to)
        {
            targetTop = to.GetTopFromObjectStackUpControllerStack()!;
            targetTop.IsBusy = true;
            home?.RemoveTopbjectStackUpControllerStack();
            sequence.AddToInivisibleList(home);

            // The emptied cell may be released by another sequence that listed it too, while these blocks are still on their
            // way: the group leaves the cell now so hiding the cell cannot stop the blocks' jumps.
            group.Transform.SetParent(null);
            label = group.stackedItems.Count > 0 ? group.stackedItems.Peek() as SphereObjectController : null;
            label?.ShowLabel(LeftoverText(leftover));
            stage = Stage.Highlighted;
            return Yield(Highlight(group.Transform, TurnTempo.Scale(SpeedManager.Instance?.RemainingFocusDuration ?? 1.5f)));
        }

        private bool WaitOneBoardStep() => Yield(boardStep.For(BoardStep.Seconds));

        private bool Yield(object what)
        {
            Current = what;
            return true;
        }
    }
}
