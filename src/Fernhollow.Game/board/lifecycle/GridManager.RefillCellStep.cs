using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Board.Lifecycle;

public sealed partial class GridManager
{
    /// <summary>
    /// One new cell of a refill as a reusable routine step: built beyond the far line at its virtual column, possibly a
    /// SunBlossom lift; once its pile is built it joins the board at its square.
    /// </summary>
    /// <remarks>PERF: every refill starts one per new cell; the step, its wait and the wait's check serve one cell after another.</remarks>
    private sealed class RefillCellStep : RoutineStep
    {
        private static readonly StepPool<RefillCellStep> Pool = new();

        private readonly ConditionWait built = new();
        private readonly Func<bool> cellBuilt;
        private GridManager owner = null!;
        private Grid board = null!;
        private MultiObjectController? cell;
        private int row;
        private int column;
        private int virtualColumn;

        /// <summary>Makes a free step; steps come from <see cref="Rent"/>.</summary>
        public RefillCellStep() => cellBuilt = () => cell!.IsInitializeStackUpControllerDone;

        /// <summary>The new cell for square (<paramref name="row"/>, <paramref name="column"/>) of <paramref name="owner"/>'s board; the routine that runs it recycles it.</summary>
        public static RefillCellStep Rent(GridManager owner, Grid board, int row, int column, int virtualColumn)
        {
            var step = Pool.Rent();
            step.owner = owner;
            step.board = board;
            step.row = row;
            step.column = column;
            step.virtualColumn = virtualColumn;
            step.cell = null;
            return step;
        }

        /// <inheritdoc />
        public override bool MoveNext()
        {
            if (cell is null)
            {
                cell = Build();
                Current = built.Until(cellBuilt, "a refilled cell to finish building");
                return true;
            }

            cell.GameObject.Tag = GlobalVariables.BaseObjectTag;
            cell.PreviousColumnIndex = virtualColumn;
            board.SetItem(cell, row, column);
            if (GameParameterManager.instance?.currentGameParameters.gameParameterDatas.SimulationParameters.HasSimulation == true)
                ReportRefill(cell);
            owner.filledMissingItemCount++;
            Current = null;
            return false;
        }

        /// <inheritdoc />
        protected override void Recycle()
        {
            Current = null;
            built.Clear();
            owner = null!;
            board = null!;
            cell = null;
            Pool.Return(this);
        }

        private MultiObjectController Build()
        {
            var made = UtilsClass.CreateGridObject(owner.StackContainer.Transform, row, column, board.GetWorldPosition(row, virtualColumn), Vector3.One, hasScaleAnim: false);
            made.IsInitializeStackUpControllerDone = false;
            var isLift = (CellComposition.Current as NextStackComposer)?.IsRefilledCellLift() ?? false;
            made.Initialize(owner.Level, null, isFirstInitialized: false);
            if (isLift)
            {
                made.Initialize(LiftType.SunBlossom, isFirstInitialized: false);
                made.entityType = EntityType.Lift;
            }

            return made;
        }
    }
}
