using System.Numerics;
using Fernhollow.Engine.Audio;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

public partial class ObjectStackUpController
{
    /// <summary>
    /// The collection of a group's whole tens as a reusable routine step: one ten after the other leaves the top, stacked
    /// on one carrier, and flies to the goal of its colour (or the rainbow goal), or shrinks away when no open goal wants
    /// it; fewer than ten blocks stay.
    /// </summary>
    /// <remarks>PERF: every merge that reaches ten runs one; the step, its ten and its waits serve one collection after another.</remarks>
    private sealed class TenCollectionStep : RoutineStep
    {
        private static readonly StepPool<TenCollectionStep> Pool = new();

        private readonly List<BaseObjectController> ten = new(GlobalVariables.MajorGameValue);
        private readonly ConditionWait shrunk = new();
        private readonly Func<bool> watchedShrunk;
        private readonly TimedWait boardStep = new(BoardStep.Seconds);
        private ObjectStackUpController group = null!;
        private SphereObjectController? flying;
        private SphereObjectController? watched;
        private float scaleDuration;
        private int total;
        private int tens;
        private int next;
        private int remaining;
        private Stage stage;

        /// <summary>Makes a free step; steps come from <see cref="Rent"/>.</summary>
        public TenCollectionStep() => watchedShrunk = () => watched!.isScaleDone;

        private enum Stage
        {
            Begin,
            NextTen,
            Landed,
            TenDone,
            Done,
        }

        /// <summary>The collection of <paramref name="group"/>'s tens; the routine that runs it recycles it.</summary>
        public static TenCollectionStep Rent(ObjectStackUpController group, float scaleDuration)
        {
            var step = Pool.Rent();
            step.group = group;
            step.scaleDuration = scaleDuration;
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
                        group.ParentCell?.HideeText();
                        total = group.stackedItems.Count;
                        tens = total / GlobalVariables.MajorGameValue;
                        group.isWaitingTenItemsCount = tens;
                        next = 1;
                        stage = Stage.NextTen;
                        break;
                    case Stage.NextTen:
                        if (next > tens)
                        {
                            stage = Stage.Done;
                            return group.isWaitingTenItemsCount > 0 && Yield(boardStep.For(BoardStep.Seconds));
                        }

                        remaining = total - (GlobalVariables.MajorGameValue * next++);
                        if (StartTen())
                            return true;
                        break;
                    case Stage.Landed:
                        stage = Stage.TenDone;
                        if (flying is not null)
                            return Yield(WaitToShrink(flying, "a collected ten to finish shrinking"));
                        break;
                    case Stage.TenDone:
                        foreach (var block in ten)
                            block.Release();
                        ten.Clear();
                        group.value = remaining;
                        group.isWaitingTenItemsCount--;
                        stage = Stage.NextTen;
                        break;
                    default:
                        return false;
                }
            }
        }

        /// <inheritdoc />
        protected override void Recycle()
        {
            Current = null;
            shrunk.Clear();
            ten.Clear();
            group = null!;
            flying = null;
            watched = null;
            Pool.Return(this);
        }

        private ConditionWait WaitToShrink(SphereObjectController block, string what)
        {
            watched = block;
            return shrunk.Until(watchedShrunk, what);
        }

        private bool Yield(object what)
        {
            Current = what;
            return true;
        }

        // Takes the next ten off the top and sends it off; true while the step waits for it (the stage says what comes next).
        private bool StartTen()
        {
            group.ParentCell?.HideeText();
            var stacked = group.stackedItems;
            for (var i = 0; i < GlobalVariables.MajorGameValue && stacked.Count > 0; i++)
            {
                var block = stacked.Pop();
                block.Transform.SetParent(null);
                ten.Add(block);
            }

            if (ten.Count == 0)
                return false;
            var carrier = ten[^1];
            carrier.Transform.LocalRotation = Quaternion.Identity;
            // The other nine ride on the carrier, and its count label with them.
            carrier.Transform.ReserveChildren(ten.Count);
            for (var i = 0; i < ten.Count - 1; i++)
                ten[i].Transform.SetParent(carrier.Transform);
            if (stacked.Count > 0)
                stacked.Peek().SetValue(remaining);

            var goals = GoalTargets.Current;
            var hasRainbow = goals?.HasObjectTypeInGoals(ItemType.Rainbow) ?? false;
            var hasColour = goals?.HasObjectTypeInGoals(group.ItemType) ?? false;
            if (goals is not null && (hasRainbow || hasColour) && !goals.IsCompletedGoal(hasRainbow ? ItemType.Rainbow : group.ItemType))
            {
                stage = Stage.Landed;
                return Yield(FlyToGoal(goals, carrier, hasRainbow));
            }

            stage = Stage.TenDone;
            return Vanish();
        }

        // Sends the carrier, flattened, with its "10" label, to the goal; returns the flight's wait.
        private object FlyToGoal(IGoalTargets goals, BaseObjectController carrier, bool hasRainbow)
        {
            var goal = hasRainbow ? ItemType.Rainbow : group.ItemType;
            var flat = carrier.Transform.LocalScale with { Y = CarrierHeightScale };
            carrier.Transform.LocalScale = flat;
            flying = carrier as SphereObjectController;
            flying?.ShowLabel(TenText, CarrierLabelHeight);
            goals.UpdateInvisibleGoalHandlers(goal);
            BoardFeedback.Haptic(HapticPattern.LightImpact);
            BoardFeedback.PlaySound(BoardFeedback.MoveGoalsClip);
            VFXController.instance?.ShowStar(carrier.Transform.Position, group.ItemType, hasRainbow);
            if (flying is not null)
                flying.isScaleDone = false;
            var motion = MovementManager.instance!;
            var duration = TurnTempo.Scale(BoardSettings.Speeds.MovingGoalsDuration);
            motion.ScaleObjectTween(carrier.Transform, flat / 2f, duration, 0f);
            return motion.MoveObjectToGoal(carrier.Transform, carrier.Transform.Position, goals.GetGoalUIPosition(goal), duration, group.ItemType, hasRainbow).Wait;
        }

        // Shrinks the ten away one block after the other; true while the step waits for the last.
        private bool Vanish()
        {
            BoardFeedback.PlaySound(BoardFeedback.HideClip);
            BoardFeedback.Haptic(HapticPattern.LightImpact);
            var motion = MovementManager.instance!;
            for (var i = 0; i < ten.Count; i++)
            {
                if (ten[i] is SphereObjectController sphere)
                    sphere.isScaleDone = false;
                motion.ScaleObjectTween(ten[i].Transform, Vector3.Zero, TurnTempo.Scale(scaleDuration / 2f), TurnTempo.Scale(VanishStagger * i));
            }

            return ten[^1] is SphereObjectController last && Yield(WaitToShrink(last, "a vanishing ten to finish shrinking"));
        }
    }
}
