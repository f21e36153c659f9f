using Fernhollow.Game.Data;

namespace Fernhollow.Game.Simulation.Batch;

/// <summary>
/// Runs a plan (or one shard of it) over several worker threads. Each worker loads its own content and plays whole
/// attempts in games of their own; results are kept in plan order, so any number of workers gives the same log.
/// </summary>
public static class SimulationBatch
{
    /// <summary>
    /// Plays every attempt of the settings' shard. <paramref name="loadContent"/> is called once per worker;
    /// <paramref name="seconds"/> is the host's timer; <paramref name="onAttempt"/> is called from the workers after each attempt;
    /// <paramref name="threadTimes"/>, when the host has one, reads the calling thread's scheduler counts (null when it cannot).
    /// </summary>
    public static BatchResult Run(BatchSettings settings, Func<GameContent> loadContent, Func<double> seconds, Action<AttemptResult>? onAttempt = null, Func<ThreadTimes?>? threadTimes = null)
    {
        var attempts = settings.ShardAttempts().ToArray();
        var results = new AttemptResult[attempts.Length];
        var next = -1;
        Exception? failure = null;
        var workers = Math.Clamp(settings.Workers, 1, Math.Max(1, attempts.Length));
        var started = seconds();
        var threads = new List<Thread>();
        var spans = new WorkerSpan[workers];
        for (var w = 0; w < workers; w++)
        {
            var worker = w;
            var thread = new Thread(() =>
            {
                double ready = 0, firstDone = 0, busy = 0;
                var played = 0;
                ThreadTimes? begun = null;
                try
                {
                    var runner = new AttemptRunner(settings, loadContent(), seconds);
                    begun = threadTimes?.Invoke();
                    ready = seconds() - started;
                    for (var i = Interlocked.Increment(ref next); i < attempts.Length; i = Interlocked.Increment(ref next))
                    {
                        results[i] = runner.Run(attempts[i]);
                        busy += results[i].TotalSeconds;
                        if (played++ == 0)
                            firstDone = seconds() - started;
                        onAttempt?.Invoke(results[i]);
                    }
                }
                catch (Exception error)
                {
                    Interlocked.CompareExchange(ref failure, error, null);
                }
                finally
                {
                    var finished = seconds() - started;
                    var ended = begun is null ? null : threadTimes?.Invoke();
                    spans[worker] = new WorkerSpan(ready, played > 0 ? firstDone : finished, finished, played, busy)
                    {
                        Processor = begun is { } from && ended is { } to ? to.Since(from) : null,
                    };
                }
            })
            {
                IsBackground = true,
                Name = "simulation worker " + (w + 1),
            };
            threads.Add(thread);
            thread.Start();
        }

        foreach (var thread in threads)
            thread.Join();
        if (failure is not null)
            throw new InvalidOperationException("A simulation worker failed: " + failure.Message, failure);
        return new BatchResult(settings, results, seconds() - started) { Workers = spans };
    }
}
