using System.Diagnostics;
using System.Globalization;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Board.Merge;

namespace Fernhollow.Benchmarks;

/// <summary>
/// `path-search-sweep [--boards N] [--seed S] [--exact]`: the merge path search on random dense 8 × 10 boards (50–90 %
/// of the squares the landed colour, counts 1–3, landed on the front line), timed after a warm-up pass: how many reach
/// the work budget, the slowest searches and the work percentiles; with --exact, each board that reached the budget is
/// solved again without one and its greedy chain compared with the exact chain.
/// </summary>
internal static class PathSearchSweep
{
    private const int Rows = 8;
    private const int Columns = 10;

    /// <summary>Runs the sweep and prints it.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        var count = Option(args, "--boards", 4_000);
        var seed = Option(args, "--seed", 7);
        var boards = Boards(count, seed);

        // The game's log sinks stay empty here, so the searches' give-up warnings are not printed.
        _ = new HeadlessHost(seed);
        var search = new MergePathSearch();
        foreach (var (board, start) in boards)
            search.FindLongestPath(board, start, 0);

        var runs = new List<(double Milliseconds, long Work, bool GaveUp, int Index)>();
        for (var i = 0; i < boards.Count; i++)
        {
            var timer = Stopwatch.StartNew();
            search.FindLongestPath(boards[i].Board, boards[i].Start, 0);
            runs.Add((timer.Elapsed.TotalMilliseconds, search.Work, search.GaveUp, i));
        }

        var work = runs.Select(r => r.Work).Order().ToList();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{count} boards, seed {seed}, work budget {search.WorkBudget:N0}: {runs.Count(r => r.GaveUp)} reached it"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"work: median {work[count / 2]:N0}, 90 % {work[count * 9 / 10]:N0}, 99 % {work[count * 99 / 100]:N0}, most {work[^1]:N0}"));
        Console.WriteLine("slowest searches (ms, work, gave up):");
        foreach (var run in runs.OrderByDescending(r => r.Milliseconds).Take(5))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {run.Milliseconds:0.00} ms, {run.Work:N0}, {run.GaveUp}"));
        if (args.Contains("--exact"))
            CompareWithExact(boards, runs.Where(r => r.GaveUp).Select(r => r.Index));
        return 0;
    }

    private static void CompareWithExact(List<(MergePathBoard Board, int Start)> boards, IEnumerable<int> gaveUp)
    {
        var budgeted = new MergePathSearch();
        var exact = new MergePathSearch { WorkBudget = 200_000_000 };
        var shortBy = new List<int>();
        var sameTotal = 0;
        foreach (var i in gaveUp)
        {
            var (board, start) = boards[i];
            var greedy = budgeted.FindLongestPath(board, start, 0).ToList();
            var best = exact.FindLongestPath(board, start, 0).ToList();
            if (exact.GaveUp)
                continue;
            shortBy.Add(best.Count - greedy.Count);
            if (best.Count == greedy.Count && best.Sum(s => board.Values[s]) == greedy.Sum(s => board.Values[s]))
                sameTotal++;
        }

        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"solved exactly: {shortBy.Count}; greedy chain as long: {shortBy.Count(d => d == 0)} ({sameTotal} with the same total); shorter by {(shortBy.Count > 0 ? shortBy.Average() : 0):0.00} squares on average, {(shortBy.Count > 0 ? shortBy.Max() : 0)} at most"));
    }

    private static List<(MergePathBoard Board, int Start)> Boards(int count, int seed)
    {
        var random = new SeededRandom(seed);
        var boards = new List<(MergePathBoard, int)>();
        for (var i = 0; i < count; i++)
        {
            var density = (random.NextDouble() * 0.4) + 0.5;
            var board = new MergePathBoard(Rows, Columns);
            for (var r = 0; r < Rows; r++)
            {
                for (var c = 0; c < Columns; c++)
                    board.Set(r, c, random.NextDouble() < density, random.Range(1, 4));
            }

            boards.Add((board, random.Range(0, Rows)));
        }

        return boards;
    }

    private static int Option(IReadOnlyList<string> args, string name, int fallback)
    {
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == name)
                return int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }

        return fallback;
    }
}
