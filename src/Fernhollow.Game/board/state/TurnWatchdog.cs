using System.Globalization;
using Fernhollow.Engine;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;
using Fernhollow.Game.Board.Throwing;

namespace Fernhollow.Game.Board.State;

/// <summary>
/// Notices a turn that stopped moving: when neither state machine, the running merge sequences, the moves nor the center
/// stack have changed for the routine watchdog's limit of game time while the game is not waiting for the player, it
/// reports once what the game waits for. It catches stalls that no single routine's watchdog sees, such as
/// a sequence count that nothing will ever lower.
/// </summary>
public sealed class TurnWatchdog : Component
{
    private (States, StatesGrid, int, int, MultiObjectController?, bool) lastProgress;
    private double lastProgressAt;
    private bool reported;

    // The same generous limit as the routine watchdog, so both speak about one stall at about the same time.
    private static float LimitSeconds => EngineServices.Current.Routines.WatchdogSeconds;

    /// <inheritdoc />
    protected override void Update()
    {
        var progress = Progress();

        // Compared item by item with ==: a tuple's Equals asks each item's default comparer, which in precompiled code
        // boxes the two state enums every frame until the method is compiled again at run time.
        if (progress != lastProgress || IsWaitingForPlayer())
        {
            lastProgress = progress;
            lastProgressAt = Time.Now;
            reported = false;
            return;
        }

        var limit = LimitSeconds;
        if (reported || limit <= 0 || Time.Now - lastProgressAt <= limit)
            return;
        reported = true;
        Log.Error(string.Format(CultureInfo.InvariantCulture, "The turn has made no progress for {0:0.#} s: it waits for {1}.", Time.Now - lastProgressAt, WaitingFor()));
    }

    /// <summary>What the game waits for now, in words: the board, the merges, the throw, and every routine's own wait.</summary>
    public static string WaitingFor()
    {
        var parts = new List<string>();
        var board = GridStateManager.Instance?.CurrentStateGrid ?? StatesGrid.NA;
        switch (board)
        {
            case StatesGrid.GridInitializing:
                parts.Add("the board to finish building");
                break;
            case StatesGrid.GridMovingUp:
                parts.Add("the board to finish moving away from the player");
                break;
            case StatesGrid.GridFilling:
                parts.Add("the board to finish refilling");
                break;
            case StatesGrid.GridControl:
                parts.Add("the board check to choose a move or a refill");
                break;
        }

        var sequences = StackSlotManager.Instance?.SequenceControllerCount ?? 0;
        if (sequences > 0)
            parts.Add(string.Format(CultureInfo.InvariantCulture, "{0} merge sequence{1} to finish", sequences, sequences == 1 ? "" : "s"));
        var state = StateManager.Instance?.CurrentState;
        if (state == States.Throwing)
            parts.Add("the thrown stack to land");
        if (StackSlotManager.Instance?.GetActiveMultiObjectController() is { IsInitializeStackUpControllerDone: false })
            parts.Add("the center stack to be built");
        parts.AddRange(EngineServices.Current.Routines.DescribeWaits());
        if (parts.Count == 0)
            parts.Add(string.Format(CultureInfo.InvariantCulture, "nothing that is running (game state {0}, board state {1})", state, board));
        return string.Join("; ", parts);
    }

    private static (States, StatesGrid, int, int, MultiObjectController?, bool) Progress()
    {
        var slots = StackSlotManager.Instance;
        return (
            StateManager.Instance?.CurrentState ?? default,
            GridStateManager.Instance?.CurrentStateGrid ?? StatesGrid.NA,
            slots?.SequenceControllerCount ?? 0,
            MoveCounter.MovesCount,
            slots?.GetActiveMultiObjectController(),
            slots?.IsActiveCenterObjectWaiting() ?? false);
    }

    // The board has settled and nothing runs: the next step is the player's (a throw, or a choice on a popup).
    private static bool IsWaitingForPlayer() => GameManager.instance is { IsGameFinished: true } || IsBoardSettled();

    /// <summary>The board is ready, no merge sequence runs and no thrown stack is in flight.</summary>
    internal static bool IsBoardSettled() =>
        GridStateManager.Instance?.CurrentStateGrid == StatesGrid.GridReady && StackSlotManager.Instance is { SequenceControllerCount: 0 } slots && !slots.IsThrowInFlight;
}
