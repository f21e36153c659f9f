/*
 * Turns game events into state changes and starts the work each state calls for. Handlers
 * subscribed in OnEnable, and the CurrentState setter, pass through Enter, which stores the old
 * and new state and then hands over to CheckState. Long work runs as routines: dealing a center
 * stack and flying a throw are started on the StackSlotManager, the wait for a booster on this
 * component. Some entry actions raise Idle on the same hub, so one state change can run inside
 * another. The EventManager must exist before this component is enabled.
 */
using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board.Lifecycle;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.State;

/// <summary>
/// The game state machine: each event of <see cref="EventManager"/> records the new state and runs its entry action.
/// It listens while enabled.
/// </summary>
public sealed class StateManager : Component
{
    private static readonly PerGameSlot<StateManager> Instances = new();

    private States currentState = States.NA;
    /// <summary>
    /// The EventManager subscribed to, kept so that OnDisable detaches from that same object. It is
    /// null while disabled, which turns the hub?.Idle() calls into no-ops.
    /// </summary>
    private EventManager? hub;

    /// <summary>The state machine of the game on this thread, or null when the scene has none.</summary>
    public static StateManager? Instance => Instances.Get();

    /// <summary>The state before the latest change.</summary>
    public States PreviousState { get; private set; } = States.NA;

    /// <summary>The current state; setting it records the previous one and runs the new one's entry action.</summary>
    public States CurrentState
    {
        get => currentState;
        // There is no equality check: setting the current state again repeats its entry action and
        // makes PreviousState equal to it. Setting Throwing here throws at x = 0, since only the
        // event carries a position.
        set => Enter(value);
    }

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void OnEnable()
    {
        hub = EventManager.instance ?? throw new InvalidOperationException("The game state machine needs the EventManager: create it first.");
        hub.OnGameStarted += OnGameStarted;
        hub.OnCenterObjectInitializing += OnCenterObjectInitializing;
        hub.OnCenterObjectInitialized += OnCenterObjectInitialized;
        hub.OnIdle += OnIdle;
        hub.OnDraging += OnDraging;
        hub.OnPowerupStarting += OnPowerupStarting;
        hub.OnPowerupEnabled += OnPowerupEnabled;
        hub.OnThrowingEvent += OnThrowingEvent;
        hub.OnGameFinished += OnGameFinished;
        hub.OnFreeze += OnFreeze;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (hub is null)
            return;
        hub.OnGameStarted -= OnGameStarted;
        hub.OnCenterObjectInitializing -= OnCenterObjectInitializing;
        hub.OnCenterObjectInitialized -= OnCenterObjectInitialized;
        hub.OnIdle -= OnIdle;
        hub.OnDraging -= OnDraging;
        hub.OnPowerupStarting -= OnPowerupStarting;
        hub.OnPowerupEnabled -= OnPowerupEnabled;
        hub.OnThrowingEvent -= OnThrowingEvent;
        hub.OnGameFinished -= OnGameFinished;
        hub.OnFreeze -= OnFreeze;
        hub = null;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    private void OnGameStarted() => Enter(States.GameStarted);

    private void OnCenterObjectInitializing() => Enter(States.CenterObjectInitializing);

    private void OnCenterObjectInitialized() => Enter(States.CenterObjectInitialized);

    private void OnIdle() => Enter(States.Idle);

    private void OnDraging() => Enter(States.Draging);

    private void OnPowerupStarting() => Enter(States.PowerupStarting);

    private void OnPowerupEnabled() => Enter(States.PowerupEnabled);

    private void OnThrowingEvent(float x) => Enter(States.Throwing, x);

    /// <summary>
    /// The result is dropped here: a win and a loss enter the same state.
    /// </summary>
    private void OnGameFinished(bool isWin) => Enter(States.GameFinished);

    private void OnFreeze() => Enter(States.Freeze);

    private void Enter(States newState, float throwX = 0f)
    {
        // Both fields must be written before the entry action runs, because that action may enter
        // another state. For Draging, then Freeze, the nested Idle leaves currentState at Idle and
        // PreviousState at Freeze, not Draging.
        PreviousState = currentState;
        currentState = newState;
        CheckState(newState, throwX);
    }

    private void CheckState(States newState, float throwX)
    {
        // States without a case, such as Idle, Draging and PowerupStarting, are only recorded.
        switch (newState)
        {
            case States.GameStarted:
                StartLevel();
                break;
            case States.CenterObjectInitializing:
                var slots = Require(StackSlotManager.Instance, nameof(StackSlotManager));
                slots.StartRoutine(slots.CreateCenterObject(), "StackSlotManager.CreateCenterObject");
                break;
            case States.CenterObjectInitialized:
            case States.Freeze:
                hub?.Idle();
                break;
            case States.GameFinished:
                Require(GameManager.instance, nameof(GameManager)).IsGameFinished = true;
                break;
            case States.PowerupEnabled:
                StartRoutine(WaitForBooster(), "StateManager.WaitForBooster");
                break;
            case States.Throwing:
                // The pointers stay hidden until the board is ready again, when GridStateManager
                // shows them.
                GridManager.instance?.HidePointers();
                var thrower = Require(StackSlotManager.Instance, nameof(StackSlotManager));
                thrower.StartRoutine(thrower.MoveCenterObjectToGrid(throwX), "StackSlotManager.MoveCenterObjectToGrid");
                break;
        }
    }

    // The order is part of the level start: the board is chosen and begins building before anything reads it.
    private static void StartLevel()
    {
        // Cleared first, since a finished level leaves it true and TurnWatchdog reads true as a
        // game that is not stalled.
        Require(GameManager.instance, nameof(GameManager)).IsGameFinished = false;
        Require(LevelManager.instance, nameof(LevelManager)).GenerateGridLevel();
        CameraManager.instance?.SetCamera();
        InteractionController.instance?.StartInteraction();
        Require(StackSlotManager.Instance, nameof(StackSlotManager)).StartStackSlotManager();
        BoardHooks.Onboarding?.StartFeatureManager();
        BoardHooks.Boosters?.StartPowerupManager();
    }

    private IEnumerator WaitForBooster()
    {
        // The controller is looked up anew at each test. With no booster bar or no current
        // controller the test yields true, so the wait cannot hang on a booster that is gone.
        yield return Wait.Until(
            () => BoardHooks.Boosters?.CurrentPowerUpController?.isInitializingDone ?? true,
            "the active booster to finish preparing");
        hub?.Idle();
    }

    /// <summary>
    /// For components the game cannot run without: a missing one fails here by name, while optional
    /// ones are reached with ?. and skipped.
    /// </summary>
    private static T Require<T>(T? component, string name)
        where T : class =>
        component ?? throw new InvalidOperationException($"The game state machine needs the {name} in the scene.");
}
