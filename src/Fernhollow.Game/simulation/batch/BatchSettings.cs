namespace Fernhollow.Game.Simulation.Batch;

/// <summary>A simulation run from the command line: the plan, the seed, the workers and the share of the plan to run.</summary>
public sealed class BatchSettings
{
    /// <summary>What the run measures.</summary>
    public SimulationMode Mode { get; init; }

    /// <summary>The simulated users, in order.</summary>
    public IReadOnlyList<User> Users { get; init; } = [];

    /// <summary>Level number of the first level.</summary>
    public int StartLevel { get; init; } = 1;

    /// <summary>Level number of the last level.</summary>
    public int EndLevel { get; init; } = 1;

    /// <summary>Attempts per user and level.</summary>
    public int TestLoopCount { get; init; } = 1;

    /// <summary>The run's seed; every attempt's seed is derived from it and the attempt's place in the plan.</summary>
    public int Seed { get; init; }

    /// <summary>Worker threads, each running whole attempts in games of its own.</summary>
    public int Workers { get; init; } = 1;

    /// <summary>This machine's share of the plan: shard <see cref="ShardIndex"/> (from 1) of <see cref="ShardCount"/>.</summary>
    public int ShardIndex { get; init; } = 1;

    /// <summary>Number of shards the plan is split into.</summary>
    public int ShardCount { get; init; } = 1;

    /// <summary>Frames an attempt may run before it counts as stuck.</summary>
    public int AttemptFrameBudget { get; init; } = 200_000;

    /// <summary>Game seconds a throw may take to close its turn before the attempt counts as stuck.</summary>
    public float TurnBudgetSeconds { get; init; } = 600f;

    /// <summary>Preference keys marking booster and feature introductions as seen.</summary>
    public IReadOnlyList<string> IntroductionKeys { get; init; } = [];

    /// <summary>Where every attempt's game also reports its warnings and errors (none by default).</summary>
    public IReadOnlyList<Fernhollow.Engine.Logging.ILogSink> LogSinks { get; init; } = [];

    /// <summary>The plan of the whole run (all shards).</summary>
    public SimulationPlan Plan => new(StartLevel, EndLevel, Users.Count, TestLoopCount);

    /// <summary>The attempts of this shard, in plan order: every <see cref="ShardCount"/>-th, so each shard gets a mix of levels.</summary>
    public IEnumerable<PlannedAttempt> ShardAttempts() =>
        Plan.Attempts().Where(a => a.Index % ShardCount == ShardIndex - 1);
}
