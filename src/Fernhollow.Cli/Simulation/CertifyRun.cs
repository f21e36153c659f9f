/*
 * Plays levels with the design's bot users and either judges the measured win rates or proposes
 * move counts. Certify and SuggestMoves both start with Prepare, which loads the content and turns
 * the request into a plan, and then call Play, which runs the batch in the mode they name. Certify
 * evaluates the records against the bands, writes the table and chart, and reports the verdict
 * through its exit code. SuggestMoves only prints a table and returns 0 when it completes.
 */
using System.Diagnostics;
using System.Globalization;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Simulation.Batch;
using Fernhollow.Game.Simulation.Certification;
using Spectre.Console;

namespace Fernhollow.Cli.Simulation;

/// <summary>Runs the certify command: the bots play the levels, and each level is held to its band of the difficulty design.</summary>
public static class CertifyRun
{
    /// <summary>Certifies the requested levels, prints the table, writes levels.md and levels.png; returns the exit code.</summary>
    public static int Certify(CertifyRequest request, IAnsiConsole console)
    {
        // The plan is made before the stopwatch starts, so the seconds in the summary leave out
        // the loading done in Prepare.
        var plan = Prepare(request);
        var timer = Stopwatch.StartNew();
        var result = Play(plan, SimulationMode.UserAnalysisMode, console, timer);
        // Problems carry a level index counted from 0 while certificates go by level number, hence
        // the + 1: index 4 is level 5.
        var certificates = Certification.Evaluate(
            plan.Design,
            plan.FirstLevel,
            plan.LastLevel,
            result.Records,
            result.Problems.Select(p => p.Planned.LevelIndex + 1));
        foreach (var problem in result.Problems)
            Console.Error.WriteLine(problem.Problem);

        var moves = plan.MoveCounts;
        CertificateTable.Print(console, certificates, moves);
        // Formatted once, so the Markdown file and the console quote the same elapsed time. The
        // count per level is attempts times users: 50 attempts by 4 users make 200.
        var summary = string.Format(
            CultureInfo.InvariantCulture,
            "{0} attempts ({1} per level by {2}) with seed {3} on {4} workers in {5:0.0} s",
            result.Attempts.Count,
            plan.Settings.TestLoopCount * plan.Settings.Users.Count,
            string.Join(", ", plan.Settings.Users.Select(u => u.name)),
            plan.Settings.Seed,
            plan.Settings.Workers,
            timer.Elapsed.TotalSeconds);
        Directory.CreateDirectory(request.OutputFolder);
        var markdown = Path.Combine(request.OutputFolder, "levels.md");
        var chart = Path.Combine(request.OutputFolder, "levels.png");
        File.WriteAllText(markdown, CertificateTable.Markdown(certificates, moves, summary));
        DifficultyChart.Write(chart, certificates, Path.Combine(plan.ContentRoot, "fonts", "DejaVuSans.ttf"));
        // Counted after both files are written, so a run that misses its bands still leaves the
        // table and chart to look at. Any verdict other than Pass counts, and a single one makes
        // the exit code 1.
        var failed = certificates.Count(c => c.Verdict != CertificateVerdict.Pass);
        console.WriteLine(summary);
        console.WriteLine($"table: {markdown}");
        console.WriteLine($"chart: {chart}");
        console.WriteLine(failed == 0
            ? $"certified: all {certificates.Count} levels are in their bands"
            : $"not certified: {failed} of {certificates.Count} levels are out of their bands, never won or stuck");
        return failed == 0 ? 0 : 1;
    }

    /// <summary>Plays the requested levels in define mode and prints, per level, the move count that would meet the middle of its band.</summary>
    public static int SuggestMoves(CertifyRequest request, IAnsiConsole console)
    {
        var plan = Prepare(request);
        var result = Play(plan, SimulationMode.DefineMode, console, Stopwatch.StartNew());
        // Holds only levels that logged at least one record; the loop below walks the whole
        // requested range and passes an empty list for a level that is absent here.
        var byLevel = result.Records.GroupBy(r => r.level).ToDictionary(g => g.Key, g => g.ToList());
        var moves = plan.MoveCounts;
        var table = new Table().Title("Suggested move counts");
        foreach (var column in new[] { "Level", "Band", "Target %", "Moves now", "Suggested" })
            table.AddColumn(new TableColumn(column).RightAligned());
        for (var level = plan.FirstLevel; level <= plan.LastLevel; level++)
        {
            var band = plan.Design.BandOf(level);
            // A null suggestion becomes the "too hard" text in the last cell, so the level keeps
            // its row in the table.
            var suggested = Certification.SuggestMoves(byLevel.GetValueOrDefault(level) ?? [], band.TargetWinRate);
            table.AddRow(
                level.ToString(CultureInfo.InvariantCulture),
                band.ToString(),
                band.TargetWinRate.ToString("0.#", CultureInfo.InvariantCulture),
                moves[level].ToString(CultureInfo.InvariantCulture),
                suggested?.ToString(CultureInfo.InvariantCulture) ?? "too hard: not won often enough in 200 moves");
        }

        console.Write(table);
        return 0;
    }

    private static CertifyPlan Prepare(CertifyRequest request)
    {
        var contentRoot = RunOutput.ContentRootOf(request.ContentRoot);
        var loader = new ContentLoader(contentRoot);
        var contents = WorkerContents.Load(contentRoot, request.Parallel);
        var content = contents.Own;
        var design = DifficultyDesign.Load(loader, content.Levels);
        var count = content.Levels.GridLevels.Count;
        // Both ends are inclusive level numbers counted from 1; without a requested range the run
        // covers level 1 up to the number of grid levels.
        var (first, last) = request.Levels is null ? (1, count) : LevelNumbers.ParseRange(request.Levels, count);
        // Attempts and seed given in the request win over the design's. An attempt count below 1
        // is refused with a FormatException before anything is played. The mode set here does not
        // decide how the levels are played, because Play builds its own settings with the mode its
        // caller passes.
        var settings = new BatchSettings
        {
            Mode = SimulationMode.UserAnalysisMode,
            Users = design.users,
            StartLevel = first,
            EndLevel = last,
            TestLoopCount = request.Attempts is { } a ? (a >= 1 ? a : throw new FormatException("--attempts must be at least 1")) : design.attempts,
            Seed = request.Seed ?? design.seed,
            Workers = request.Parallel,
        };

        // Read before the first worker plays on this copy of the content.
        var index = content.Parameters.gameParameterDatas.levelParameters.moveCountIndex;
        // Keyed by level number, while the grid levels are a list counted from 0: a range of 3 to
        // 5 reads entries 2 to 4 and stores them under 3, 4 and 5. Each level in the range gets an
        // entry, which the tables rely on when they look levels up.
        var moves = new Dictionary<int, int>();
        for (var level = first; level <= last; level++)
            moves[level] = content.Levels.GridLevels[level - 1].moveCounts[index];
        return new CertifyPlan(contentRoot, contents, design, settings, first, last, moves);
    }

    private static BatchResult Play(CertifyPlan plan, SimulationMode mode, IAnsiConsole console, Stopwatch timer)
    {
        // Copies the plan's settings and changes only the mode, so a setting added to Prepare must
        // be copied here too or it will not reach the batch.
        var settings = new BatchSettings
        {
            Mode = mode,
            Users = plan.Settings.Users,
            StartLevel = plan.Settings.StartLevel,
            EndLevel = plan.Settings.EndLevel,
            TestLoopCount = plan.Settings.TestLoopCount,
            Seed = plan.Settings.Seed,
            Workers = plan.Settings.Workers,
        };
        var total = settings.ShardAttempts().Count();
        // The progress display and the batch share the counter in done[0]. It is raised with an
        // interlocked increment so that no count is lost when attempts finish on several workers
        // at once.
        return SimulateRun.WithProgress(console, total, timer, done => SimulationBatch.Run(
            settings,
            plan.Contents.Take,
            () => timer.Elapsed.TotalSeconds,
            _ => Interlocked.Increment(ref done[0]),
            ThreadSchedule.OfCurrentThread));
    }

    // MoveCounts: the move count each level is played with, the entry the tuning's move-count index selects.
    private sealed record CertifyPlan(string ContentRoot, WorkerContents Contents, DifficultyDesign Design, BatchSettings Settings, int FirstLevel, int LastLevel, Dictionary<int, int> MoveCounts);
}
