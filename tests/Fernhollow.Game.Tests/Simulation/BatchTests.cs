/*
 * Runs whole simulation batches over a small content set and compares their logs, seeds, search
 * tallies and worker timings. The tests share one helper that fixes the users, the seed and two
 * attempts per user and level, so two runs differ only in what a test passes in. Runs with one
 * worker serve as the reference for runs with several.
 */
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Simulation.Batch;
using Fernhollow.Game.Simulation.Logging;

namespace Fernhollow.Game.Tests.Simulation;

public sealed class BatchTests : IDisposable
{
    /// <summary>
    /// Belongs to one test: xUnit builds a new instance of the class per test and disposes it
    /// afterwards.
    /// </summary>
    private readonly SimulationContent content = new("level_blocked.json", "level_001.json", "level_002.json");

    public void Dispose() => content.Dispose();

    [Fact]
    public void Serial_and_parallel_runs_write_the_same_log_for_the_same_seed()
    {
        // Three levels, two users and two loops give 12 attempts, enough to spread over three
        // workers.
        var serial = Run(workers: 1, startLevel: 1, endLevel: 3);
        var parallel = Run(workers: 3, startLevel: 1, endLevel: 3);

        Assert.NotEmpty(serial.Records);
        Assert.Equal(serial.Csv(), parallel.Csv());
        // Compared in list order, so the parallel run must also return its attempts in the serial
        // order, not in the order they finish.
        Assert.Equal(serial.Attempts.Select(a => a.Seed), parallel.Attempts.Select(a => a.Seed));
    }

    [Fact]
    public void Each_attempt_counts_its_own_chain_searches_whatever_the_number_of_workers()
    {
        var serial = Run(workers: 1, startLevel: 1, endLevel: 3);
        var parallel = Run(workers: 3, startLevel: 1, endLevel: 3);

        static string Tallies(BatchResult result) => string.Join(' ', result.Attempts.Select(a => $"{a.Searches?.MergeSearches}/{a.Searches?.MergeBudgetHits}/{a.Searches?.GoalSearches}/{a.Searches?.GoalBudgetHits}"));
        Assert.Equal(Tallies(serial), Tallies(parallel));
        // Guards against equal but trivial tallies: the sum passes the attempt count only if some
        // attempt made more than one merge search.
        Assert.True(serial.Attempts.Sum(a => a.Searches!.MergeSearches) > serial.Attempts.Count, Tallies(serial));
        Assert.All(serial.Attempts, a => Assert.Equal(0, a.Searches!.MergeBudgetHits + a.Searches.GoalBudgetHits));
    }

    [Fact]
    public void Attempts_past_their_frame_budget_are_reported_with_place_and_seed_and_the_run_goes_on()
    {
        var result = Run(workers: 2, startLevel: 1, endLevel: 2, attemptFrameBudget: 20);

        // 2 levels × 2 users × 2 loops = 8, so a stuck attempt neither ends the run nor drops out
        // of the list.
        Assert.Equal(8, result.Attempts.Count);
        Assert.All(result.Attempts, a =>
        {
            Assert.Null(a.Row);
            var user = a.Planned.UserIndex == 0 ? "goals" : "mixed";
            Assert.Equal(
                $"Simulation attempt stuck: level {a.Planned.LevelIndex + 1}, user {user}, attempt {a.Planned.Attempt}, seed {a.Seed}: the attempt ran past its budget of 20 frames",
                a.Problem);
        });
        // With no attempt finished, the log holds its two headers and no rows.
        Assert.Equal(LogHeaders.UserAnalysis + "\n\n\n Summarize \n" + LogHeaders.Summary + "\n", result.Csv());
    }

    [Fact]
    public void Each_worker_reports_its_own_scheduler_counts_from_its_first_attempt_to_its_end()
    {
        // Each thread's fake counter rises by one running and two waiting seconds per read.
        using var reads = new ThreadLocal<int>();
        // The count is kept per thread, so one worker's reads cannot shift another's numbers.
        ThreadTimes? Counted()
        {
            reads.Value++;
            return new ThreadTimes(reads.Value, 2 * reads.Value);
        }

        var counted = Run(workers: 2, startLevel: 1, endLevel: 1, threadTimes: Counted);
        var uncounted = Run(workers: 2, startLevel: 1, endLevel: 1, threadTimes: () => null);

        Assert.Equal(2, counted.Workers.Count);
        // Reads of (1, 2) at the start and (2, 4) at the end differ by (1, 2); a third read in
        // between would make the difference larger.
        Assert.All(counted.Workers, w => Assert.Equal(new ThreadTimes(1, 2), w.Processor));
        Assert.All(uncounted.Workers, w => Assert.Null(w.Processor));
        // Timing must not leak into the log, whether or not counts are available.
        Assert.Equal(uncounted.Csv(), counted.Csv());
    }

    /// <summary>
    /// Each user's weights add up to 1. The default frame budget is large so that only a test
    /// passing a small one sees stuck attempts.
    /// </summary>
    private BatchResult Run(int workers, int startLevel, int endLevel, int attemptFrameBudget = 200_000, Func<ThreadTimes?>? threadTimes = null) =>
        SimulationBatch.Run(
            new BatchSettings
            {
                Users = [new User { name = "goals", Goals = 1f }, new User { name = "mixed", LongestPath = 0.3f, FirstLine = 0.3f, Random = 0.2f, MultiLayer_GoalBased = 0.2f }],
                StartLevel = startLevel,
                EndLevel = endLevel,
                TestLoopCount = 2,
                Seed = 11,
                Workers = workers,
                AttemptFrameBudget = attemptFrameBudget,
            },
            () => GameContent.Load(new ContentLoader(content.Root)),
            () => 0,
            threadTimes: threadTimes);
}
