using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

public partial class ObjectStackUpController
{
    /// <summary>
    /// One insertion of blocks onto a group as a reusable routine step, in either form: block by block, each jumping to
    /// its place, or the fast form, where all the blocks make one jump together and then settle in a column.
    /// </summary>
    /// <remarks>PERF: every jump of a merge path and every leftover runs one; the step, its pace, its wait and the wait's checks serve one insertion after another.</remarks>
    private sealed class InsertionStep : RoutineStep
    {
        private static readonly StepPool<InsertionStep> Pool = new();

        private readonly ConditionWait wait = new();
        private readonly Func<bool> anotherInsertionRuns;
        private readonly Func<bool> insertedLanded;
        private ObjectStackUpController group = null!;
        private Stack<BaseObjectController> insertedItems = null!;
        private List<BaseObjectController> inserted = null!;
        private Pace? pace;
        private Vector3 target;
        private float duration;
        private float delayTime;
        private float jumpPower;
        private bool isRemaining;
        private bool fast;
        private Stage stage;

        /// <summary>Makes a free step; steps come from <see cref="Rent"/>.</summary>
        public InsertionStep()
        {
            anotherInsertionRuns = () => group.IsOnProcess;
            insertedLanded = () => AllLanded(inserted);
        }

        private enum Stage
        {
            Begin,
            Claim,
            Moving,
            Settle,
            Done,
        }

        /// <summary>An insertion of <paramref name="insertedItems"/> onto <paramref name="group"/>; the routine that runs it recycles it.</summary>
        public static InsertionStep Rent(ObjectStackUpController group, Stack<BaseObjectController> insertedItems, float duration, float delayTime, float jumpPower, bool isRemaining, bool fast)
        {
            var step = Pool.Rent();
            step.group = group;
            step.insertedItems = insertedItems;
            step.duration = duration;
            step.delayTime = delayTime;
            step.jumpPower = jumpPower;
            step.isRemaining = isRemaining;
            step.fast = fast;
            step.stage = Stage.Begin;
            return step;
        }

        /// <inheritdoc />
        public override bool MoveNext()
        {
            Current = null;
            switch (stage)
            {
                case Stage.Begin:
                    stage = Stage.Claim;
                    if (group.IsOnProcess)
                    {
                        return Yield(wait.While(anotherInsertionRuns, "another insertion into the same group to finish"));
                    }

                    goto case Stage.Claim;
                case Stage.Claim:
                    Claim();
                    stage = Stage.Moving;
                    goto case Stage.Moving;
                case Stage.Moving:
                    if (SendBlocks())
                        return true;
                    stage = Stage.Settle;
                    if (StartLanding())
                        return true;
                    goto case Stage.Settle;
                case Stage.Settle:
                    stage = Stage.Done;
                    Settle();
                    return false;
                default:
                    return false;
            }
        }

        /// <inheritdoc />
        protected override void Recycle()
        {
            Current = null;
            wait.Clear();
            group = null!;
            insertedItems = null!;
            inserted = null!;
            Pool.Return(this);
        }

        private void Claim()
        {
            group.IsInsertingItemsDone = false;
            group.IsOnProcess = true;
            target = group.GetLatestItemPosition() + group.stackedUpVector;
            inserted = group.StartInsertedList(insertedItems.Count);
            group.stackedItems.EnsureCapacity(group.stackedItems.Count + insertedItems.Count);
            pace = pace?.Restart() ?? BoardStep.Pace();
        }

        // Moves the blocks onto the group's stack at the board's pace: one by one, each jumping off at once, or in the fast
        // form in batches that only count; true while the step waits for the pace.
        private bool SendBlocks()
        {
            while (insertedItems.Count > 0)
            {
                var block = group.PushInserted(insertedItems, inserted);
                if (fast)
                {
                    block.SetValue(group.stackedItems.Count);
                    if (inserted.Count % FastInsertBatch == 0 && pace!.Next())
                        return Yield(pace);
                    continue;
                }

                if (block is SphereObjectController sphere)
                    sphere.isMovingDone = false;
                var remainingJump = isRemaining && group.stackedItems.Count < GlobalVariables.MajorGameValue;
                MovementManager.instance!.Jump(block.Transform, target, duration, delayTime, jumpPower, remainingJump);
                target += group.stackedUpVector;
                block.SetValue(group.stackedItems.Count);
                if (pace!.Next())
                    return Yield(pace);
            }

            return false;
        }

        // Waits for the blocks to arrive: for every jump to land, or in the fast form for one jump of them all, along the
        // arc of the last block to the top of the group (nothing to wait for when no block came); true while the step waits.
        private bool StartLanding()
        {
            if (!fast)
                return Yield(wait.Until(insertedLanded, "inserted blocks to land"));
            if (inserted.Count == 0)
                return false;

            // PERF: each block jumps on a recycled tween of its own, shifted as the last block is, rather than riding on
            // it: a block that carried the others made a list of children of its own the first time it did.
            var last = inserted[^1].Transform;
            var shift = target - last.Position;
            for (var i = 0; i < inserted.Count - 1; i++)
            {
                var block = inserted[i].Transform;
                RecycledTweens.JumpTo(block, block.Position + shift, 0.5f, 1, duration, Ease.InOutQuad);
            }

            return Yield(RecycledTweens.JumpTo(last, target, 0.5f, 1, duration, Ease.InOutQuad).Wait);
        }

        private bool Yield(object what)
        {
            Current = what;
            return true;
        }

        private void Settle()
        {
            var here = group.Transform;
            here.ReserveChildren(here.Children.Count + inserted.Count);
            if (fast)
            {
                for (var i = 0; i < inserted.Count; i++)
                {
                    inserted[i].Transform.SetParent(here);
                    inserted[i].Transform.Position = target + group.stackedUpVector * i;
                }
            }

            group.FinishInsertion(inserted);
        }
    }
}
