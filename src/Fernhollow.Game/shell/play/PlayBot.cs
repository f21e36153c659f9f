using Fernhollow.Engine;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Shell.Gift;
using Fernhollow.Game.Shell.Onboarding;

namespace Fernhollow.Game.Shell.Play;

/// <summary>
/// Plays the level of its scene without a player: throws every new center stack where its <see cref="ThrowPicker"/>
/// says, declines the out-of-moves offer, and records how the level ended.
/// </summary>
public sealed class PlayBot : Component
{
    private EventManager? events;
    private ScreenManager? screens;

    // A stack was dealt while no row could take it; with continuous throwing the board may still be moving away, so
    // the throw is tried again every frame until the board has settled.
    private bool isThrowPending;

    private readonly List<float> turnSeconds = new();

    // Game time of the throw that opened the turn now running, or null between turns; and whether the board has been
    // busy since that throw.
    private double? turnStartedAt;
    private bool turnWentBusy;

    /// <summary>Where the stacks go.</summary>
    public ThrowPicker? picker;

    /// <summary>Stacks thrown so far.</summary>
    public int Throws { get; private set; }

    /// <summary>Game seconds of every finished turn, from the throw to the next stack being ready, the last move's board settling or the level's end.</summary>
    public IReadOnlyList<float> TurnSeconds => turnSeconds;

    /// <summary>The outcome, once the level has ended.</summary>
    public PlayResult? Result { get; private set; }

    /// <summary>True when a stack was ready but no row could take it, so the attempt cannot go on.</summary>
    public bool IsStuck { get; private set; }

    /// <summary>True once the attempt is over, ended or stuck.</summary>
    public bool IsOver => Result is not null || IsStuck;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        events = EventManager.instance;
        screens = ScreenManager.instance;
        if (events is not null)
        {
            events.OnCenterObjectInitialized += ThrowNextStack;
            events.OnGameFinished += RecordResult;
        }

        if (screens is not null)
            screens.ScreenChanged += DeclineOffer;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (events is not null)
        {
            events.OnCenterObjectInitialized -= ThrowNextStack;
            events.OnGameFinished -= RecordResult;
        }

        if (screens is not null)
            screens.ScreenChanged -= DeclineOffer;
        events = null;
        screens = null;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // A tip or an opened gift chest holds the board until the player answers: the bot reads the tip and takes the gift.
        if (FeatureTipPopup.Instance is { IsOpen: true, IsAnimating: false } tip)
            tip.exitButton.Click();
        if (GiftPanelController.instance is { popup: { IsOpen: true, IsAnimating: false } } gift)
            gift.collectButton.Click();
        if (isThrowPending)
            ThrowNextStack();
        CloseLastTurnOnceSettled();
    }

    // The last move's turn ends when its board settles: what follows (the out-of-moves offer, the end of the level) is
    // the player's to answer, not a wait on the board.
    private void CloseLastTurnOnceSettled()
    {
        if (turnStartedAt is null)
            return;
        if (!TurnWatchdog.IsBoardSettled())
            turnWentBusy = true;
        else if (turnWentBusy && MovesLeft() <= 0)
            CloseTurn();
    }

    private static int MovesLeft() => UIController.instance?.MovesCount ?? 0;

    // Nothing on the board can still free a landing cell: no merge runs and the board has moved and refilled.
    private static bool IsBoardSettled() =>
        GridStateManager.Instance?.CurrentStateGrid is StatesGrid.GridReady && StackSlotManager.Instance is { SequenceControllerCount: 0 };

    /// <summary>Throws the center stack that waits now, for a bot that joins a level already under way.</summary>
    public void ThrowWaitingStack() => ThrowNextStack();

    private void CloseTurn()
    {
        if (turnStartedAt is { } start)
            turnSeconds.Add((float)(EngineServices.Current.Clock.Time - start));
        turnStartedAt = null;
        turnWentBusy = false;
    }

    private void ThrowNextStack()
    {
        CloseTurn();
        isThrowPending = false;
        if (picker is null || Result is not null || GameManager.instance is not { IsGameFinished: false } || MovesLeft() <= 0)
            return;
        var grid = GridManager.instance?.grid;
        var slots = StackSlotManager.Instance;
        var input = InteractionController.instance;
        if (grid is null || slots is null || input is null)
            return;
        var centres = Enumerable.Range(0, grid.GetRowLength()).Select(row => grid.GetWorldPosition(row, 0).X).ToList();
        if (!centres.Any(slots.IsTargetCellEmpty))
        {
            if (IsBoardSettled())
                IsStuck = true;
            else
                isThrowPending = true;
            return;
        }

        var release = picker.Next(centres, slots.IsTargetCellEmpty)!.Value;
        Throws++;
        turnStartedAt = EngineServices.Current.Clock.Time;
        input.SimulationInjection(release);
    }

    private void DeclineOffer(Screen screen)
    {
        if (screen == Screen.FAIL && Result is null)
            CanvasController.instance?.OnClickContinueExitButton();
    }

    private void RecordResult(bool isWin)
    {
        CloseTurn();
        Result ??= new PlayResult(isWin, MovesLeft(), Throws);
    }
}
