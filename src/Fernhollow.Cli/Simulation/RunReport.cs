using System.Globalization;
using Fernhollow.Game.Board.Merge;
using Fernhollow.Game.Simulation.Batch;
using Fernhollow.Game.Simulation.Behaviours;
using Spectre.Console;

namespace Fernhollow.Cli.Simulation;

/// <summary>What the simulate and merge commands print at the end: stuck attempts, the summary table and the timing.</summary>
public static class RunReport
{
    /// <summary>Prints the stuck attempts (to the error stream) and the per-level, per-user table.</summary>
    public static void PrintResults(IAnsiConsole console, IReadOnlyList<LevelUserStats> stats, IEnumerable<string> problems)
    {
        foreach (var problem in problems)
            Console.Error.WriteLine(problem);
        var table = new Table().Title("Simulation summary");
        foreach (var column in new[] { "Level", "User", "Attempts", "Wins", "Win %", "Avg moves left (wins)", "Avg goals left (losses)", "Stuck", "Boosters / attempt" })
            table.AddColumn(new TableColumn(column).RightAligned());
        foreach (var s in stats)
        {
            table.AddRow(
                Number(s.Level),
                Markup.Escape(s.User),
                Number(s.Attempts),
                Number(s.Wins),
                Fraction(s.WinRate),
                Fraction(s.AverageMovesLeft),
                Fraction(s.AverageGoalsLeft),
                Number(s.Stuck),
                Fraction(s.AverageBoostersUsed));
        }

        console.Write(table);
    }

    /// <summary>
    /// Prints how many chain searches the attempts ran and how many ran out of budget and took their fallback instead of
    /// the exact chain, with the most work a search that finished exactly needed against the budget.
    /// </summary>
    public static void PrintSearches(IAnsiConsole console, BatchResult result)
    {
        var tallies = result.Attempts.Select(a => a.Searches).OfType<SearchTally>().ToList();
        var merges = tallies.Sum(t => t.MergeSearches);
        var mergeHits = tallies.Sum(t => t.MergeBudgetHits);
        var goals = tallies.Sum(t => t.GoalSearches);
        var goalHits = tallies.Sum(t => t.GoalBudgetHits);
        console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "merge searches: {0:N0}, {1:N0} over budget ({2:0.###}% exact), most work {3:N0} of {4:N0}",
            merges,
            mergeHits,
            ExactPercent(merges, mergeHits),
            tallies.Select(t => t.MostMergeWork).DefaultIfEmpty().Max(),
            new MergePathSearch().WorkBudget));
        console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "goal searches: {0:N0}, {1:N0} over budget ({2:0.###}% exact), most work {3:N0} of {4:N0}",
            goals,
            goalHits,
            ExactPercent(goals, goalHits),
            tallies.Select(t => t.MostGoalWork).DefaultIfEmpty().Max(),
            new GoalPathSearch().WorkBudget));
    }

    /// <summary>
    /// Prints where the time went (and, when given, the runtime's share of it: collections and compiling) and the closing
    /// line "attempts: N, attempts per second: X".
    /// </summary>
    public static void PrintTiming(IAnsiConsole console, BatchResult result, RuntimeCosts? costs = null)
    {
        var attempts = result.Attempts;
        var count = attempts.Count;
        var rate = result.Seconds > 0 ? count / result.Seconds : 0;
        if (count > 0)
        {
            var busy = attempts.Sum(a => a.TotalSeconds);
            var build = attempts.Sum(a => a.BuildSeconds);
            var frames = attempts.Sum(a => a.Frames);
            var throws = attempts.Sum(a => a.Throws);
            var workers = Math.Min(result.Settings.Workers, count);
            console.WriteLine(string.Format(
                CultureInfo.InvariantCulture,
                "timing: {0} workers, {1:0.00} s wall, {2:0.0} attempts/s per worker, {3:0.0} frames and {4:0.0} throws per attempt, {5:0.000} ms per frame, scene builds {6:0.0}% of attempt time",
                workers,
                result.Seconds,
                busy > 0 ? count / busy : 0,
                (double)frames / count,
                (double)throws / count,
                frames > 0 ? (busy - build) * 1000 / frames : 0,
                busy > 0 ? build * 100 / busy : 0));
            PrintWorkers(console, result.Workers);
            PrintProcessor(console, result.Workers, count);
        }

        if (costs is not null)
        {
            console.WriteLine(string.Format(
                CultureInfo.InvariantCulture,
                "runtime: {0} collections ({1} gen0, {2} gen1, {3} gen2), {4:0} ms paused, {5:N0} methods compiled in {6:0} ms, {7:0.0} MB allocated, processor {8:0.00} s in the program and {9:0.00} s in the system",
                costs.Gen0,
                costs.Gen0 - costs.Gen1,
                costs.Gen1 - costs.Gen2,
                costs.Gen2,
                costs.Paused.TotalMilliseconds,
                costs.Compiled,
                costs.Compiling.TotalMilliseconds,
                costs.Allocated / 1e6,
                costs.User.TotalSeconds,
                costs.Kernel.TotalSeconds));
        }

        console.WriteLine(string.Format(CultureInfo.InvariantCulture, "attempts: {0}, attempts per second: {1:0.0}", count, rate));
    }

    // The serial start (until the last worker began), each worker's own rate, and the lone tail (from the first worker
    // to run out of attempts to the last).
    private static void PrintWorkers(IAnsiConsole console, IReadOnlyList<WorkerSpan> workers)
    {
        if (workers.Count < 2)
            return;
        var rates = workers.Where(w => w.BusySeconds > 0).Select(w => w.Attempts / w.BusySeconds).DefaultIfEmpty().ToList();
        console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "workers: ready after {0:0.00}-{1:0.00} s, first attempt done after {2:0.00}-{3:0.00} s, finished after {4:0.00}-{5:0.00} s, {6:0.0}-{7:0.0} attempts/s each",
            workers.Min(w => w.Ready),
            workers.Max(w => w.Ready),
            workers.Min(w => w.FirstDone),
            workers.Max(w => w.FirstDone),
            workers.Min(w => w.Finished),
            workers.Max(w => w.Finished),
            rates.Min(),
            rates.Max()));
    }

    // Where the workers' time went by the scheduler's count, per attempt: running on a processor (their own work and the
    // faults of fresh memory), ready but waiting for one (other threads or programs on the same cores), and stopped
    // (a collection or a lock). Comparing a run of one worker with one of many separates the three.
    private static void PrintProcessor(IAnsiConsole console, IReadOnlyList<WorkerSpan> workers, int attempts)
    {
        var counted = workers.Where(w => w.Processor is not null).ToList();
        if (counted.Count == 0 || counted.Count < workers.Count)
            return;
        var running = counted.Sum(w => w.Processor!.Value.Running);
        var waiting = counted.Sum(w => w.Processor!.Value.Waiting);
        var life = counted.Sum(w => w.Finished - w.Ready);
        var shares = counted.Select(w => w.Finished > w.Ready ? w.Processor!.Value.Running / (w.Finished - w.Ready) : 1).ToList();
        console.WriteLine(string.Format(
            CultureInfo.InvariantCulture,
            "processor: {0:0.000} ms per attempt running, {1:0.000} ms waiting for a processor, {2:0.000} ms stopped; each worker on a processor {3:0}-{4:0}% of its time",
            running * 1000 / attempts,
            waiting * 1000 / attempts,
            Math.Max(0, life - running - waiting) * 1000 / attempts,
            shares.Min() * 100,
            shares.Max() * 100));
    }

    private static double ExactPercent(long searches, long budgetHits) => searches > 0 ? (searches - budgetHits) * 100.0 / searches : 100;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Fraction(double value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
