using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;

namespace Fernhollow.Game.Board.Lifecycle;

public sealed partial class GridManager
{
    /// <summary>
    /// The refill after a turn as a reusable routine step: emptied rows (when there are more of them than emptied lines)
    /// are refilled over their whole length, or the emptied lines are closed pass after pass, each pass sliding the
    /// cells over them and bringing new cells in from beyond the far line; then <c>OnGridReady</c>.
    /// </summary>
    /// <remarks>PERF: most turns end with a refill; the step, its waits and their checks serve one refill after another.</remarks>
    private sealed class RefillStep : RoutineStep
    {
        private static readonly StepPool<RefillStep> Pool = new();

        private readonly ConditionWait wait = new();
        private readonly TimedWait boardStep = new(BoardStep.Seconds);
        private readonly Func<bool> allNewCellsBuilt;
        private readonly Func<bool> anyCellMoving;
        private GridManager owner = null!;
        private Grid board = null!;
        private List<int> emptyRows = null!;
        private Stage stage;

        /// <summary>Makes a free step; steps come from <see cref="Rent"/>.</summary>
        public RefillStep()
        {
            allNewCellsBuilt = () => owner.filledMissingItemCount >= owner.missingTotalItemCount;
            anyCellMoving = () => owner.AnyCellMoving();
        }

        private enum Stage
        {
            Begin,
            RowsTipShown,
            RowsBuilt,
            RowsSettled,
            LinesTipShown,
            Pass,
            PassBuilt,
            PassSettled,
            PassDone,
            Ready,
            Done,
        }

        /// <summary>The refill of <paramref name="owner"/>'s board; the routine that runs it recycles it.</summary>
        public static RefillStep Rent(GridManager owner)
        {
            var step = Pool.Rent();
            step.owner = owner;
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
                    case Stage.RowsTipShown:
                        BoardFeedback.PlaySound(FillClip);
                        var missing = owner.MissingCounts(board);
                        for (var r = 0; r < missing.Length; r++)
                            missing[r] = emptyRows.Contains(r) ? board.GetNullElementsCountInColumn(r) : 0;
                        stage = Stage.RowsBuilt;
                        return Yield(AddMissing(missing, "the new cells of the row refill to finish building"));
                    case Stage.RowsBuilt:
                        owner.MoveALLToNewColumn(true, false);
                        stage = Stage.RowsSettled;
                        return Yield(wait.While(anyCellMoving, "every board cell to finish coming into the refilled rows"));
                    case Stage.RowsSettled:
                        owner.ClearMoveFlags();
                        stage = Stage.Ready;
                        break;
                    case Stage.LinesTipShown:
                        BoardFeedback.PlaySound(FillClip);
                        stage = Stage.Pass;
                        break;
                    case Stage.Pass:
                        if (board.GetDisconnectedColumns(owner.refillLines).Count == 0)
                        {
                            stage = Stage.Ready;
                            break;
                        }

                        if (StartPass())
                            return true;
                        break;
                    case Stage.PassBuilt:
                        owner.lastPassMoves = owner.CountCellsToMove();
                        owner.MoveALLToNewColumn(false, true);
                        stage = Stage.PassSettled;
                        return Yield(wait.While(anyCellMoving, "every board cell to finish its slide over the empty lines"));
                    case Stage.PassSettled:
                        owner.ClearMoveFlags();
                        stage = Stage.PassDone;
                        return Yield(boardStep.For(BoardStep.Seconds));
                    case Stage.PassDone:
                        stage = Stage.Pass;
                        if (owner.missingTotalItemCount == 0 && owner.lastPassMoves == 0)
                        {
                            // Nothing moved and nothing came in, so the next pass would be the same: lines that only obstacles
                            // and holes fill can never close. Declare the board ready rather than loop for ever.
                            Log.Error($"The refill cannot close the empty lines {string.Join(", ", owner.refillLines)}: only obstacles stand there.");
                            stage = Stage.Ready;
                        }

                        break;
                    case Stage.Ready:
                        stage = Stage.Done;
                        GridEventManager.instance?.GridReady();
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
            wait.Clear();
            owner = null!;
            board = null!;
            emptyRows = null!;
            Pool.Return(this);
        }

        // Chooses rows or lines and shows the tip for it; true while the step waits for the player to read it.
        private bool Begin()
        {
            board = owner.grid ?? throw new InvalidOperationException("The board cannot be refilled before it is built.");
            emptyRows = board.GetDisconnectedRows(owner.refillRows);
            var emptyLines = board.GetDisconnectedColumns(owner.refillLines);
            if (emptyLines.Count < emptyRows.Count)
            {
                stage = Stage.RowsTipShown;
                return ShowCleaningTip(EmptyRowsTip) is { } rowsTip && Yield(rowsTip);
            }

            if (emptyLines.Count == 0)
            {
                stage = Stage.Pass;
                return false;
            }

            stage = Stage.LinesTipShown;
            return ShowCleaningTip(EmptyLinesTip) is { } linesTip && Yield(linesTip);
        }

        // One pass over the empty lines: the cells slide toward the player over them and the far squares are refilled;
        // true while the step waits for the new cells (a pass with no empty line does nothing and waits one board step).
        private bool StartPass()
        {
            var emptyLines = board.GetDisconnectedColumns(owner.passLines);
            owner.missingTotalItemCount = 0;
            owner.lastPassMoves = 0;
            if (emptyLines.Count == 0)
            {
                stage = Stage.PassDone;
                return Yield(boardStep.For(BoardStep.Seconds));
            }

            for (var r = 0; r < board.GetRowLength(); r++)
                board.DownColumnElements(r, emptyLines);
            var missing = owner.MissingCounts(board);
            for (var r = 0; r < missing.Length; r++)
                missing[r] = Math.Min(board.GetNullElementsCountInColumn(r), emptyLines.Count);
            stage = Stage.PassBuilt;
            return Yield(AddMissing(missing, "the new cells of the line refill to finish building"));
        }

        // Starts the new cells of missing and returns the wait for all of them to be built.
        private ConditionWait AddMissing(int[] missing, string what)
        {
            owner.missingTotalItemCount = missing.Sum();
            owner.filledMissingItemCount = 0;
            owner.FillGridWithMissingItems(missing);
            return wait.Until(allNewCellsBuilt, what);
        }

        private bool Yield(object what)
        {
            Current = what;
            return true;
        }
    }
}
