/*
 * Checks the Dockerfile, the Kubernetes manifests and the Slurm scripts against the command-line
 * program they start. Two tests read the files as text and compare their shard settings with what
 * SchedulerShard.Resolve makes of the same scheduler variables. The other two start real
 * processes: one runs the image's publish command and then the published program, the other runs
 * the batch scripts task by task and compares the merged log with that of a single run. Child
 * processes go through Run, which collects exit code and output.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Fernhollow.Cli.Simulation;

namespace Fernhollow.Cli.Tests;

/// <summary>
/// The container and cluster files: the image's publish step gives a program that starts and finds its content, and
/// the Job and the batch script start the shards the way `--shard auto` reads them, then merge exactly those shards.
/// No container runtime or scheduler is needed: what they would run is run or read here.
/// </summary>
[Collection(SimulateCommandCollection.Name)]
public sealed partial class DeploymentTests : IDisposable
{
    private static readonly string Repository = FindRepository();
    /// <summary>
    /// xUnit makes a new instance of the class for each test and disposes it afterwards, so no test
    /// sees another's files.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("fernhollow-deploy-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public async Task The_images_publish_step_gives_a_program_that_validates_its_shipped_content()
    {
        var publish = Assert.Single(File.ReadAllLines(Path.Combine(Repository, "Dockerfile")), line => line.StartsWith("RUN dotnet publish ", StringComparison.Ordinal));
        var args = publish["RUN dotnet ".Length..].Split(' ', StringSplitOptions.RemoveEmptyEntries).ToList();
        // IndexOf gives -1 when -o is missing, so the sum is 0 and the next assertion reports it;
        // otherwise this is the position of the folder after -o.
        var output = args.IndexOf("-o") + 1;
        Assert.True(output > 0, $"the publish step names no output folder: {publish}");
        Assert.Equal("/app", args[output]);
        // Publishes into the test's folder instead of the image's /app; the other arguments stay
        // as the Dockerfile has them.
        args[output] = Path.Combine(folder, "app");

        var published = await Dotnet(args, Repository);
        Assert.True(published.Code == 0, published.Output);
        // The batch script starts the program through its own launcher, without naming dotnet.
        Assert.True(File.Exists(Path.Combine(args[output], "Fernhollow.Cli")), "the publish step wrote no launcher");
        var validated = await Dotnet(["Fernhollow.Cli.dll", "validate"], args[output]);

        Assert.True(validated.Code == 0, validated.Output);
        Assert.Contains("content ok: ", validated.Output);
        Assert.Contains(Path.Combine(args[output], "content"), validated.Output);
    }

    [Fact]
    public void The_indexed_job_runs_as_many_shards_as_it_has_completions_and_merges_them_all()
    {
        var simulate = Read("deploy/kubernetes/simulate-job.yaml");
        var merge = Read("deploy/kubernetes/merge-job.yaml");
        var completions = int.Parse(Field(simulate, "completions"));

        // Only an indexed Job sets the pod's index in the variable the shard is read from.
        Assert.Equal("Indexed", Field(simulate, "completionMode"));
        // The four arguments must stand next to each other in this order; with 8 completions they
        // are --shard auto --shards 8.
        Assert.Equal(["--shard", "auto", "--shards", completions.ToString()], Arguments(simulate).SkipWhile(a => a != "--shard").Take(4));
        Assert.InRange(int.Parse(Field(simulate, "parallelism")), 1, completions);
        // An indexed Job counts pods from 0 and shards count from 1, so the last pod, completions
        // - 1, must become shard completions of completions.
        Assert.Equal((completions, completions), SchedulerShard.Resolve(name => name == SchedulerShard.KubernetesIndex ? (completions - 1).ToString() : null, completions));
        // The merge pattern carries the shard count, so changing completions in one manifest alone
        // fails here.
        Assert.Contains($"{OutputOf(Arguments(simulate))}/gameLog_*_shard*of{completions}.csv", merge);
    }

    [Fact]
    public void The_job_array_starts_shards_from_its_first_id_and_merges_them_after_every_task_succeeded()
    {
        var simulate = Read("deploy/slurm/simulate.sbatch");
        var array = ArrayRange().Match(simulate);
        Assert.True(array.Success, "simulate.sbatch needs an #SBATCH --array=A-B line without gaps or steps");
        var (first, last) = (int.Parse(array.Groups[1].Value), int.Parse(array.Groups[2].Value));
        // Both ends belong to the range: 1-8 is 8 tasks.
        var count = last - first + 1;

        Assert.Contains("simulate --shard auto ", simulate);
        Assert.DoesNotContain("--shards", simulate);
        // The script may name only the array variables that the lookup below supplies; other SLURM
        // variables are filtered out first.
        Assert.All(SchedulerVariable().Matches(simulate).Select(m => m.Value).Where(v => v.StartsWith("SLURM_ARRAY_TASK_", StringComparison.Ordinal)),
            variable => Assert.Contains(variable, new[] { SchedulerShard.SlurmTaskId, SchedulerShard.SlurmTaskCount, SchedulerShard.SlurmTaskMin }));
        // Plays each task's environment through Resolve, with null for the shard count option. An
        // array 5-7 must give (1, 3), (2, 3), (3, 3), so ids count relative to the first one.
        var shards = Enumerable.Range(first, count)
            .Select(id => SchedulerShard.Resolve(
                name => name switch
                {
                    SchedulerShard.SlurmTaskId => id.ToString(),
                    SchedulerShard.SlurmTaskCount => count.ToString(),
                    SchedulerShard.SlurmTaskMin => first.ToString(),
                    _ => null,
                },
                null))
            .ToList();
        Assert.Equal(Enumerable.Range(1, count).Select(k => (k, count)), shards);

        // afterok makes Slurm hold the merge until the array's tasks have all exited with code 0,
        // so a failed shard stops it.
        Assert.Contains("--dependency=\"afterok:$array\"", Read("deploy/slurm/submit.sh"));
        Assert.Contains("merge \"$out\"/gameLog_*_shard*of*.csv", Read("deploy/slurm/merge.sbatch"));
    }

    [Fact]
    public async Task The_batch_scripts_run_as_a_job_array_would_give_the_log_of_one_run()
    {
        // Two levels, two users and two attempts make 8 attempts, which three tasks cannot share
        // equally. The fixed seed makes the separate runs comparable.
        const string plan = "--levels 2-3 --user goals=0,1,0,0,0 --user random=0,0,0,1,0 --attempts 2 --seed 5";
        var run = Path.Combine(folder, "run");
        // The reference log: the same plan as shard 1 of 1, run inside the test process.
        Assert.Equal(0, Program.Run([.. $"simulate {plan} --parallel 2 --shard 1/1 --out {Path.Combine(folder, "whole")}".Split(' ')], _ => null));
        var whole = Assert.Single(Directory.GetFiles(Path.Combine(folder, "whole"), "*.csv"));

        // Tasks 1 to 3 of an array submitted as --array=1-3, each in its own environment, then the merge job.
        for (var id = 1; id <= 3; id++)
        {
            var task = await Bash("deploy/slurm/simulate.sbatch", run, new()
            {
                ["SLURM_ARRAY_JOB_ID"] = "77",
                [SchedulerShard.SlurmTaskId] = id.ToString(),
                [SchedulerShard.SlurmTaskCount] = "3",
                [SchedulerShard.SlurmTaskMin] = "1",
                ["SLURM_CPUS_PER_TASK"] = "2",
                ["FERNHOLLOW_PLAN"] = plan,
            });
            Assert.True(task.Code == 0, task.Output);
        }

        // RUN_ID repeats the array job id given to the tasks above, and the output folder is the
        // same.
        var merge = await Bash("deploy/slurm/merge.sbatch", run, new() { ["RUN_ID"] = "77" });
        Assert.True(merge.Code == 0, merge.Output);

        // Compares bytes, so row order and line endings must match as well as the values.
        Assert.Equal(File.ReadAllBytes(whole), File.ReadAllBytes(Assert.Single(Directory.GetFiles(Path.Combine(run, "merged"), "*.csv"))));
    }

    // Runs a batch script with the command-line program built beside these tests.
    private static Task<(int Code, string Output)> Bash(string script, string output, Dictionary<string, string?> environment)
    {
        var dotnet = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH");
        environment["FERNHOLLOW_CLI"] = Path.Combine(AppContext.BaseDirectory, "Fernhollow.Cli");
        environment["FERNHOLLOW_OUT"] = output;
        // The launcher looks for its runtime through DOTNET_ROOT; without it, a dotnet outside the
        // default location may be missed.
        if (dotnet is not null)
            environment["DOTNET_ROOT"] = Path.GetDirectoryName(dotnet);
        return Run("bash", [Path.Combine(Repository, script)], output, environment);
    }

    private static string Read(string relative) => File.ReadAllText(Path.Combine(Repository, relative));

    /// <summary>
    /// Takes the first line that holds only the name and its value, at any indentation, so
    /// "completions: 8" gives 8. A value with spaces or a trailing comment does not match.
    /// </summary>
    private static string Field(string yaml, string name) =>
        Regex.Match(yaml, $@"^\s*{name}:\s*(\S+)\s*$", RegexOptions.Multiline) is { Success: true } match
            ? match.Groups[1].Value
            : throw new Xunit.Sdk.XunitException($"the manifest has no {name}");

    /// <summary>
    /// Reads args only as a bracketed list on one line and splits at each comma, so an argument
    /// must not contain one. Without a match the result is a single empty string.
    /// </summary>
    private static List<string> Arguments(string yaml) =>
        Regex.Match(yaml, @"^\s*args:\s*\[(.*)\]\s*$", RegexOptions.Multiline).Groups[1].Value
            .Split(',').Select(a => a.Trim().Trim('"')).ToList();

    private static string OutputOf(List<string> args) => args[args.IndexOf("--out") + 1];

    private static Task<(int Code, string Output)> Dotnet(IEnumerable<string> args, string workingDirectory) =>
        Run(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", args, workingDirectory, new());

    private static async Task<(int Code, string Output)> Run(string program, IEnumerable<string> args, string workingDirectory, Dictionary<string, string?> environment)
    {
        // The batch test's run folder does not exist before its first task, and a process cannot
        // start in a missing directory.
        Directory.CreateDirectory(workingDirectory);
        var start = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory,
        };
        foreach (var arg in args)
            start.ArgumentList.Add(arg);
        // The program must find the content it was published with, and the build must leave no server running.
        start.Environment.Remove("FERNHOLLOW_CONTENT");
        start.Environment["MSBUILDDISABLENODEREUSE"] = "1";
        start.Environment["DOTNET_CLI_TELEMETRY_OPTOUT"] = "1";
        start.Environment[JitProfile.FolderVariable] = "off";
        // Applied last, so the caller's entries win over the settings above.
        foreach (var (name, value) in environment)
            start.Environment[name] = value;
        using var process = Process.Start(start)!;
        // Standard error is read while standard output is drained; if one pipe filled up unread,
        // the child would block and the wait would not end.
        var errors = process.StandardError.ReadToEndAsync();
        var output = await process.StandardOutput.ReadToEndAsync();
        await process.WaitForExitAsync();
        // Standard output comes first and the errors follow, not in the order they were written.
        return (process.ExitCode, output + await errors);
    }

    private static string FindRepository()
    {
        // Climbs from the test binaries' folder until the solution file appears; Parent is null at
        // the root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Fernhollow.slnx")))
                return dir.FullName;
        }

        throw new DirectoryNotFoundException($"no Fernhollow.slnx above {AppContext.BaseDirectory}");
    }

    /// <summary>
    /// Accepts a plain range only: 1-8 yields 1 and 8, while 1-8:2 or 1,3 does not match.
    /// </summary>
    [GeneratedRegex(@"^#SBATCH --array=(\d+)-(\d+)\s*$", RegexOptions.Multiline)]
    private static partial Regex ArrayRange();

    /// <summary>
    /// Also finds names outside the array group, such as SLURM_CPUS_PER_TASK; the caller narrows
    /// them by prefix.
    /// </summary>
    [GeneratedRegex(@"SLURM_[A-Z_]+")]
    private static partial Regex SchedulerVariable();
}
