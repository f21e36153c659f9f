using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Board.State;

/// <summary>
/// The game's event hub: components raise the turn's events here and the listeners (the game state machine first)
/// run synchronously inside the raise, in the order they attached. An event nobody listens to is skipped.
/// </summary>
public sealed class EventManager : Component
{
    private static readonly PerGameSlot<EventManager> Instances = new();

    /// <summary>The hub of the game on this thread, or null when the scene has none.</summary>
    public static EventManager? instance => Instances.Get();

    /// <summary>The start button of a screen was pressed.</summary>
    public event Action? OnStartLevel;

    /// <summary>The next button was pressed.</summary>
    public event Action? OnClickNextButton;

    /// <summary>The restart button was pressed.</summary>
    public event Action? OnClickRestartButton;

    /// <summary>The level starts.</summary>
    public event Action? OnGameStarted;

    /// <summary>A center stack is to be made.</summary>
    public event Action? OnCenterObjectInitializing;

    /// <summary>The center stack has been made.</summary>
    public event Action? OnCenterObjectInitialized;

    /// <summary>The game waits for the player.</summary>
    public event Action? OnIdle;

    /// <summary>The player picked up the center stack.</summary>
    public event Action? OnDraging;

    /// <summary>A booster is being activated.</summary>
    public event Action? OnPowerupStarting;

    /// <summary>A booster starts preparing itself.</summary>
    public event Action? OnPowerupEnabled;

    /// <summary>The center stack was released at the given x and is thrown.</summary>
    public event Action<float>? OnThrowingEvent;

    /// <summary>The level is over, won or lost.</summary>
    public event Action<bool>? OnGameFinished;

    /// <summary>Input was refused.</summary>
    public event Action? OnFreeze;

    /// <summary>The win-streak event has set itself up.</summary>
    public event Action? OnWinStreakEventInitialized;

    /// <summary>The win-streak event's timer ran out.</summary>
    public event Action? OnWinStreakEventTimerFinished;

    /// <summary>The win-streak event's cooldown ran out.</summary>
    public event Action? OnWinStreakEventCooldownTimerFinished;

    /// <summary>The win-streak event was completed.</summary>
    public event Action? OnWinStreakEventCompleted;

    /// <summary>Raises <see cref="OnStartLevel"/>.</summary>
    public void StartLevel() => OnStartLevel?.Invoke();

    /// <summary>Raises <see cref="OnClickNextButton"/>.</summary>
    public void ClickNextButton() => OnClickNextButton?.Invoke();

    /// <summary>Raises <see cref="OnClickRestartButton"/>.</summary>
    public void ClickRestartButton() => OnClickRestartButton?.Invoke();

    /// <summary>Raises <see cref="OnGameStarted"/>.</summary>
    public void GameStarted() => OnGameStarted?.Invoke();

    /// <summary>Raises <see cref="OnCenterObjectInitializing"/>.</summary>
    public void CenterObjectInitializing() => OnCenterObjectInitializing?.Invoke();

    /// <summary>Raises <see cref="OnCenterObjectInitialized"/>.</summary>
    public void CenterObjectInitialized() => OnCenterObjectInitialized?.Invoke();

    /// <summary>Raises <see cref="OnIdle"/>.</summary>
    public void Idle() => OnIdle?.Invoke();

    /// <summary>Raises <see cref="OnDraging"/>.</summary>
    public void Draging() => OnDraging?.Invoke();

    /// <summary>Raises <see cref="OnPowerupStarting"/>.</summary>
    public void PowerupStarting() => OnPowerupStarting?.Invoke();

    /// <summary>Raises <see cref="OnPowerupEnabled"/>.</summary>
    public void PowerupEnabled() => OnPowerupEnabled?.Invoke();

    /// <summary>Raises <see cref="OnThrowingEvent"/> with the release position <paramref name="x"/>.</summary>
    public void Throwing(float x) => OnThrowingEvent?.Invoke(x);

    /// <summary>Raises <see cref="OnGameFinished"/>.</summary>
    public void GameFinished(bool isWin) => OnGameFinished?.Invoke(isWin);

    /// <summary>Raises <see cref="OnFreeze"/>.</summary>
    public void Freeze() => OnFreeze?.Invoke();

    /// <summary>Raises <see cref="OnWinStreakEventInitialized"/>.</summary>
    public void WinStreakEventInitialized() => OnWinStreakEventInitialized?.Invoke();

    /// <summary>Raises <see cref="OnWinStreakEventTimerFinished"/>.</summary>
    public void WinStreakEventTimerFinished() => OnWinStreakEventTimerFinished?.Invoke();

    /// <summary>Raises <see cref="OnWinStreakEventCooldownTimerFinished"/>.</summary>
    public void WinStreakEventCooldownTimerFinished() => OnWinStreakEventCooldownTimerFinished?.Invoke();

    /// <summary>Raises <see cref="OnWinStreakEventCompleted"/>.</summary>
    public void WinStreakEventCompleted() => OnWinStreakEventCompleted?.Invoke();

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);
}
