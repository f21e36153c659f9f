using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Randomness;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Engine.Timing;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Simulation.Behaviours;

using Fernhollow.Game.Shell.Onboarding;

namespace Fernhollow.Game.Simulation;

/// <summary>
/// The simulation's plan holder: sets every (re)loaded scene up for fast unattended play of the planned level, picks a
/// strategy for each throw and moves on to the next attempt, user or level when an attempt ends.
/// </summary>
public sealed class SimulatorManager : Component
{
    /// <summary>Index of the game scene the simulator reloads for every attempt.</summary>
    public const int GameSceneIndex = 1;

    /// <summary>The moves given in the move-count analysis.</summary>
    public const int DefineModeMoves = 200;

    /// <summary>Where a throw goes when no strategy was drawn: far left of the board, so the snap sends it to row 0.</summary>
    public const float NoChoicePosition = -99f;

    private static readonly PerGameSlot<SimulatorManager> Instances = new();

    /// <summary>What the run measures.</summary>
    public SimulationMode Mode;

    /// <summary>The simulated users, in order.</summary>
    public User[] Users = [];

    /// <summary>Level number of the first level.</summary>
    public int StartLevel = 1;

    /// <summary>Level number of the last level.</summary>
    public int EndLevel = 5;

    /// <summary>Attempts per user and level.</summary>
    public int TestLoopCount = 1;

    /// <summary>The user playing this attempt.</summary>
    public User currentUser = null!;

    /// <summary>The strategies of this scene made so far, by kind: each is made for its first throw.</summary>
    public readonly Dictionary<BehaviorType, UserBehaviourBase> userBehaviourDict = new();

    /// <summary>No throw has been decided in this scene yet.</summary>
    public bool IsFirstThrow = true;

    /// <summary>The rest of the authored set-up (speed, budgets, seed, introduction keys).</summary>
    public SimulationSetup Setup = new();

    /// <summary>The goal display and move counter of the scene.</summary>
    public IGameScore? Score;

    /// <summary>Loads the next attempt's scene; by default the game scene is reloaded. A host running one attempt per game replaces it.</summary>
    public Action? ReloadScene;

    /// <summary>Creates the manager with the fields of <paramref name="setup"/>.</summary>
    public SimulatorManager(SimulationSetup setup, IGameScore? score)
    {
        Setup = setup;
        Score = score;
        Mode = setup.Mode;
        Users = [.. setup.Users];
        StartLevel = setup.StartLevel;
        EndLevel = setup.EndLevel;
        TestLoopCount = setup.TestLoopCount;
        Senses = new GameBotSenses(() => Score);
    }

    /// <summary>The simulator of the game on this thread, or null outside a simulation.</summary>
    public static SimulatorManager? Instance => Instances.Get();

    /// <summary>False when a user failed validation: the simulation does not start.</summary>
    public bool IsValid { get; private set; }

    /// <summary>True once the last attempt of the plan has ended.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>What the strategies see.</summary>
    public GameBotSenses Senses { get; }

    /// <summary>The plan of this simulation.</summary>
    public SimulationPlan Plan => new(StartLevel, EndLevel, Users.Length, TestLoopCount);

    /// <summary>Draws a strategy by the current user's probabilities and asks it where to release the stack.</summary>
    public float MakeADecision()
    {
        if (Mode == SimulationMode.DefineMode && IsFirstThrow)
        {
            if (Score is not null)
                Score.MovesCount = DefineModeMoves;
            IsFirstThrow = false;
        }

        var v = Rng.Value;
        var sum = 0f;
        foreach (var type in StrategyOrder)
        {
            sum += currentUser.ProbabilityOf(type);
            if (sum > v)
            {
                Senses.Refresh();
                return Strategy(type).GetCenterObjectPosition();
            }
        }

        return NoChoicePosition;
    }

    /// <summary>Moves the plan on after an attempt: the same user again, the next user, or the next level; stops after the last.</summary>
    public void CheckUserAndAdvance2()
    {
        if (!Plan.Advance(Globals.State))
        {
            IsFinished = true;
            return;
        }

        currentUser = Users[Globals.UserIterator];
        (ReloadScene ?? Setup.ReloadScene ?? (() => EngineServices.Current.Scene.LoadSceneAsync(GameSceneIndex)))();
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        Instances.Set(this);
        Time.TimeScale = Setup.TimeScale;

        // A bot goes straight into the level: the lives' home screen on a fresh run would never start it.
        if (GameDataManager.instance is { } data)
            data.isFirstSession = false;
        // Half the turn budget, so a routine that waits for ever is named before the turn is given up.
        EngineServices.Current.Routines.WatchdogSeconds = Setup.TurnBudgetSeconds / 2f;
        MarkIntroductionsSeen();
        FillStrategies();
        MakeAnimationsNearInstant();
        IsValid = ValidateUsers();
        if (!IsValid)
            return;
        currentUser = Users[Globals.UserIterator];
        Plan.Begin(Globals.State);
        if (CanvasController.instance is { } canvas)
        {
            canvas.Level = Globals.CurrentLevel;
            canvas.CurrentLevel = Globals.CurrentLevel;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    private static readonly string[] TutorialKeys = ["TUTORIAL1", "TUTORIAL2", "TUTORIAL3", "TUTORIAL4", "TUTORIAL5", "TUTORIAL6", "TUTORIAL7"];

    private static readonly BehaviorType[] StrategyOrder =
        [BehaviorType.LongestPath, BehaviorType.Goals, BehaviorType.FirstLine, BehaviorType.Random, BehaviorType.MultiLayer_GoalBased];

    private void MarkIntroductionsSeen()
    {
        foreach (var key in TutorialKeys)
            Prefs.SetInt(key, 1);
        foreach (var key in Setup.IntroductionKeys.Concat(OnboardingContent.Current.ShownKeys))
            Prefs.SetInt(key, 1);
    }

    // PERF: a strategy is made when a user first throws with it; most users use one or two of the five, and every
    // attempt builds its scene anew. Making a strategy draws nothing from the random source.
    private void FillStrategies() => userBehaviourDict.Clear();

    private UserBehaviourBase Strategy(BehaviorType type)
    {
        if (!userBehaviourDict.TryGetValue(type, out var strategy))
        {
            strategy = type switch
            {
                BehaviorType.Random => new RandomBehaviour(Senses),
                BehaviorType.FirstLine => new FirstLine(Senses),
                BehaviorType.LongestPath => new LongestPath(Senses),
                BehaviorType.Goals => new GoalBasedBehavior(Senses),
                BehaviorType.MultiLayer_GoalBased => new GoalBasedWithMultiLayer(Senses),
                _ => throw new ArgumentOutOfRangeException(nameof(type), type, "no strategy of this kind"),
            };
            userBehaviourDict[type] = strategy;
        }

        return strategy;
    }

    private static void MakeAnimationsNearInstant()
    {
        if (SpeedManager.Instance is not { } speeds)
            return;
        speeds.WaitingDurationBetweenTenItemGroups = 0.001f;
        speeds.JumpDuration = 0.001f;
        speeds.RemainingFocusDuration = 0.001f;
        speeds.MovingGoalsDuration = 0.001f;
        speeds.MovingCenterObjectToGridDuration = 0.001f;
        speeds.DownwardDuration = 0.001f;
        speeds.SpeedItemsToGoal = 10000f;
    }

    private bool ValidateUsers()
    {
        if (Users.Length == 0)
        {
            Log.Error("The simulation has no test user.");
            return false;
        }

        foreach (var user in Users)
        {
            if (!user.ValidateUser())
            {
                Log.Error("Test user" + user.name + " is not valid");
                return false;
            }
        }

        return true;
    }
}
