using System.CommandLine;
using Fernhollow.Game.Simulation;

namespace Fernhollow.Hosting;

/// <summary>
/// The command-line options of a simulation plan, shared by the window and the command-line host so both read the
/// same names, help texts and defaults (those of <see cref="SimulationPlanRequest"/>).
/// </summary>
internal sealed class SimulationPlanOptions
{
    private static readonly SimulationPlanRequest Defaults = new();

    /// <summary>What to measure.</summary>
    public Option<string> Mode { get; } = new("--mode")
    {
        Description = "What to measure: user (results, moves and goals left), define (moves a win needs out of 200) or item (where goal colours came from).",
        DefaultValueFactory = _ => "user",
    };

    /// <summary>The levels.</summary>
    public Option<string> Levels { get; } = new("--levels") { Description = "Level numbers to play, A-B or one number.", DefaultValueFactory = _ => Defaults.Levels };

    /// <summary>Users from a file.</summary>
    public Option<string?> UsersFile { get; } = new("--users")
    {
        Description = "JSON file with the simulated users: [{\"name\": ..., \"LongestPath\": p, \"Goals\": p, \"FirstLine\": p, \"Random\": p, \"MultiLayer_GoalBased\": p}].",
    };

    /// <summary>Inline users.</summary>
    public Option<string[]> User { get; } = new("--user")
    {
        Description = "An inline user, name=p1,p2,p3,p4,p5 (" + UserList.InlineOrder + "); may be repeated. Default: goals=0,1,0,0,0.",
        AllowMultipleArgumentsPerToken = false,
    };

    /// <summary>Attempts per user and level.</summary>
    public Option<int> Attempts { get; } = new("--attempts") { Description = "Attempts per user and level.", DefaultValueFactory = _ => Defaults.Attempts };

    /// <summary>Every option, to add to a command.</summary>
    public IEnumerable<Option> All => [Mode, Levels, UsersFile, User, Attempts];

    /// <summary>True when the command line named any of these options.</summary>
    public bool AnyGiven(ParseResult parse) => All.Any(option => parse.GetResult(option) is { Implicit: false });

    /// <summary>The plan the command line asks for; throws <see cref="FormatException"/> on a bad mode, user or count.</summary>
    public SimulationPlanRequest Read(ParseResult parse)
    {
        var users = new List<User>();
        if (parse.GetValue(UsersFile) is { } file)
            users.AddRange(UserList.FromFile(file));
        users.AddRange((parse.GetValue(User) ?? []).Select(UserList.Parse));
        foreach (var user in users.Where(u => !u.ValidateUser()))
            throw new FormatException($"the user {user.name} is not valid: the five strategy probabilities must add up to 1");
        var attempts = parse.GetValue(Attempts);
        if (attempts < 1)
            throw new FormatException($"--attempts must be at least 1, got {attempts}");
        return new SimulationPlanRequest
        {
            Mode = SimulationModeNames.Parse(parse.GetValue(Mode)!),
            Levels = parse.GetValue(Levels)!,
            Users = users,
            Attempts = attempts,
        };
    }
}
