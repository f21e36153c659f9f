using Fernhollow.Game.Simulation;

namespace Fernhollow.Cli.Simulation;

/// <summary>The parsed options of the simulate command: the shared plan and what only the command line has.</summary>
public sealed record SimulateOptions
{
    /// <summary>What the run plays: mode, levels, users and attempts.</summary>
    public SimulationPlanRequest Plan { get; init; } = new();

    /// <summary>The run's seed.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>Output folder.</summary>
    public string OutputFolder { get; init; } = ".";

    /// <summary>Worker threads.</summary>
    public int Parallel { get; init; } = Environment.ProcessorCount;

    /// <summary>This machine's shard, from 1.</summary>
    public int ShardIndex { get; init; } = 1;

    /// <summary>Number of shards.</summary>
    public int ShardCount { get; init; } = 1;

    /// <summary>Frames an attempt may run before it is given up.</summary>
    public int FrameBudget { get; init; } = 200_000;

    /// <summary>Content folder, or null for the shipped one.</summary>
    public string? ContentRoot { get; init; }

    /// <summary>Print the games' informational messages too, not only warnings and errors.</summary>
    public bool Verbose { get; init; }

    /// <summary>Run the workers as processes of their own rather than threads of this one.</summary>
    public bool WorkerProcesses { get; init; }

    /// <summary>How to start a worker process: this program, unless a test names another.</summary>
    public WorkerProgram? WorkerProgram { get; init; }

    /// <summary>The command line a worker process is started with (this simulate command's, serving attempts).</summary>
    public IReadOnlyList<string> WorkerArguments { get; init; } = [];

    /// <summary>This command is a worker process of another: it plays the attempts its input names and answers on its output.</summary>
    public bool ServeAttempts { get; init; }

    /// <summary>Parses "K/N" (1 ≤ K ≤ N).</summary>
    public static (int Index, int Count) ParseShard(string text)
    {
        var parts = text.Split('/');
        if (parts.Length == 2 && int.TryParse(parts[0], out var k) && int.TryParse(parts[1], out var n) && n >= 1 && k >= 1 && k <= n)
            return (k, n);
        throw new FormatException($"--shard \"{text}\": write K/N with 1 ≤ K ≤ N, e.g. 2/4");
    }
}
