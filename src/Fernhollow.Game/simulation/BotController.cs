using System.Globalization;
using Fernhollow.Engine.Input;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Simulation.Logging;

namespace Fernhollow.Game.Simulation;

/// <summary>
/// The bot: whenever a new center stack is ready it has the simulator decide a position and throws there; it logs the
/// attempt when the level is won or the moves run out, and hands over to the simulator's plan.
/// </summary>
public sealed class BotController : Component
{
    private static readonly PerGameSlot<BotController> Instances = new();

    /// <summary>The bot plays (Space pauses and resumes it); false once the attempt has ended.</summary>
    public bool IsRunning = true;

    /// <summary>No center stack of this attempt has been seen yet.</summary>
    public bool IsFirstInitialized = true;

    /// <summary>The logger of the simulation's mode.</summary>
    public ILoggerToCSV logger = null!;

    /// <summary>Throws the bot made in this attempt.</summary>
    public int Throws;

    private EventManager? events;
    private double? throwStartedAt;
    private int frames;
    private bool attemptEnded;

    /// <summary>The bot of the game on this thread, or null outside a simulation.</summary>
    public static BotController? Instance => Instances.Get();

    /// <summary>Raised when an attempt is given up as stuck, with the reason.</summary>
    public event Action<string>? AttemptStuck;

    /// <summary>True once this attempt has been logged or given up.</summary>
    public bool HasEnded => attemptEnded;

    private static SimulatorManager Manager => SimulatorManager.Instance
        ?? throw new InvalidOperationException("The bot needs the simulator manager in its scene.");

    /// <summary>Ends the attempt and lets the simulator move on.</summary>
    public void ExecuteLevelEndingAction()
    {
        IsRunning = false;
        attemptEnded = true;
        throwStartedAt = null;
        Manager.CheckUserAndAdvance2();
    }

    /// <summary>Appends the summary, as when the application quits.</summary>
    public void OnApplicationQuit() => logger.Summarize();

    /// <inheritdoc />
    protected override void Awake()
    {
        Instances.Set(this);
        if (GameManager.instance is { } game)
            game.hasFasterAnimation = true;
        var view = new GameAttemptView(() => Manager.Score);
        logger = Manager.Mode switch
        {
            SimulationMode.DefineMode => new LoggerCalculatingMoveCount(view),
            SimulationMode.ItemAnalysisMode => new LoggerCenterObjectAnalysis(view),
            _ => new LoggerUserAnalysis(view),
        };
        logger.Initialize();
        Globals.ClearInstantiatedItem_FillGrid();
        BoardHooks.Statistics = new GlobalsRefillStatistics();
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        events = EventManager.instance;
        if (events is not null)
        {
            events.OnCenterObjectInitialized += OnCenterObjectInitialized;
            events.OnGameFinished += OnGameFinished;
        }

        EngineServices.Current.Routines.Stuck += OnRoutineStuck;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (events is not null)
        {
            events.OnCenterObjectInitialized -= OnCenterObjectInitialized;
            events.OnGameFinished -= OnGameFinished;
        }

        EngineServices.Current.Routines.Stuck -= OnRoutineStuck;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    /// <inheritdoc />
    protected override void Update()
    {
        var input = EngineServices.Current.Input;
        if (input.GetKeyDown(Key.Space))
        {
            IsRunning = !IsRunning;
            if (StateManager.Instance?.CurrentState == States.Idle)
                OnCenterObjectInitialized();
        }

        if (input.GetKeyDown(Key.S))
            logger.Summarize();
        WatchBudgets();
    }

    private void OnCenterObjectInitialized()
    {
        throwStartedAt = null;
        if (!IsRunning || attemptEnded || !Manager.IsValid)
            return;
        var score = Manager.Score;
        if (score is null || score.MovesCount == 0)
        {
            logger.WriteLogToCSV(false);
            ExecuteLevelEndingAction();
            return;
        }

        if (Manager.Mode == SimulationMode.ItemAnalysisMode && logger is LoggerCenterObjectAnalysis items)
            CountItems(items);
        var x = BoosterBot.TryFire(Manager.currentUser.Boosters) ?? Manager.MakeADecision();
        throwStartedAt = Time.Now;
        Throws++;
        InteractionController.instance?.SimulationInjection(x);
    }

    private void CountItems(LoggerCenterObjectAnalysis items)
    {
        if (IsFirstInitialized)
        {
            items.AddGoalTarget();
            items.GetItemTypesAndAmountsFromGrid();
            IsFirstInitialized = false;
        }

        foreach (var group in GameBotSenses.ActiveCenterGroups())
            items.AddOrUpdateItem(group.ItemType, group.value);
    }

    // The game only finishes through a win in a simulation; should a loss be announced all the same (after three
    // declined continue offers), it is logged as the loss it is, and an attempt is never logged twice.
    private void OnGameFinished(bool isWin)
    {
        if (attemptEnded)
            return;
        logger.WriteLogToCSV(isWin);
        ExecuteLevelEndingAction();
    }

    private void WatchBudgets()
    {
        if (attemptEnded)
            return;
        frames++;
        if (throwStartedAt is { } started && Time.Now - started > Manager.Setup.TurnBudgetSeconds)
            GiveUp(string.Format(CultureInfo.InvariantCulture, "the throw did not close its turn within {0} game seconds", Manager.Setup.TurnBudgetSeconds));
        else if (frames > Manager.Setup.AttemptFrameBudget)
            GiveUp(string.Format(CultureInfo.InvariantCulture, "the attempt ran past its budget of {0} frames", Manager.Setup.AttemptFrameBudget));
    }

    private void OnRoutineStuck(Routine routine, string waitingFor)
    {
        if (!attemptEnded)
            GiveUp($"routine '{routine.Name}' waits for {waitingFor}");
    }

    private void GiveUp(string reason)
    {
        var message = string.Format(
            CultureInfo.InvariantCulture,
            "Simulation attempt stuck: level {0}, user {1}, attempt {2}, seed {3}: {4}",
            Globals.CurrentLevel + 1,
            Manager.currentUser?.name,
            Globals.TestLoopIterator,
            Manager.Setup.Seed,
            reason);
        Log.Error(message);
        AttemptStuck?.Invoke(message);
        ExecuteLevelEndingAction();
    }
}
