using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

public partial class MultiObjectController
{
    /// <summary>
    /// A cell's pile build as a reusable routine step: each group is taken from the group pool, laid on the pile and
    /// built (its own step) one after the other; then the count label shows and the cell reports the pile built. A
    /// center stack's step first composes its groups, when it first runs.
    /// </summary>
    /// <remarks>PERF: every new cell and center stack builds its pile through one; the step serves one pile after another.</remarks>
    private sealed class PileBuildStep : RoutineStep
    {
        private static readonly StepPool<PileBuildStep> Pool = new();

        private MultiObjectController cell = null!;
        private IReadOnlyList<StackObjectDefinition>? groups;
        private ObjectStackUpController? group;
        private bool isFirstInitialized;
        private bool started;
        private int next;

        /// <summary>The build of <paramref name="groups"/> (push order) on <paramref name="cell"/>, or, with none, of the center stack it composes first; the routine that runs it recycles it.</summary>
        public static PileBuildStep Rent(MultiObjectController cell, IReadOnlyList<StackObjectDefinition>? groups, bool isFirstInitialized)
        {
            var step = Pool.Rent();
            step.cell = cell;
            step.groups = groups;
            step.isFirstInitialized = isFirstInitialized;
            step.group = null;
            step.started = false;
            step.next = 0;
            return step;
        }

        /// <inheritdoc />
        public override bool MoveNext()
        {
            Current = null;
            if (!started)
            {
                started = true;
                groups ??= CellComposition.ComposeCenterStack(cell, isFirstInitialized);
                cell.IsInitializeStackUpControllerDone = false;
                cell.Transform.ReserveChildren(cell.Transform.Children.Count + groups.Count + (cell.stackedCountLabel is null ? 1 : 0));
            }
            else if (group is not null)
            {
                Lay(group);
                group = null;
            }

            if (next < groups!.Count && ObjectPoolingManager.Instance!.StandardStackUpControllerPool.GetStackUpController() is { } taken)
            {
                group = taken;
                Current = Start(taken, next++);
                return true;
            }

            if (cell.entityType != EntityType.Obstacle)
                cell.ShowText(isFirstInitialized);
            cell.IsInitializeStackUpControllerDone = true;
            return false;
        }

        /// <inheritdoc />
        protected override void Recycle()
        {
            Current = null;
            cell = null!;
            groups = null;
            group = null;
            Pool.Return(this);
        }

        // Lays group j on the pile and returns its build.
        private object Start(ObjectStackUpController taken, int j)
        {
            var definition = groups![j];
            taken.Transform.Position = cell.NestPosition();
            taken.Transform.SetParent(cell.Transform);
            taken.ItemType = definition.ItemType;
            taken.value = definition.InitialStackedUpValue;
            var speed = BoardSettings.Speeds.InitializeSpeedUp;
            return taken.InitalizeStackedItems(definition.InitialStackedUpValue, definition.ItemType, speed, j == 0, isFirstInitialized);
        }

        // A built group joins the pile's stack.
        private void Lay(ObjectStackUpController built)
        {
            if (cell.IsIceCell)
                built.Transform.LocalScale = new Vector3(UnderIceScale);
            cell.ObjectStackUpControllerStack.Push(built);
            cell.StackUpGroupCount = cell.ObjectStackUpControllerStack.Count;
        }
    }
}
