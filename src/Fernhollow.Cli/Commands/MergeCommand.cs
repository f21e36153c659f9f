/*
 * Builds the `merge` command, whose action settles the output folder and hands the shard paths to
 * MergeRun.Execute. The result of that call is the exit code, while a malformed input or a file
 * error becomes a message on standard error and exit code 1.
 */
using System.CommandLine;
using Fernhollow.Cli.Simulation;
using Spectre.Console;

namespace Fernhollow.Cli.Commands;

/// <summary>`merge`: combines the shard CSVs of one simulation run into the log and summary a single run writes.</summary>
public static class MergeCommand
{
    /// <summary>Builds the command.</summary>
    public static Command Create()
    {
        var files = new Argument<string[]>("csv") { Description = "The shards' CSV files (each with its .attempts.json beside it).", Arity = ArgumentArity.OneOrMore };
        var output = new Option<string?>("--out") { Description = "Folder for the merged CSV and chart (default: the folder of the first shard)." };
        var content = new Option<string?>("--content") { Description = "Content folder, for the chart's font (default: the one shipped beside the program)." };
        var command = new Command("merge", "Merge the shard CSVs of one simulation run.") { files, output, content };
        command.SetAction(parse =>
        {
            try
            {
                var paths = parse.GetValue(files)!;
                // The parser demands one or more files, so paths[0] exists. The path is made full
                // first because a bare name such as a.csv has an empty directory part; made full,
                // it yields the working directory.
                var folder = parse.GetValue(output) ?? Path.GetDirectoryName(Path.GetFullPath(paths[0]))!;
                return MergeRun.Execute(paths, folder, RunOutput.ContentRootOf(parse.GetValue(content)), AnsiConsole.Console);
            }
            catch (Exception error) when (error is FormatException or IOException)
            {
                Console.Error.WriteLine(error.Message);
                return 1;
            }
        });
        return command;
    }
}
