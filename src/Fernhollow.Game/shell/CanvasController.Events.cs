/*
 * Connects the screen controller to the level events: Start subscribes four handlers and then
 * starts the coin balance, which happens even without an event manager.
 */
using Fernhollow.Game.Board.State;

namespace Fernhollow.Game.Shell;

/// <summary>The screen controller's start-up: it listens to the level events and seeds the coin balance.</summary>
public partial class CanvasController
{
    private EventManager? events;

    /// <inheritdoc />
    protected override void Start()
    {
        events = EventManager.instance;
        if (events is not null)
        {
            events.OnStartLevel += StartLevel;
            events.OnGameFinished += FinishLevel;
            events.OnClickNextButton += ClickNextButton;
            events.OnClickRestartButton += ClickRestartButton;
        }

        StartCoins();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // Unsubscribes from the manager kept by Start, not the current instance; clearing the
        // field makes a repeated call do nothing.
        if (events is null)
            return;
        events.OnStartLevel -= StartLevel;
        events.OnGameFinished -= FinishLevel;
        events.OnClickNextButton -= ClickNextButton;
        events.OnClickRestartButton -= ClickRestartButton;
        events = null;
    }
}
