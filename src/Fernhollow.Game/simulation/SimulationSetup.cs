namespace Fernhollow.Game.Simulation;

/// <summary>The authored set-up of a simulation scene: what to measure, with which users, over which levels.</summary>
public sealed class SimulationSetup
{
    /// <summary>What the run measures.</summary>
    public SimulationMode Mode { get; init; }

    /// <summary>The simulated users, in order.</summary>
    public IReadOnlyList<User> Users { get; init; } = [];

    /// <summary>Level number of the first level.</summary>
    public int StartLevel { get; init; } = 1;

    /// <summary>Level number of the last level.</summary>
    public int EndLevel { get; init; } = 5;

    /// <summary>Attempts per user and level.</summary>
    public int TestLoopCount { get; init; } = 1;

    /// <summary>Builds the game scene with its screens (goals, moves, panels) to watch in the window; without, only the board engine.</summary>
    public bool WithScreens { get; init; }

    /// <summary>Game speed while simulating (99 unattended; lower to watch in the window).</summary>
    public float TimeScale { get; init; } = 99f;

    /// <summary>Game seconds a throw may take to close its turn before the attempt counts as stuck.</summary>
    public float TurnBudgetSeconds { get; init; } = 600f;

    /// <summary>Frames an attempt may run before it counts as stuck.</summary>
    public int AttemptFrameBudget { get; init; } = 200_000;

    /// <summary>The seed the game was started with, named when an attempt is reported stuck.</summary>
    public int Seed { get; init; }

    /// <summary>Replaces the reload of the game scene between attempts (a host that plays each attempt in a game of its own).</summary>
    public Action? ReloadScene { get; init; }

    /// <summary>Preference keys marking booster and feature introductions as seen, besides the tutorials.</summary>
    public IReadOnlyList<string> IntroductionKeys { get; init; } = [];
}
