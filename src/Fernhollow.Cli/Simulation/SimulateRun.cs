using System.Diagnostics;
using System.Globalization;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Simulation.Batch;
using Spectre.Console;

namespace Fernhollow.Cli.Simulation;

/// <summary>Runs the simulate command: the batch with a live progress bar, then the files and the report.</summary>
public static class SimulateRun
{
    /// <summary>Runs <paramref name="options"/>; returns the exit code.</summary>
    public static int Execute(SimulateOptions options, IAnsiConsole console)
    {
        if (!options.WorkerProcesses || options.Parallel < 2 || options.ServeAttempts)
            return Execute(options, console, null);

        // PERF: the workers start before this command reads its content, so they read theirs meanwhile.
        var program = options.WorkerProgram ?? throw new InvalidOperationException("--worker-processes: the system does not say where this program is, so it cannot be started again");
        using var workers = WorkerProcessSet.Start(program, options.WorkerArguments, options.Parallel);
        return Execute(options, console, workers);
    }

    private static int Execute(SimulateOptions options, IAnsiConsole console, WorkerProcessSet? workers)
    {
        var contentRoot = RunOutput.ContentRootOf(options.ContentRoot);
        var contents = WorkerContents.Load(contentRoot, workers is not null || options.ServeAttempts ? 1 : Math.Max(1, options.Parallel));
        var (start, end) = LevelNumbers.ParseRange(options.Plan.Levels, contents.Own.Levels.GridLevels.Count);
        var settings = new BatchSettings
        {
            Mode = options.Plan.Mode,
            Users = options.Plan.UsersOrDefault,
            StartLevel = start,
            EndLevel = end,
            TestLoopCount = options.Plan.Attempts,
            Seed = options.Seed,
            Workers = Math.Max(1, options.Parallel),
            ShardIndex = options.ShardIndex,
            ShardCount = options.ShardCount,
            AttemptFrameBudget = options.FrameBudget,
            LogSinks = CliLog.Sinks(options.Verbose),
        };
        var timer = Stopwatch.StartNew();
        if (options.ServeAttempts)
            return AttemptServer.Serve(settings, contents.Own, Console.In, Console.Out, () => timer.Elapsed.TotalSeconds);
        var total = settings.ShardAttempts().Count();

        timer.Restart();
        var before = RuntimeCosts.Now();
        var result = WithProgress(console, total, timer, done => workers is not null
            ? ProcessBatch.Run(settings, workers, () => timer.Elapsed.TotalSeconds, _ => Interlocked.Increment(ref done[0]))
            : SimulationBatch.Run(
                settings,
                contents.Take,
                () => timer.Elapsed.TotalSeconds,
                _ => Interlocked.Increment(ref done[0]),
                ThreadSchedule.OfCurrentThread));

        // With worker processes, this program's own counters hold none of the play.
        var costs = workers is null ? RuntimeCosts.Now().Since(before) : null;

        var stats = LevelUserStats.Of(result.Records, result.Problems.Select(p => (p.Planned.LevelIndex + 1, settings.Users[p.Planned.UserIndex].name)));
        var (csvPath, png) = RunOutput.Write(options.OutputFolder, options.ShardIndex, options.ShardCount, result.Csv(), ShardFile.From(result), stats, contentRoot);
        RunReport.PrintResults(console, stats, result.Problems.Select(p => p.Problem!));
        console.WriteLine($"log: {csvPath}");
        console.WriteLine($"chart: {png}");
        RunReport.PrintSearches(console, result);
        RunReport.PrintTiming(console, result, costs);
        var code = ExitCodeOf(total, result.Problems.Count());
        if (code != 0)
            Console.Error.WriteLine($"every one of the {total} attempts failed; the log holds no result (see the problems above)");
        return code;
    }

    /// <summary>0 when some attempt of the run finished; 1 when every one failed, so a script does not take an empty log for a result.</summary>
    public static int ExitCodeOf(int attempts, int failed) => attempts > 0 && failed == attempts ? 1 : 0;

    /// <summary>
    /// Runs <paramref name="run"/> on its own thread while this one keeps a progress bar (or, when the output is no
    /// terminal, plain lines) current; <paramref name="run"/> counts finished attempts in the array's first entry.
    /// </summary>
    public static BatchResult WithProgress(IAnsiConsole console, int total, Stopwatch timer, Func<int[], BatchResult> run)
    {
        var done = new int[1];
        BatchResult? result = null;
        Exception? failure = null;
        var worker = new Thread(() =>
        {
            try
            {
                result = run(done);
            }
            catch (Exception error)
            {
                failure = error;
            }
        });
        if (console.Profile.Capabilities.Interactive)
            ShowBar(console, total, timer, worker, done);
        else
            PrintLines(console, total, timer, worker, done);
        if (failure is not null)
            throw new InvalidOperationException(failure.Message, failure);
        return result!;
    }

    private static void ShowBar(IAnsiConsole console, int total, Stopwatch timer, Thread worker, int[] done) =>
        console.Progress()
            .AutoClear(false)
            .Columns(new PlainDescriptionColumn(), new ProgressBarColumn(), new PercentageColumn(), new RemainingTimeColumn())
            .Start(context =>
            {
                var task = context.AddTask("attempts", maxValue: Math.Max(1, total));
                worker.Start();
                while (worker.IsAlive)
                {
                    worker.Join(200);
                    var finished = Volatile.Read(ref done[0]);
                    task.Description = Describe(finished, total, timer);
                    task.Value = finished;
                }

                task.Value = task.MaxValue;
            });

    // PERF: a log file or a scheduler's output gets a line at every tenth of the run, written straight to the
    // console's writer: laying a line out through the console (markup, segments, character widths) compiles and
    // builds its tables on first use, about a tenth of a second that a one-core run takes from the worker.
    private static void PrintLines(IAnsiConsole console, int total, Stopwatch timer, Thread worker, int[] done)
    {
        var output = console.Profile.Out.Writer;
        worker.Start();
        var printed = 0;
        while (worker.IsAlive)
        {
            worker.Join(200);
            var finished = Volatile.Read(ref done[0]);
            var tenths = total > 0 ? finished * 10 / total : 10;
            if (tenths > printed && finished < total)
            {
                printed = tenths;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Describe(finished, total, timer)}: {finished * 100 / total}%"));
            }
        }

        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Describe(Volatile.Read(ref done[0]), total, timer)}: 100%"));
    }

    private static string Describe(int finished, int total, Stopwatch timer) =>
        string.Create(CultureInfo.InvariantCulture, $"attempts {finished}/{total}, {finished / Math.Max(timer.Elapsed.TotalSeconds, 1e-9):0.0}/s");
}
