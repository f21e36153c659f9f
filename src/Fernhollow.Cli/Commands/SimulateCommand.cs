/*
 * Builds the `simulate` command and translates its command line into one SimulateOptions object
 * for SimulateRun.Execute, whose result is the exit code. The options that describe what is played
 * come from SimulationPlanOptions, which both supplies them to the command and reads them back;
 * the rest are declared here. ShardOf decides which part of the plan this run takes, and Positive
 * guards the numeric limits. Both throw FormatException, so a bad value ends in the action's catch
 * before the simulation starts.
 */
using System.CommandLine;
using Fernhollow.Cli.Simulation;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Hosting;
using Spectre.Console;

namespace Fernhollow.Cli.Commands;

/// <summary>`simulate`: bots play a range of levels many times and the analysis log is written, with a summary and a chart.</summary>
public static class SimulateCommand
{
    /// <summary>Builds the command; <paramref name="environment"/> reads the variables a batch scheduler sets for `--shard auto`.</summary>
    public static Command Create(Func<string, string?> environment)
    {
        // One instance serves both steps: its options are added to the command below, and the
        // action reads their values through the same instance.
        var plan = new SimulationPlanOptions();
        var seed = new Option<int>("--seed") { Description = "Seed of the run; each attempt's seed is derived from it, the level, the user and the attempt.", DefaultValueFactory = _ => 1 };
        var output = new Option<string?>("--out") { Description = "Folder for the CSV, its attempts file and the chart (default: the game's data folder)." };
        var parallel = new Option<int>("--parallel") { Description = "Worker threads (default: all cores).", DefaultValueFactory = _ => Environment.ProcessorCount };
        var shard = new Option<string>("--shard") { Description = "Run only shard K of N of the plan (K/N), or auto: the shard of a Kubernetes indexed Job or a Slurm job array. Merge the shards' CSVs afterwards.", DefaultValueFactory = _ => "1/1" };
        var shards = new Option<int?>("--shards") { Description = "With --shard auto in a Kubernetes indexed Job: the number of shards (the Job's completions)." };
        var frameBudget = new Option<int>("--frame-budget") { Description = "Frames an attempt may run before it is reported as stuck and skipped.", DefaultValueFactory = _ => 200_000 };
        var content = new Option<string?>("--content") { Description = "Content folder (default: the one shipped beside the program)." };
        var verbose = CliLog.VerboseOption();
        var processes = new Option<bool>("--worker-processes")
        {
            Description = "Run each worker as a process of its own (this program started again, handed one attempt at a time) instead of a thread: every worker collects its own memory and stops no other. The log is the same. For the natively compiled program; a JIT build compiles the game again in every worker.",
        };
        // Hidden from the help text because it is meant for the worker processes: the action
        // appends this option to the arguments they are started with.
        var serve = new Option<bool>(AttemptServer.Option) { Hidden = true };
        var command = new Command("simulate", "Let bots play levels and write the analysis log. The program's runtime settings are chosen for speed (each method compiled once, fully optimised; the server garbage collector; a compile profile from the previous run, see FERNHOLLOW_JIT_PROFILE), so no environment variable is needed.")
        {
            seed, output, parallel, shard, shards, frameBudget, content, verbose, processes, serve,
        };
        // These options must be on the command before a line is parsed, otherwise the parser would
        // not recognise them and plan.Read would have no values to find.
        foreach (var option in plan.All)
            command.Options.Add(option);
        command.SetAction(parse =>
        {
            try
            {
                // The shard is settled first, so a contradictory --shard and --shards pair is
                // reported ahead of errors in the plan or the limits.
                var (shardIndex, shardCount) = ShardOf(parse.GetValue(shard)!, parse.GetValue(shards), environment);
                // WorkerArguments repeats the tokens of this command line and adds the serving
                // option, so a worker parses the same plan, seed and limits as its parent but gets
                // ServeAttempts set to true.
                var options = new SimulateOptions
                {
                    Plan = plan.Read(parse),
                    Seed = parse.GetValue(seed),
                    OutputFolder = parse.GetValue(output) ?? DataFolder.Default,
                    Parallel = Positive(parse.GetValue(parallel), "--parallel"),
                    ShardIndex = shardIndex,
                    ShardCount = shardCount,
                    FrameBudget = Positive(parse.GetValue(frameBudget), "--frame-budget"),
                    ContentRoot = parse.GetValue(content),
                    Verbose = parse.GetValue(verbose),
                    WorkerProcesses = parse.GetValue(processes),
                    WorkerProgram = WorkerProgram.OfThisProgram(),
                    WorkerArguments = [.. parse.Tokens.Select(t => t.Value), AttemptServer.Option],
                    ServeAttempts = parse.GetValue(serve),
                };
                return SimulateRun.Execute(options, AnsiConsole.Console);
            }
            catch (Exception error) when (error is FormatException or ContentValidationException or IOException)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }

    private static (int Index, int Count) ShardOf(string shard, int? shards, Func<string, string?> environment)
    {
        // The match is exact and case-sensitive; any other text goes on to be read as K/N. For
        // auto, the environment lookup and the optional count are both handed to SchedulerShard.
        if (shard == "auto")
            return SchedulerShard.Resolve(environment, shards);
        // A count beside K/N is refused even when the two agree: --shard 2/4 --shards 4 throws, so
        // there is a single source for N.
        if (shards is not null)
            throw new FormatException("--shards goes with --shard auto; with --shard K/N the count is N");
        return SimulateOptions.ParseShard(shard);
    }

    /// <summary>
    /// Returns the value unchanged so that it can be used inside the initializer. The option's name
    /// goes into the message: 0 for --parallel gives "--parallel must be at least 1, got 0".
    /// </summary>
    private static int Positive(int value, string name) =>
        value >= 1 ? value : throw new FormatException($"{name} must be at least 1, got {value}");
}
