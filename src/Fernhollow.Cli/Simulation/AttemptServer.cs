using System.Globalization;
using System.Text.Json;
using Fernhollow.Game.Data;
using Fernhollow.Game.Simulation.Batch;

namespace Fernhollow.Cli.Simulation;

/// <summary>
/// The worker process's side of a run with worker processes: it reads positions among the shard's attempts from its
/// standard input, one a line, plays each and answers with one line of JSON, until its input ends.
/// </summary>
public static class AttemptServer
{
    /// <summary>The option that makes a simulate command a worker of another.</summary>
    public const string Option = "--serve-attempts";

    /// <summary>Plays what <paramref name="input"/> asks for on <paramref name="content"/>, answering on <paramref name="output"/>; returns the exit code.</summary>
    public static int Serve(BatchSettings settings, GameContent content, TextReader input, TextWriter output, Func<double> seconds)
    {
        var attempts = settings.ShardAttempts().ToArray();
        var runner = new AttemptRunner(settings, content, seconds);
        var begun = ThreadSchedule.OfCurrentThread();
        Write(output, new WorkerMessage { Kind = WorkerMessage.Ready });
        while (input.ReadLine() is { } line)
        {
            if (!int.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out var position) || position >= attempts.Length)
                throw new FormatException($"a worker process was asked for attempt \"{line}\", which its shard does not have ({attempts.Length} attempts)");
            Write(output, WorkerMessage.Of(position, runner.Run(attempts[position])));
        }

        var counts = begun is { } from && ThreadSchedule.OfCurrentThread() is { } to ? to.Since(from) : (ThreadTimes?)null;
        Write(output, new WorkerMessage { Kind = WorkerMessage.Ended, Running = counts?.Running ?? -1, Waiting = counts?.Waiting ?? -1 });
        return 0;
    }

    private static void Write(TextWriter output, WorkerMessage message)
    {
        output.WriteLine(JsonSerializer.Serialize(message, ShardJsonContext.Default.WorkerMessage));
        output.Flush();
    }
}
