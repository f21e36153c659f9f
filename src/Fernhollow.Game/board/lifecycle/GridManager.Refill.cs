using System.Collections;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Board.State;

namespace Fernhollow.Game.Board.Lifecycle;

public sealed partial class GridManager
{
    /// <summary>Clip played when the board refills emptied lines or rows.</summary>
    public const string FillClip = "fillClip";

    // The tips name what the player sees: a board row looks like a column on screen.
    private const int EmptyLinesTip = 0;
    private const int EmptyRowsTip = 1;

    private int lastPassMoves;

    // PERF: a refill runs after most turns; the lists of empty rows and lines are kept from one to the next (the
    // refill and each of its passes have their own).
    private readonly List<int> refillRows = [];
    private readonly List<int> refillLines = [];
    private readonly List<int> passLines = [];

    /// <summary>
    /// Routine: closes emptied rows (when there are more of them than emptied lines) or emptied lines, pass after pass,
    /// with new cells coming in from beyond the far line, then raises <c>OnGridReady</c>.
    /// </summary>
    public IEnumerator FillGrid()
    {
        var board = grid ?? throw new InvalidOperationException("The board cannot be refilled before it is built.");
        var emptyRows = board.GetDisconnectedRows(refillRows);
        var emptyLines = board.GetDisconnectedColumns(refillLines);
        if (emptyLines.Count < emptyRows.Count)
        {
            if (ShowCleaningTip(EmptyRowsTip) is { } rowsTip)
                yield return rowsTip;
            BoardFeedback.PlaySound(FillClip);
            yield return MoveDownRowElements(emptyRows);
            GridEventManager.instance?.GridReady();
            yield break;
        }

        if (emptyLines.Count > 0)
        {
            if (ShowCleaningTip(EmptyLinesTip) is { } linesTip)
                yield return linesTip;
            BoardFeedback.PlaySound(FillClip);
        }

        while (true)
        {
            emptyLines = board.GetDisconnectedColumns(refillLines);
            if (emptyLines.Count == 0)
                break;
            yield return MoveDownGridElements();
            yield return BoardStep.Wait();
            if (missingTotalItemCount == 0 && lastPassMoves == 0)
            {
                // Nothing moved and nothing came in, so the next pass would be the same: lines that only obstacles
                // and holes fill can never close. Declare the board ready rather than loop for ever.
                Log.Error($"The refill cannot close the empty lines {string.Join(", ", emptyLines)}: only obstacles stand there.");
                break;
            }
        }

        GridEventManager.instance?.GridReady();
    }

    /// <summary>Routine: one pass over the empty lines: cells slide toward the player over them and the far squares are refilled.</summary>
    public IEnumerator MoveDownGridElements()
    {
        var board = grid ?? throw new InvalidOperationException("The board cannot be refilled before it is built.");
        var emptyLines = board.GetDisconnectedColumns(passLines);
        missingTotalItemCount = 0;
        lastPassMoves = 0;
        if (emptyLines.Count == 0)
            yield break;
        for (var r = 0; r < board.GetRowLength(); r++)
            board.DownColumnElements(r, emptyLines);
        var missing = new int[board.GetRowLength()];
        for (var r = 0; r < missing.Length; r++)
            missing[r] = Math.Min(board.GetNullElementsCountInColumn(r), emptyLines.Count);
        yield return AddMissingItems(missing, "the new cells of the line refill to finish building");
        lastPassMoves = CountCellsToMove();
        MoveALLToNewColumn(false, true);
        yield return Wait.While(AnyCellMoving, "every board cell to finish its slide over the empty lines");
        ClearMoveFlags();
    }

    /// <summary>Routine: refills every emptied row in <paramref name="disconnectedRows"/> over its whole length but column 0; the new cells come in with a low jump.</summary>
    public IEnumerator MoveDownRowElements(List<int> disconnectedRows)
    {
        var board = grid ?? throw new InvalidOperationException("The board cannot be refilled before it is built.");
        var missing = new int[board.GetRowLength()];
        for (var r = 0; r < missing.Length; r++)
            missing[r] = disconnectedRows.Contains(r) ? board.GetNullElementsCountInColumn(r) : 0;
        yield return AddMissingItems(missing, "the new cells of the row refill to finish building");
        MoveALLToNewColumn(true, false);
        yield return Wait.While(AnyCellMoving, "every board cell to finish coming into the refilled rows");
        ClearMoveFlags();
    }

    private IEnumerator AddMissingItems(int[] missing, string waitingFor)
    {
        missingTotalItemCount = missing.Sum();
        filledMissingItemCount = 0;
        FillGridWithMissingItems(missing);
        yield return Wait.Until(() => filledMissingItemCount >= missingTotalItemCount, waitingFor);
    }

    // Shows a one-time tip and returns the wait while the player reads it, or null when no tip opened. PERF: asked on
    // every refill, and the tip opens once, so the wait is made only then.
    private static IEnumerator? ShowCleaningTip(int index)
    {
        var onboarding = BoardHooks.Onboarding;
        if (onboarding is null)
            return null;
        onboarding.ShowGridCleaningIntroductions(index);
        return onboarding.isOpenedCleaningIntroduction ? WhileTipOpen(onboarding) : null;
    }

    // A person may take as long as they like, so this is a plain frame loop, not a watched wait.
    private static IEnumerator WhileTipOpen(IOnboarding onboarding)
    {
        while (onboarding.isOpenedCleaningIntroduction)
            yield return null;
    }

    private int CountCellsToMove()
    {
        var count = 0;
        foreach (var cell in Cells())
        {
            if (cell.PreviousColumnIndex != cell.ColumnIndex)
                count++;
        }

        return count;
    }
}
