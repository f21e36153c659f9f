/*
 * Joins the shard files of one simulation run into a single log, chart and printed summary.
 * Execute first checks that the shards belong together, that no attempt occurs twice and that no
 * shard number is absent; each failed check throws before RunOutput.Write is reached. Only then
 * does it build the log and the statistics from the attempts in plan order.
 */
using Fernhollow.Game.Simulation.Batch;
using Spectre.Console;

namespace Fernhollow.Cli.Simulation;

/// <summary>Merges shard files: every attempt once, in plan order, then the summary over all of them.</summary>
public static class MergeRun
{
    /// <summary>Merges the shards of <paramref name="csvPaths"/> into a new log in <paramref name="folder"/>; returns the exit code.</summary>
    public static int Execute(IReadOnlyList<string> csvPaths, string folder, string contentRoot, IAnsiConsole console)
    {
        // At least one path is needed, since the first shard is the one the others are compared
        // with and the source of the merged run's settings.
        var shards = csvPaths.Select(ShardFile.Read).ToList();
        var first = shards[0];
        for (var i = 1; i < shards.Count; i++)
        {
            if (!shards[i].IsSameRun(first))
                throw new FormatException($"{csvPaths[i]}: not a shard of the same run as {csvPaths[0]} (mode, seed, levels, attempts, users and shard count must match)");
        }

        var attempts = shards.SelectMany(s => s.Attempts).OrderBy(a => a.Index).ToList();
        var repeated = attempts.GroupBy(a => a.Index).FirstOrDefault(g => g.Count() > 1);
        if (repeated is not null)
            throw new FormatException($"attempt {repeated.Key} of the plan is in more than one shard: was a shard given twice?");
        // Shard numbers count from 1: with a shard count of 4 and shards 1, 2 and 4 given, this
        // leaves 3.
        var missing = Enumerable.Range(1, first.ShardCount).Except(shards.Select(s => s.ShardIndex)).ToList();
        if (missing.Count > 0)
            throw new FormatException($"shard(s) {string.Join(", ", missing)} of {first.ShardCount} not given: a merged log must cover the whole run, so nothing was written");

        // An attempt without a record still keeps its row in the log, which is built from all
        // attempts.
        var records = attempts.Where(a => a.Record is not null).Select(a => a.Record!).ToList();
        var csv = BatchResult.CsvOf(first.Mode, attempts.Select(a => a.Row), records);
        // Described as shard 1 of 1 because it now covers the whole run.
        var merged = new ShardFile
        {
            Mode = first.Mode,
            Seed = first.Seed,
            StartLevel = first.StartLevel,
            EndLevel = first.EndLevel,
            TestLoopCount = first.TestLoopCount,
            Users = first.Users,
            ShardIndex = 1,
            ShardCount = 1,
            Attempts = attempts,
        };
        // The user index points into the first shard's list, which serves for all shards because
        // they passed the same-run check.
        var stats = LevelUserStats.Of(records, attempts.Where(a => a.Problem is not null).Select(a => (a.LevelIndex + 1, first.Users[a.UserIndex])));
        var (csvPath, png) = RunOutput.Write(folder, 1, 1, csv, merged, stats, contentRoot);
        RunReport.PrintResults(console, stats, attempts.Where(a => a.Problem is not null).Select(a => a.Problem!));
        console.WriteLine($"log: {csvPath}");
        console.WriteLine($"chart: {png}");
        console.WriteLine($"attempts: {attempts.Count}");
        return 0;
    }
}
