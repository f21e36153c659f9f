/*
 * Checks that a simulation split into shards merges back into the log of one run, and that a log
 * is not overwritten by another of the same name. Run simulates one shard in memory, Write stores
 * its csv and shard file, and MergeRun.Execute turns the stored csv paths into one merged csv.
 * Files the tests write go under a temporary folder that Dispose deletes.
 */
using System.Runtime.CompilerServices;
using Fernhollow.Cli.Simulation;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Simulation.Batch;
using Spectre.Console;

namespace Fernhollow.Cli.Tests;

/// <summary>Shard files: a split run merges back into exactly the log one run writes, and nothing partial or overwritten is ever written.</summary>
public sealed class ShardFilesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fernhollow-shards-").FullName;
    private readonly string content = ContentRoot.Find();

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Shards_merged_give_the_log_of_one_run()
    {
        var whole = Run(shard: 1, of: 1);
        var shards = new[] { Write(Run(1, 3)), Write(Run(2, 3)), Write(Run(3, 3)) };

        // The shards are passed as 3, 2, 1, so the merge has to restore their order itself.
        Assert.Equal(0, MergeRun.Execute(shards.Reverse().ToList(), Path.Combine(folder, "merged"), content, Quiet()));

        var merged = Assert.Single(Directory.GetFiles(Path.Combine(folder, "merged"), "*.csv"));
        Assert.Equal(whole.Csv(), File.ReadAllText(merged));
    }

    [Fact]
    public void Merging_with_a_shard_missing_fails_and_writes_nothing()
    {
        var shards = new[] { Write(Run(1, 3)), Write(Run(3, 3)) };

        var error = Assert.Throws<FormatException>(() => MergeRun.Execute(shards, Path.Combine(folder, "merged"), content, Quiet()));

        Assert.Contains("shard(s) 2 of 3", error.Message);
        // The gap has to be found before the output folder is made.
        Assert.False(Directory.Exists(Path.Combine(folder, "merged")));
    }

    [Fact]
    public void An_attempts_file_of_an_earlier_build_merges_to_its_log_and_is_written_again_the_same()
    {
        var stored = Path.Combine(SourceFolder(), "StoredShard", "run.csv");
        var copy = Path.Combine(folder, "run.csv");

        Assert.Equal(0, MergeRun.Execute([stored], Path.Combine(folder, "merged"), content, Quiet()));
        // Reading and writing again must reproduce the shard file, which lies at the csv's path
        // plus ShardFile.Suffix, byte for byte. A format change that still reads old files but
        // writes them differently fails here.
        ShardFile.Read(stored).Write(copy);

        var merged = Assert.Single(Directory.GetFiles(Path.Combine(folder, "merged"), "*.csv"));
        Assert.Equal(File.ReadAllText(stored), File.ReadAllText(merged));
        Assert.Equal(File.ReadAllBytes(stored + ShardFile.Suffix), File.ReadAllBytes(copy + ShardFile.Suffix));
    }

    [Fact]
    public void Two_logs_with_the_same_name_are_both_kept()
    {
        // CreateNew returns the path it really used, which is how the test finds the second log
        // once its name is already taken.
        var first = RunOutput.CreateNew(folder, "gameLog_2026-12-25_01-00-00", "first\n");
        var second = RunOutput.CreateNew(folder, "gameLog_2026-12-25_01-00-00", "second\n");

        Assert.NotEqual(first, second);
        Assert.Equal("first\n", File.ReadAllText(first));
        Assert.Equal("second\n", File.ReadAllText(second));
    }

    /// <summary>
    /// Seed, users and levels are the same for each shard, otherwise the merged text could not
    /// equal the whole run's. The comma in the first user's name puts a separator inside a csv
    /// value, which the merge must carry through.
    /// </summary>
    private BatchResult Run(int shard, int of) => SimulationBatch.Run(
        new BatchSettings
        {
            Mode = SimulationMode.UserAnalysisMode,
            Users = [new User { name = "goals, first", Goals = 1f }, new User { name = "random", Random = 1f }],
            StartLevel = 2,
            EndLevel = 3,
            TestLoopCount = 2,
            Seed = 5,
            Workers = 2,
            ShardIndex = shard,
            ShardCount = of,
        },
        () => GameContent.Load(new ContentLoader(content)),
        () => 0);

    /// <summary>
    /// Returns the csv's path, the form in which MergeRun.Execute takes a shard. Each index has its
    /// own folder, such as shard2.
    /// </summary>
    private string Write(BatchResult result)
    {
        var (csv, _) = RunOutput.Write(Path.Combine(folder, "shard" + result.Settings.ShardIndex), result.Settings.ShardIndex, result.Settings.ShardCount, result.Csv(), ShardFile.From(result), LevelUserStats.Of(result.Records, []), content);
        return csv;
    }

    /// <summary>
    /// The compiler fills in this source file's path, so StoredShard is looked up beside the source
    /// and not in the build output.
    /// </summary>
    private static string SourceFolder([CallerFilePath] string file = "") => Path.GetDirectoryName(file)!;

    private static IAnsiConsole Quiet() => AnsiConsole.Create(new AnsiConsoleSettings { Out = new AnsiConsoleOutput(new StringWriter()) });
}
