using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Goals;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;

namespace Fernhollow.Game.Shell.Play;

/// <summary>
/// Plays the level of its scene without a player: throws every new center stack where its <see cref="ThrowPicker"/>
/// says, declines the out-of-moves offer, and records how the level ended.
/// </summary>
public sealed class PlayBot : Component
{
    private EventManager? events;
    private ScreenManager? screens;

    /// <summary>Where the stacks go.</summary>
    public ThrowPicker? picker;

    /// <summary>Stacks thrown so far.</summary>
    public int Throws { get; private set; }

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

    private static int MovesLeft() => UIController.instance?.MovesCount ?? 0;

    private void ThrowNextStack()
    {
        if (picker is null || Result is not null || GameManager.instance is not { IsGameFinished: false } || MovesLeft() <= 0)
            return;
        var grid = GridManager.instance?.grid;
        var slots = StackSlotManager.Instance;
        var input = InteractionController.instance;
        if (grid is null || slots is null || input is null)
            return;
        var centres = Enumerable.Range(0, grid.GetRowLength()).Select(row => grid.GetWorldPosition(row, 0).X).ToList();
        var x = picker.Next(centres, slots.IsTargetCellEmpty);
        if (x is not { } release)
        {
            IsStuck = true;
            return;
        }

        Throws++;
        input.SimulationInjection(release);
    }

    private void DeclineOffer(Screen screen)
    {
        if (screen == Screen.FAIL && Result is null)
            CanvasController.instance?.OnClickContinueExitButton();
    }

    private void RecordResult(bool isWin) => Result ??= new PlayResult(isWin, MovesLeft(), Throws);
}
