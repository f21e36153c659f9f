using System.Collections;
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
    // refill and each of its passes have their own), and so are the new cells per row.
    private readonly List<int> refillRows = [];
    private readonly List<int> refillLines = [];
    private readonly List<int> passLines = [];
    private int[] missingCounts = [];

    /// <summary>
    /// Routine: closes emptied rows (when there are more of them than emptied lines) or emptied lines, pass after pass,
    /// with new cells coming in from beyond the far line, then raises <c>OnGridReady</c>.
    /// </summary>
    public IEnumerator FillGrid() => RefillStep.Rent(this);

    // PERF: the new cells each row gets in a refill pass, in one kept array while the board keeps its rows.
    private int[] MissingCounts(Grid board)
    {
        if (missingCounts.Length != board.GetRowLength())
            missingCounts = new int[board.GetRowLength()];
        return missingCounts;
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
