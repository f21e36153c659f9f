namespace Fernhollow.Game.Simulation;

/// <summary>
/// What a simulation run plays, as both hosts take it from their command lines: the mode, the levels, the simulated
/// users and the attempts. Its defaults are the ones every host shows; a host adds only what is its own (workers,
/// shards and output for the command line, the watching speed for the window).
/// </summary>
public sealed record SimulationPlanRequest
{
    /// <summary>The user a plan plays with when none is given: always the goal-based strategy.</summary>
    public static readonly User DefaultUser = new() { name = "goals", Goals = 1f };

    /// <summary>What the run measures.</summary>
    public SimulationMode Mode { get; init; } = SimulationMode.UserAnalysisMode;

    /// <summary>The levels to play, "A-B" or one level number (from 1), checked against the content when it is loaded.</summary>
    public string Levels { get; init; } = "1";

    /// <summary>The simulated users as given; see <see cref="UsersOrDefault"/>.</summary>
    public IReadOnlyList<User> Users { get; init; } = [];

    /// <summary>Attempts per user and level.</summary>
    public int Attempts { get; init; } = 1;

    /// <summary>The users the plan plays with: those given, or <see cref="DefaultUser"/> alone.</summary>
    public IReadOnlyList<User> UsersOrDefault => Users.Count > 0 ? Users : [DefaultUser];
}
