using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Simulation.Batch;

namespace Fernhollow.Cli.Simulation;

/// <summary>
/// Runs a plan (or one shard of it) over worker processes instead of worker threads: each worker is this program
/// started again with the same command line, so every worker plays with its own collector and heap, as a one-worker
/// run does. Attempts are handed out one at a time to whichever worker answers (each worker two ahead), and results
/// are kept in plan order, so the log is the one a run with threads writes.
/// </summary>
public static class ProcessBatch
{
    /// <summary>
    /// Plays every attempt of the settings' shard in <see cref="BatchSettings.Workers"/> processes started from
    /// <paramref name="program"/> with <paramref name="arguments"/> (a simulate command line that serves attempts);
    /// <paramref name="seconds"/> is the run's timer; <paramref name="onAttempt"/> is called after each attempt.
    /// </summary>
    public static BatchResult Run(BatchSettings settings, WorkerProgram program, IReadOnlyList<string> arguments, Func<double> seconds, Action<AttemptResult>? onAttempt = null)
    {
        var workers = Math.Clamp(settings.Workers, 1, Math.Max(1, settings.ShardAttempts().Count()));
        using var started = WorkerProcessSet.Start(program, arguments, workers);
        return Run(settings, started, seconds, onAttempt);
    }

    /// <summary>Plays every attempt of the settings' shard in the processes of <paramref name="workers"/>, already started; a worker left without an attempt just ends.</summary>
    public static BatchResult Run(BatchSettings settings, WorkerProcessSet workers, Func<double> seconds, Action<AttemptResult>? onAttempt = null)
    {
        var attempts = settings.ShardAttempts().ToArray();
        var results = new AttemptResult[attempts.Length];
        var processes = workers.Processes;
        var started = seconds();
        var spans = new WorkerSpan[processes.Count];
        var next = -1;
        string? failure = null;
        workers.Forward();
        var drivers = new List<Thread>();
        for (var w = 0; w < processes.Count; w++)
        {
            var worker = w;
            var driver = new Thread(() =>
            {
                try
                {
                    spans[worker] = Drive(processes[worker], attempts, results, () => Interlocked.Increment(ref next), () => seconds() - started, onAttempt);
                }
                catch (Exception error) when (error is InvalidOperationException or JsonException or IOException)
                {
                    // One worker that fails ends the run: no more attempts are handed out, and the fault is reported.
                    Interlocked.CompareExchange(ref failure, $"worker process {worker + 1}: {error.Message}", null);
                    Interlocked.Exchange(ref next, attempts.Length);
                    spans[worker] = new WorkerSpan(0, 0, seconds() - started, 0, 0);
                }
            })
            {
                IsBackground = true,
                Name = "simulation worker process " + (w + 1),
            };
            drivers.Add(driver);
            driver.Start();
        }

        foreach (var driver in drivers)
            driver.Join();
        if (failure is not null)
            throw new InvalidOperationException("A simulation worker failed: " + failure);
        return new BatchResult(settings, results, seconds() - started) { Workers = spans };
    }

    // Keeps two attempts asked of the worker (so it never waits for this program between attempts) and keeps what it
    // answers, until no attempt is left; then closes its input, reads its end and checks that it exited cleanly.
    private static WorkerSpan Drive(Process process, PlannedAttempt[] attempts, AttemptResult[] results, Func<int> take, Func<double> elapsed, Action<AttemptResult>? onAttempt)
    {
        Expect(Read(process), WorkerMessage.Ready);
        var ready = elapsed();
        double firstDone = 0, busy = 0;
        var played = 0;
        var asked = new Queue<int>();
        void Ask()
        {
            var i = take();
            if (i >= attempts.Length)
                return;
            asked.Enqueue(i);
            try
            {
                process.StandardInput.WriteLine(i.ToString(CultureInfo.InvariantCulture));
                process.StandardInput.Flush();
            }
            catch (IOException)
            {
                // The worker has already ended, so its input is closed. Why it ended is what it answered or its exit
                // code, which the next read reports; a broken pipe would only hide that.
            }
        }

        Ask();
        Ask();
        while (asked.TryDequeue(out var i))
        {
            var answer = Expect(Read(process), WorkerMessage.Played);
            if (answer.Position != i)
                throw new InvalidOperationException($"answered for position {answer.Position} where {i} was asked");
            results[i] = answer.ResultFor(attempts[i]);
            busy += results[i].TotalSeconds;
            if (played++ == 0)
                firstDone = elapsed();
            onAttempt?.Invoke(results[i]);
            Ask();
        }

        process.StandardInput.Close();
        var end = Expect(Read(process), WorkerMessage.Ended);
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"exited with code {process.ExitCode}");
        var finished = elapsed();
        return new WorkerSpan(ready, played > 0 ? firstDone : finished, finished, played, busy)
        {
            Processor = end.Running >= 0 && end.Waiting >= 0 ? new ThreadTimes(end.Running, end.Waiting) : null,
        };
    }

    private static WorkerMessage Read(Process process)
    {
        var line = process.StandardOutput.ReadLine();
        if (line is null)
        {
            process.WaitForExit();
            throw new InvalidOperationException($"ended without answering (exit code {process.ExitCode}; its errors are above)");
        }

        return JsonSerializer.Deserialize(line, ShardJsonContext.Default.WorkerMessage) ?? throw new InvalidOperationException("sent an empty line");
    }

    private static WorkerMessage Expect(WorkerMessage message, string kind) =>
        message.Kind == kind ? message : throw new InvalidOperationException($"sent \"{message.Kind}\" where \"{kind}\" was expected");
}
