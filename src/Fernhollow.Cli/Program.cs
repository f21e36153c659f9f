using System.CommandLine;
using Fernhollow.Cli.Commands;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Cli;

/// <summary>The headless command-line host: plays, simulates and checks levels without a window.</summary>
public static class Program
{
    /// <summary>Parses the command line and runs the chosen command; a fault prints one line on standard error and exits non-zero.</summary>
    public static int Main(string[] args)
    {
        // A worker process of a simulation compiles what it plays on its own processor: its siblings hold the others,
        // and they would all write the same profile and list.
        if (!args.Contains(Simulation.AttemptServer.Option))
        {
            JitProfile.Start(args, Environment.GetEnvironmentVariable);
            JitWarmup.Start(args, Environment.GetEnvironmentVariable);
        }

        return Run(args, Environment.GetEnvironmentVariable);
    }

    /// <summary>Runs <paramref name="args"/> with the process environment read through <paramref name="environment"/>, as a batch scheduler would set it.</summary>
    public static int Run(string[] args, Func<string, string?> environment)
    {
        var root = new RootCommand("Fernhollow without a window: check content, play and simulate levels.");
        root.Subcommands.Add(ValidateCommand.Create());
        root.Subcommands.Add(SimulateCommand.Create(environment));
        root.Subcommands.Add(MergeCommand.Create());
        root.Subcommands.Add(PlayCommand.Create());
        root.Subcommands.Add(CertifyCommand.Create());
        root.Subcommands.Add(TurnsCommand.Create());
        try
        {
            return root.Parse(args).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
        }
        catch (Exception error) when (error is ContentValidationException or FormatException or IOException or UnauthorizedAccessException or PreferencesDamagedException or ArgumentException or InvalidOperationException)
        {
            Console.Error.WriteLine(error.Message);
            return 1;
        }
    }
}
