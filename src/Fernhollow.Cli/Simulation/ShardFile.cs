using System.Text.Json;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Simulation.Batch;
using Fernhollow.Game.Simulation.Logging;

namespace Fernhollow.Cli.Simulation;

/// <summary>
/// The attempts of a run or shard kept beside its CSV ("*.csv.attempts.json"): each row with its place in the plan and
/// its record, so shards can later be merged into the log and summary one run would have written.
/// </summary>
public sealed class ShardFile
{
    /// <summary>The file name suffix added to the CSV's name.</summary>
    public const string Suffix = ".attempts.json";

    /// <summary>What the run measured.</summary>
    public SimulationMode Mode { get; set; }

    /// <summary>The run's seed.</summary>
    public int Seed { get; set; }

    /// <summary>Level number of the first level.</summary>
    public int StartLevel { get; set; }

    /// <summary>Level number of the last level.</summary>
    public int EndLevel { get; set; }

    /// <summary>Attempts per user and level.</summary>
    public int TestLoopCount { get; set; }

    /// <summary>The users' names, in order.</summary>
    public List<string> Users { get; set; } = new();

    /// <summary>This file's shard (from 1).</summary>
    public int ShardIndex { get; set; }

    /// <summary>Number of shards.</summary>
    public int ShardCount { get; set; }

    /// <summary>The attempts of this shard.</summary>
    public List<ShardAttempt> Attempts { get; set; } = new();

    /// <summary>The file of <paramref name="result"/>.</summary>
    public static ShardFile From(BatchResult result)
    {
        var s = result.Settings;
        return new ShardFile
        {
            Mode = s.Mode,
            Seed = s.Seed,
            StartLevel = s.StartLevel,
            EndLevel = s.EndLevel,
            TestLoopCount = s.TestLoopCount,
            Users = s.Users.Select(u => u.name).ToList(),
            ShardIndex = s.ShardIndex,
            ShardCount = s.ShardCount,
            Attempts = result.Attempts.Select(ShardAttempt.From).ToList(),
        };
    }

    /// <summary>Reads the file beside <paramref name="csvPath"/>.</summary>
    public static ShardFile Read(string csvPath)
    {
        var path = csvPath + Suffix;
        if (!File.Exists(path))
            throw new FileNotFoundException($"{csvPath}: its attempts file {path} is missing; merge needs the files simulate writes beside each CSV", path);
        try
        {
            return JsonSerializer.Deserialize(File.ReadAllText(path), ShardJsonContext.Default.ShardFile) ?? throw new FormatException($"{path}: empty");
        }
        catch (JsonException error)
        {
            throw new FormatException($"{path}: {error.Message}", error);
        }
    }

    /// <summary>Writes the file beside <paramref name="csvPath"/>.</summary>
    public void Write(string csvPath) => File.WriteAllText(csvPath + Suffix, JsonSerializer.Serialize(this, ShardJsonContext.Default.ShardFile));

    /// <summary>True when <paramref name="other"/> is a shard of the same run.</summary>
    public bool IsSameRun(ShardFile other) =>
        Mode == other.Mode && Seed == other.Seed && StartLevel == other.StartLevel && EndLevel == other.EndLevel
        && TestLoopCount == other.TestLoopCount && ShardCount == other.ShardCount && Users.SequenceEqual(other.Users);
}
