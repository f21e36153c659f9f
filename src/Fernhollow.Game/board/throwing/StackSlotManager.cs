using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.Lifecycle;

namespace Fernhollow.Game.Board.Throwing;

/// <summary>
/// Makes each center stack, flies a thrown stack to its landing cell, starts one merge sequence per group of it and
/// counts the sequences that run; the last one to end closes the turn.
/// </summary>
public sealed partial class StackSlotManager : Component
{
    private static readonly PerGameSlot<StackSlotManager> Instances = new();

    /// <summary>Every center stack made in this level, in creation order; the last is the active center stack.</summary>
    public readonly List<MultiObjectController> multiObjectControllers = new();

    /// <summary>The board, taken from the board manager at level start.</summary>
    public Grid? grid;

    /// <summary>Row of the latest throw.</summary>
    public int currentRowIndex;

    private int sequenceControllerCount;

    /// <summary>The center-stack manager of the game on this thread, or null when the scene has none.</summary>
    public static StackSlotManager? Instance => Instances.Get();

    /// <summary>Merge sequences registered and not yet completed.</summary>
    public int SequenceControllerCount => GetSequenceControllerCount();

    /// <summary>At level start: takes the board from the board manager.</summary>
    public void StartStackSlotManager() => grid = GridManager.instance?.grid;

    /// <summary>The active center stack (the last one made), or null when none was made yet.</summary>
    public MultiObjectController? GetActiveMultiObjectController() =>
        multiObjectControllers.Count > 0 ? multiObjectControllers[^1] : null;

    /// <summary>Appends a center stack; it becomes the active one.</summary>
    public void AddMultiObjectController(MultiObjectController cell) => multiObjectControllers.Add(cell);

    /// <summary>Removes a center stack from the list.</summary>
    public void RemoveMultiObjectController(MultiObjectController cell) => multiObjectControllers.Remove(cell);

    /// <summary>Replaces the active center stack by <paramref name="cell"/> (a booster's throwable cell).</summary>
    public void ChangeTheLastMultiObjectController(MultiObjectController cell)
    {
        if (multiObjectControllers.Count > 0)
            multiObjectControllers.RemoveAt(multiObjectControllers.Count - 1);
        multiObjectControllers.Add(cell);
    }

    /// <summary>True when the active center stack is a booster.</summary>
    public bool isCurrentObjectPowerup() => multiObjectControllers.Count > 0 && multiObjectControllers[^1].IsPowerUp;

    /// <summary>Registers one more running merge sequence.</summary>
    public void IncreaseSequenceCount() => sequenceControllerCount++;

    /// <summary>Registers the end of a merge sequence.</summary>
    public void DecreaseSequenceCount() => sequenceControllerCount--;

    /// <summary>Merge sequences registered and not yet completed.</summary>
    public int GetSequenceControllerCount() => sequenceControllerCount;

    /// <summary>True while some merge sequence runs.</summary>
    public bool HasActiveSequence() => GetSequenceControllerCount() != 0;

    /// <summary>The row whose front square is nearest to <paramref name="x"/>; the lower row on equal distance.</summary>
    public int GetClosestRowIndex(float x)
    {
        var board = Board();
        var best = 0;
        var bestDistance = float.MaxValue;
        for (var r = 0; r < board.GetRowLength(); r++)
        {
            var distance = MathF.Abs(board.GetWorldPosition(r, 0).X - x);
            if (distance < bestDistance)
            {
                best = r;
                bestDistance = distance;
            }
        }

        return best;
    }

    /// <summary>True when the row nearest to <paramref name="x"/> has a free landing cell; a row whose front line is taken has none.</summary>
    public bool IsTargetCellEmpty(float x)
    {
        var board = Board();
        var row = GetClosestRowIndex(x);
        var landing = Math.Max(board.GetMinColumnIndex(row) - 1, 0);
        return board.GetElement<IBaseGridObject>(row, landing) is null;
    }

    /// <summary>True while a thrown stack is on its way to the board.</summary>
    public bool IsThrowInFlight => isThrowInFlight;

    /// <summary>True when the active center stack has been made but not thrown yet (for example it was sent back).</summary>
    public bool IsActiveCenterObjectWaiting() =>
        !isThrowInFlight && GetActiveMultiObjectController() is { rowIndex: -1, columnIndex: -1 };

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    private Grid Board() => grid ?? GridManager.instance?.grid
        ?? throw new InvalidOperationException("The center-stack manager has no board yet: the level has not started.");
}
