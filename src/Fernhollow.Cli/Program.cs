using System.CommandLine;
using Fernhollow.Cli.Commands;

namespace Fernhollow.Cli;

/// <summary>The headless command-line host: plays, simulates and checks levels without a window.</summary>
public static class Program
{
    /// <summary>Parses the command line and runs the chosen command.</summary>
    public static int Main(string[] args)
    {
        var root = new RootCommand("Fernhollow without a window: check content, play and simulate levels.");
        root.Subcommands.Add(ValidateCommand.Create());
        root.Subcommands.Add(SimulateCommand.Create());
        root.Subcommands.Add(MergeCommand.Create());
        root.Subcommands.Add(PlayCommand.Create());
        root.Subcommands.Add(CertifyCommand.Create());
        return root.Parse(args).Invoke();
    }
}
