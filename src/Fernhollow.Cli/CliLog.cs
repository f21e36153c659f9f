using System.CommandLine;
using Fernhollow.Engine.Logging;

namespace Fernhollow.Cli;

/// <summary>
/// What the games of a command report on the console: warnings and errors on standard error, and with --verbose the
/// informational messages too. Standard output keeps only the command's own result.
/// </summary>
public static class CliLog
{
    /// <summary>The --verbose option shared by the commands that play.</summary>
    public static Option<bool> VerboseOption() => new("--verbose") { Description = "Also print the game's informational messages, not only its warnings and errors." };

    /// <summary>The sinks for a run with or without <paramref name="verbose"/>.</summary>
    public static IReadOnlyList<ILogSink> Sinks(bool verbose) => [new StandardErrorSink(verbose ? LogLevel.Info : LogLevel.Warning)];

    private sealed class StandardErrorSink(LogLevel minimum) : ILogSink
    {
        public void Write(LogLevel level, string message)
        {
            if (level >= minimum)
                Console.Error.WriteLine($"[{level}] {message}");
        }
    }
}
