/*
 * Checks how a scheduler's variables become a shard counted from 1, first in
 * SchedulerShard.Resolve alone and then through whole commands. Environment turns a line of
 * NAME=value pairs into the lookup that both Resolve and Program.Run take, so the process's real
 * variables are not touched. Simulate runs one shard and returns the path of its new log; the last
 * test hands those paths to the merge command and compares the result with an unsplit run. Output
 * goes under a temporary folder that Dispose deletes.
 */
using Fernhollow.Cli.Simulation;

namespace Fernhollow.Cli.Tests;

/// <summary>`--shard auto`: the shard comes from the variables a Kubernetes indexed Job or a Slurm job array sets, and the shards merge into the log of one run.</summary>
[Collection(SimulateCommandCollection.Name)]
public sealed class SchedulerShardTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("fernhollow-scheduler-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// The shard is the task's id less the lowest id, plus 1: Slurm id 4 with minimum 1 gives 4 - 1
    /// + 1 = 4. An indexed Job's variable carries no count, so the count comes from the second
    /// column, which Slurm rows may leave null.
    /// </summary>
    public static TheoryData<string, int?, int, int> Mapped => new()
    {
        { "JOB_COMPLETION_INDEX=0", 4, 1, 4 },
        { "JOB_COMPLETION_INDEX=3", 4, 4, 4 },
        { "SLURM_ARRAY_TASK_ID=0 SLURM_ARRAY_TASK_COUNT=4 SLURM_ARRAY_TASK_MIN=0", null, 1, 4 },
        { "SLURM_ARRAY_TASK_ID=3 SLURM_ARRAY_TASK_COUNT=4 SLURM_ARRAY_TASK_MIN=0", null, 4, 4 },
        { "SLURM_ARRAY_TASK_ID=1 SLURM_ARRAY_TASK_COUNT=4 SLURM_ARRAY_TASK_MIN=1", null, 1, 4 },
        { "SLURM_ARRAY_TASK_ID=4 SLURM_ARRAY_TASK_COUNT=4 SLURM_ARRAY_TASK_MIN=1", 4, 4, 4 },
    };

    [Theory]
    [MemberData(nameof(Mapped))]
    public void The_schedulers_task_is_the_shard(string variables, int? shards, int index, int count) =>
        Assert.Equal((index, count), SchedulerShard.Resolve(Environment(variables), shards));

    /// <summary>
    /// Each row matches only part of the message. Id 6 with a count of 4 and minimum 0 is what an
    /// array with gaps gives, such as 0, 2, 4, 6: four tasks whose ids do not fit 0 to 3.
    /// </summary>
    [Theory]
    [InlineData("", null, "neither JOB_COMPLETION_INDEX")]
    [InlineData("JOB_COMPLETION_INDEX=2", null, "give it as --shards N")]
    [InlineData("JOB_COMPLETION_INDEX=4", 4, "gives task 4, outside 0 to 3 for 4 shards")]
    [InlineData("JOB_COMPLETION_INDEX=-1", 4, "gives task -1, outside 0 to 3")]
    [InlineData("JOB_COMPLETION_INDEX=two", 4, "JOB_COMPLETION_INDEX=\"two\" is not a whole number")]
    [InlineData("SLURM_ARRAY_TASK_ID=3", null, "SLURM_ARRAY_TASK_COUNT is not")]
    [InlineData("SLURM_ARRAY_TASK_ID=3 SLURM_ARRAY_TASK_COUNT=4", null, "SLURM_ARRAY_TASK_MIN is not")]
    [InlineData("SLURM_ARRAY_TASK_ID=4 SLURM_ARRAY_TASK_COUNT=4 SLURM_ARRAY_TASK_MIN=0", null, "gives task 4, outside 0 to 3 for 4 shards")]
    [InlineData("SLURM_ARRAY_TASK_ID=6 SLURM_ARRAY_TASK_COUNT=4 SLURM_ARRAY_TASK_MIN=0", null, "must run from the first without gaps")]
    [InlineData("SLURM_ARRAY_TASK_ID=0 SLURM_ARRAY_TASK_COUNT=4 SLURM_ARRAY_TASK_MIN=0", 3, "--shards 3 does not match")]
    [InlineData("JOB_COMPLETION_INDEX=0 SLURM_ARRAY_TASK_ID=0 SLURM_ARRAY_TASK_COUNT=1 SLURM_ARRAY_TASK_MIN=0", 1, "both JOB_COMPLETION_INDEX and SLURM_ARRAY_TASK_ID")]
    public void A_missing_or_inconsistent_scheduler_is_a_clear_error(string variables, int? shards, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(() => SchedulerShard.Resolve(Environment(variables), shards)).Message);

    /// <summary>
    /// The second row must be refused even though 1/2 and --shards 2 agree on the count.
    /// </summary>
    [Theory]
    [InlineData("simulate --shard auto", "")]
    [InlineData("simulate --shard 1/2 --shards 2", "JOB_COMPLETION_INDEX=0")]
    public void The_command_refuses_a_shard_it_cannot_place(string command, string variables)
    {
        var error = new StringWriter();
        // The error stream belongs to the whole process, so it is put back in the finally block
        // even when the assertion fails, or later tests would write into this writer.
        var before = Console.Error;
        Console.SetError(error);
        try
        {
            Assert.Equal(1, Program.Run([.. command.Split(' '), "--out", Path.Combine(folder, "out")], Environment(variables)));
        }
        finally
        {
            Console.SetError(before);
        }

        Assert.Contains("--shard", Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        // A refused command must stop before it creates its output folder.
        Assert.False(Directory.Exists(Path.Combine(folder, "out")));
    }

    [Theory]
    [InlineData("kubernetes", 3)]
    [InlineData("slurm-from-0", 3)]
    [InlineData("slurm-from-1", 2)]
    public void Shards_started_as_a_scheduler_starts_them_merge_into_the_log_of_one_run(string scheduler, int shards)
    {
        // The unsplit run gets a folder of its own, so its log is not mistaken for one of the
        // shards'.
        var whole = Simulate("--shard 1/1", Path.Combine(folder, "whole"), "");

        // The shards run one after another, as Simulate needs: it knows its log as the only new
        // csv in the shared folder. With slurm-from-1, task 0 gets id 1 and minimum 1, so it is
        // still shard 1.
        var logs = Enumerable.Range(0, shards)
            .Select(task => Simulate("--shard auto" + (scheduler == "kubernetes" ? $" --shards {shards}" : ""), Path.Combine(folder, "shards"), scheduler switch
            {
                "kubernetes" => $"JOB_COMPLETION_INDEX={task}",
                "slurm-from-0" => $"SLURM_ARRAY_TASK_ID={task} SLURM_ARRAY_TASK_COUNT={shards} SLURM_ARRAY_TASK_MIN=0",
                _ => $"SLURM_ARRAY_TASK_ID={task + 1} SLURM_ARRAY_TASK_COUNT={shards} SLURM_ARRAY_TASK_MIN=1",
            }))
            .ToList();
        Assert.Equal(0, Program.Run(["merge", .. logs, "--out", Path.Combine(folder, "merged")], Environment("")));

        // Comparing bytes rather than text also catches a change of encoding or line ends.
        Assert.Equal(File.ReadAllBytes(whole), File.ReadAllBytes(Assert.Single(Directory.GetFiles(Path.Combine(folder, "merged"), "*.csv"))));
    }

    // Every shard writes into the same folder, as the pods or tasks of one job do on a shared volume; the new log is
    // the one file that was not there before.
    private static string Simulate(string shard, string output, string variables)
    {
        // Before the first shard the folder does not exist, and listing it would throw.
        var before = Directory.Exists(output) ? Directory.GetFiles(output, "*.csv") : [];
        // Levels, users, attempts and seed are fixed here, so the whole run and its shards differ
        // only in shard and folder. The line is split at spaces, so no value in it may contain
        // one.
        var args = $"simulate --levels 2-3 --user goals=0,1,0,0,0 --user random=0,0,0,1,0 --attempts 2 --seed 5 --parallel 2 {shard} --out {output}";
        Assert.Equal(0, Program.Run(args.Split(' '), Environment(variables)));
        return Assert.Single(Directory.GetFiles(output, "*.csv").Except(before));
    }

    private static Func<string, string?> Environment(string variables)
    {
        // A name given twice makes ToDictionary throw. A name that is not listed looks up to null,
        // as an unset variable does.
        var values = variables.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split('=', 2)).ToDictionary(pair => pair[0], pair => pair[1]);
        return name => values.GetValueOrDefault(name);
    }
}
