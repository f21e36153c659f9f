using System.CommandLine;
using Fernhollow.Cli.Simulation;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Simulation;
using Spectre.Console;

namespace Fernhollow.Cli.Commands;

/// <summary>`simulate`: bots play a range of levels many times and the analysis log is written, with a summary and a chart.</summary>
public static class SimulateCommand
{
    /// <summary>Builds the command.</summary>
    public static Command Create()
    {
        var mode = new Option<string>("--mode") { Description = "What to measure: user (results, moves and goals left), define (moves a win needs out of 200) or item (where goal colours came from).", DefaultValueFactory = _ => "user" };
        var levels = new Option<string>("--levels") { Description = "Level numbers to play, A-B or one number.", DefaultValueFactory = _ => "1" };
        var usersFile = new Option<string?>("--users") { Description = "JSON file with the simulated users: [{\"name\": ..., \"LongestPath\": p, \"Goals\": p, \"FirstLine\": p, \"Random\": p, \"MultiLayer_GoalBased\": p, \"Boosters\": \"Never\" or \"NearGoal\"}]." };
        var user = new Option<string[]>("--user") { Description = "An inline user, name=p1,p2,p3,p4,p5 (" + UserList.InlineOrder + "), with ," + UserList.BoostersWord + " at the end to fire the column destroyer when a lane would complete a goal; may be repeated. Default: goals=0,1,0,0,0.", AllowMultipleArgumentsPerToken = false };
        var attempts = new Option<int>("--attempts") { Description = "Attempts per user and level.", DefaultValueFactory = _ => 1 };
        var seed = new Option<int>("--seed") { Description = "Seed of the run; each attempt's seed is derived from it, the level, the user and the attempt.", DefaultValueFactory = _ => 1 };
        var output = new Option<string?>("--out") { Description = "Folder for the CSV, its attempts file and the chart (default: the game's data folder)." };
        var parallel = new Option<int>("--parallel") { Description = "Worker threads (default: all cores).", DefaultValueFactory = _ => Environment.ProcessorCount };
        var shard = new Option<string>("--shard") { Description = "Run only shard K of N of the plan (K/N); merge the shards' CSVs afterwards.", DefaultValueFactory = _ => "1/1" };
        var frameBudget = new Option<int>("--frame-budget") { Description = "Frames an attempt may run before it is reported as stuck and skipped.", DefaultValueFactory = _ => 200_000 };
        var content = new Option<string?>("--content") { Description = "Content folder (default: the one shipped beside the program)." };
        var verbose = CliLog.VerboseOption();
        var command = new Command("simulate", "Let bots play levels and write the analysis log. For speed set DOTNET_TieredPGO=0 (the profiling first tier is shared by all workers and slows them) and, for parallel runs, DOTNET_GCgen0size=0x8000000 (far fewer garbage collections).")
        {
            mode, levels, usersFile, user, attempts, seed, output, parallel, shard, frameBudget, content, verbose,
        };
        command.SetAction(parse =>
        {
            try
            {
                var (shardIndex, shardCount) = SimulateOptions.ParseShard(parse.GetValue(shard)!);
                var options = new SimulateOptions
                {
                    Mode = SimulateOptions.ParseMode(parse.GetValue(mode)!),
                    Levels = parse.GetValue(levels)!,
                    Users = Users(parse.GetValue(usersFile), parse.GetValue(user) ?? []),
                    Attempts = Positive(parse.GetValue(attempts), "--attempts"),
                    Seed = parse.GetValue(seed),
                    OutputFolder = parse.GetValue(output) ?? DataFolder.Default,
                    Parallel = Positive(parse.GetValue(parallel), "--parallel"),
                    ShardIndex = shardIndex,
                    ShardCount = shardCount,
                    FrameBudget = Positive(parse.GetValue(frameBudget), "--frame-budget"),
                    ContentRoot = parse.GetValue(content),
                    Verbose = parse.GetValue(verbose),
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

    private static List<User> Users(string? file, string[] inline)
    {
        var users = new List<User>();
        if (file is not null)
            users.AddRange(UserList.FromFile(file));
        users.AddRange(inline.Select(UserList.Parse));
        if (users.Count == 0)
            users.Add(new User { name = "goals", Goals = 1f });
        foreach (var u in users.Where(u => !u.ValidateUser()))
            throw new FormatException("Test user" + u.name + " is not valid");
        return users;
    }

    private static int Positive(int value, string name) =>
        value >= 1 ? value : throw new FormatException($"{name} must be at least 1, got {value}");
}
