using System.Numerics;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Throwing;

public sealed partial class StackSlotManager
{
    /// <summary>
    /// The making of the next center stack as a reusable routine step: the cell at its start position, its pile built
    /// (the cell's own step), then <c>CenterObjectInitialized</c>.
    /// </summary>
    /// <remarks>PERF: every turn makes one; the step serves one center stack after another.</remarks>
    private sealed class CenterStackStep : RoutineStep
    {
        private static readonly StepPool<CenterStackStep> Pool = new();

        private StackSlotManager owner = null!;
        private GridManager? board;
        private MultiObjectController? cell;

        /// <summary>The next center stack of <paramref name="owner"/>; the routine that runs it recycles it.</summary>
        public static CenterStackStep Rent(StackSlotManager owner)
        {
            var step = Pool.Rent();
            step.owner = owner;
            step.board = null;
            step.cell = null;
            return step;
        }

        /// <inheritdoc />
        public override bool MoveNext()
        {
            Current = null;
            if (cell is null)
            {
                board = GridManager.instance ?? throw new InvalidOperationException("A center stack is made under the board, and the scene has no GridManager.");
                var start = GameManager.instance?.centerObjectInitialPosition ?? Vector3.Zero;
                cell = UtilsClass.CreateGridObject(board.StackContainer.Transform, -1, -1, start, Vector3.One, hasScaleAnim: false);
                cell.entityType = EntityType.Standard;
                Current = cell.InitializeCenterController(board.isFirstCenterObject);
                return true;
            }

            board!.isFirstCenterObject = false;
            owner.AddMultiObjectController(cell);
            EventManager.instance?.CenterObjectInitialized();
            return false;
        }

        /// <inheritdoc />
        protected override void Recycle()
        {
            Current = null;
            owner = null!;
            board = null;
            cell = null;
            Pool.Return(this);
        }
    }

    /// <summary>
    /// The throw's flight as a reusable routine step: the active center stack flies to the landing cell of the row
    /// nearest to the release, is stored on the board there and starts its merge sequence.
    /// </summary>
    /// <remarks>PERF: every turn throws once; the step serves one throw after another.</remarks>
    private sealed class ThrowFlightStep : RoutineStep
    {
        private static readonly StepPool<ThrowFlightStep> Pool = new();

        private StackSlotManager owner = null!;
        private MultiObjectController? active;
        private Grid board = null!;
        private float xPos;
        private int row;
        private int column;
        private bool isPowerUp;
        private bool flying;

        /// <summary>The flight of <paramref name="owner"/>'s active stack toward <paramref name="xPos"/>; the routine that runs it recycles it.</summary>
        public static ThrowFlightStep Rent(StackSlotManager owner, float xPos)
        {
            var step = Pool.Rent();
            step.owner = owner;
            step.xPos = xPos;
            step.flying = false;
            return step;
        }

        /// <inheritdoc />
        public override bool MoveNext()
        {
            Current = null;
            if (!flying)
            {
                flying = true;
                var stacks = owner.multiObjectControllers;
                active = stacks.Count > 0 ? stacks[^1] : null;
                if (active is null)
                {
                    Log.Error("A throw was started with no center stack to throw.");
                    return false;
                }

                if (TakeOff(active))
                    return true;
            }

            Land(active!);
            return false;
        }

        /// <inheritdoc />
        protected override void Recycle()
        {
            Current = null;
            owner = null!;
            active = null;
            board = null!;
            Pool.Return(this);
        }

        // Chooses the row and starts the flight; true while the step waits for it to land.
        private bool TakeOff(MultiObjectController active)
        {
            board = owner.Board();
            row = owner.GetClosestRowIndex(xPos);
            owner.currentRowIndex = row;
            column = board.GetMinColumnIndex(row) - 1;
            isPowerUp = active.entityType == EntityType.PowerUp;
            owner.isThrowInFlight = true;
            if (isPowerUp && active.GameObject.Name == RocketName)
                return false;
            var target = board.GetWorldPosition(row, isPowerUp ? -1 : column);
            var duration = SpeedManager.Instance?.MovingCenterObjectToGridDuration ?? 0.5f;
            var motion = MovementManager.instance ?? throw new InvalidOperationException("A thrown stack flies through the motion service, and the scene has none.");
            Current = motion.MoveObjectToGrid(active.Transform, active.Transform.Position, target, duration).Wait;
            return true;
        }

        private void Land(MultiObjectController active)
        {
            owner.isThrowInFlight = false;
            if (!isPowerUp && column < 0)
            {
                owner.SendBackUnlandable(active, row);
                return;
            }

            board.SetItem(active, row, column);
            active.RowIndex = row;
            active.ColumnIndex = column;
            active.PreviousColumnIndex = column;

            // The stack stands on its square: a board move running meanwhile (continuous throwing) must not wait for it.
            active.IsMoveUpCompleted = true;
            if (GameManager.instance is { } game)
                game.IsCenterObjectDragging = false;
            owner.StartStackSlotManager(active.ID);
            if ((GameManager.instance?.IsContinuous ?? false) && active.entityType == EntityType.Standard)
                EventManager.instance?.CenterObjectInitializing();
        }
    }
}
