/*
 * Declares the `certify` command line and turns a parsed one into a single CertifyRequest. The
 * options are built first, then listed on the command, and the action looks their values up
 * through the same option objects. The --suggest-moves flag decides which CertifyRun method
 * receives the request, and the number that method returns becomes the exit code.
 */
using System.CommandLine;
using Fernhollow.Cli.Simulation;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data.ContentLoading;
using Spectre.Console;

namespace Fernhollow.Cli.Commands;

/// <summary>`certify`: bots play every level and each level's win rate is checked against the designed difficulty curve.</summary>
public static class CertifyCommand
{
    /// <summary>Builds the command.</summary>
    public static Command Create()
    {
        var levels = new Option<string?>("--levels") { Description = "Level numbers to certify, A-B or one number (default: every level)." };
        // The nullable type keeps an option that was not given apart from a given 0: null travels
        // on in the request, as it does for --seed.
        var attempts = new Option<int?>("--attempts") { Description = "Attempts per user and level (default: the difficulty design's)." };
        var seed = new Option<int?>("--seed") { Description = "Seed of the run (default: the difficulty design's)." };
        var parallel = new Option<int>("--parallel") { Description = "Worker threads (default: all cores).", DefaultValueFactory = _ => Environment.ProcessorCount };
        var output = new Option<string?>("--out") { Description = "Folder for levels.md (the table) and levels.png (the curve); default: the game's data folder." };
        var suggest = new Option<bool>("--suggest-moves") { Description = "Instead of certifying, play each level with 200 moves (define mode) and print the move count that would put it at the middle of its band." };
        var content = new Option<string?>("--content") { Description = "Content folder (default: the one shipped beside the program)." };
        var command = new Command("certify", "Check every level's bot win rate against its band in simulation/difficulty.json; exits 1 when a level is out of its band, never won or stuck.")
        {
            levels, attempts, seed, parallel, output, suggest, content,
        };
        command.SetAction(parse =>
        {
            try
            {
                // --parallel is checked while the request is being filled, so 0 or a negative
                // count throws before any level is played, and the catch below turns it into a
                // message.
                var request = new CertifyRequest
                {
                    Levels = parse.GetValue(levels),
                    Attempts = parse.GetValue(attempts),
                    Seed = parse.GetValue(seed),
                    Parallel = parse.GetValue(parallel) >= 1 ? parse.GetValue(parallel) : throw new FormatException("--parallel must be at least 1"),
                    OutputFolder = parse.GetValue(output) ?? DataFolder.Default,
                    ContentRoot = parse.GetValue(content),
                };
                // Both modes take the same request, so --levels, --seed and the other options are
                // passed on whichever mode is chosen.
                return parse.GetValue(suggest)
                    ? CertifyRun.SuggestMoves(request, AnsiConsole.Console)
                    : CertifyRun.Certify(request, AnsiConsole.Console);
            }
            catch (Exception error) when (error is FormatException or ContentValidationException or IOException)
            {
                // Bad arguments, invalid content and file errors end as one line on standard error
                // without a stack trace; other exception types are not caught here.
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }
}
