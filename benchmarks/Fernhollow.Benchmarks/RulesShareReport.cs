using System.Globalization;

namespace Fernhollow.Benchmarks;

/// <summary>
/// `rules-share SAMPLES [--rate R]`: where a simulation worker's time goes, from the call stacks `perf script` printed
/// for a run of the command-line host (see benchmarks/simulator/rules-share.sh). Each sample of a worker thread goes
/// to the innermost frame of the game's own code: the game's rules (boards, merges, goals, obstacles, boosters and the
/// bots' decisions), the game's presentation (moving, painting and labelling pieces), or the engine's bookkeeping
/// (scene, transforms, routines, tweens, pools). What the runtime does for that frame (allocating, casting,
/// dispatching) counts with it; compiling counts apart, as do samples with no game frame at all. Given the run's
/// attempts per second, it prints the logic-only ceiling: the rate if everything but the rules took no time.
/// </summary>
internal static class RulesShareReport
{
    private const string WorkerThread = "simulation work";
    private const string Compiler = "libclrjit.so";

    // Game code whose work is showing the board, not deciding anything: a host that draws nothing still runs it.
    private static readonly string[] PresentationNamespaces = ["Fernhollow.Game.Board.Motion."];
    private static readonly string[] PresentationTypeWords = ["Label", "Art", "Appearance", "Effect", "Tutorial", "Popup", "Hud", ".Ui.", ".UI."];

    private enum Share
    {
        Rules,
        Presentation,
        Engine,
        Compiling,
        Runtime,
    }

    /// <summary>Reads the samples and prints the shares.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count == 0 || !File.Exists(args[0]))
        {
            Console.Error.WriteLine("usage: rules-share SAMPLES [--rate ATTEMPTS_PER_SECOND]   (SAMPLES: the output of `perf script -F comm,ip,sym,dso`)");
            return 1;
        }

        var rateAt = args.ToList().IndexOf("--rate");
        double? rate = rateAt >= 0 && rateAt + 1 < args.Count ? double.Parse(args[rateAt + 1], CultureInfo.InvariantCulture) : null;
        var counts = new Dictionary<Share, long>();
        var hottest = new Dictionary<Share, Dictionary<string, long>>();
        long collector = 0;
        foreach (var (thread, frames) in Samples(args[0]))
        {
            if (thread.StartsWith(".NET Server GC", StringComparison.Ordinal) || thread.StartsWith(".NET BGC", StringComparison.Ordinal))
            {
                collector++;
                continue;
            }

            if (thread != WorkerThread)
                continue;
            var (share, method) = Classify(frames);
            counts[share] = counts.GetValueOrDefault(share) + 1;
            if (method is not null)
            {
                var byMethod = hottest.TryGetValue(share, out var known) ? known : hottest[share] = new Dictionary<string, long>();
                byMethod[method] = byMethod.GetValueOrDefault(method) + 1;
            }
        }

        var total = counts.Values.Sum();
        if (total == 0)
        {
            Console.Error.WriteLine($"no samples of a '{WorkerThread}' thread in {args[0]}");
            return 1;
        }

        Console.WriteLine($"{total} samples of the simulation worker ({collector} more on the garbage collector's threads, {Percent(collector, total)} of the worker's)");
        Console.WriteLine("| share of the worker's time | % | hottest methods |");
        Console.WriteLine("|---|---:|---|");
        foreach (var share in Enum.GetValues<Share>())
        {
            var top = hottest.TryGetValue(share, out var byMethod)
                ? string.Join("; ", byMethod.OrderByDescending(m => m.Value).Take(3).Select(m => $"{m.Key} {Percent(m.Value, total)}"))
                : "";
            Console.WriteLine($"| {Describe(share)} | {Percent(counts.GetValueOrDefault(share), total)} | {top} |");
        }

        var rules = (double)counts.GetValueOrDefault(Share.Rules) / total;
        var steady = 1 - (double)counts.GetValueOrDefault(Share.Compiling) / total;
        if (rate is { } measured && rules > 0)
        {
            Console.WriteLine(string.Create(
                CultureInfo.InvariantCulture,
                $"logic-only ceiling: {measured:0.0} attempts/s ÷ {rules:P1} rules = {measured / rules:0} attempts/s per core; without compiling the run would reach about {measured / steady:0}"));
        }

        return 0;
    }

    private static string Describe(Share share) => share switch
    {
        Share.Rules => "rules (boards, merges, goals, obstacles, boosters, bots)",
        Share.Presentation => "game presentation (moving, painting, labelling pieces)",
        Share.Engine => "engine bookkeeping (scene, transforms, routines, tweens, pools)",
        Share.Compiling => "compiling (JIT)",
        _ => "runtime with no game frame on the stack",
    };

    private static string Percent(long part, long whole) => string.Create(CultureInfo.InvariantCulture, $"{100.0 * part / whole:0.0} %");

    // The innermost frame of the game's own code decides; a compiler frame anywhere means the sample was compiling.
    private static (Share Share, string? Method) Classify(List<string> frames)
    {
        if (frames.Exists(f => f.Contains(Compiler, StringComparison.Ordinal)))
            return (Share.Compiling, null);
        foreach (var frame in frames)
        {
            var owner = OwnerOf(frame);
            if (owner is null)
                continue;
            var (assembly, method) = owner.Value;
            if (assembly == "Fernhollow.Engine")
                return (Share.Engine, method);
            if (assembly == "Fernhollow.Game")
                return (IsPresentation(method) ? Share.Presentation : Share.Rules, method);
        }

        return (Share.Runtime, null);
    }

    private static bool IsPresentation(string method) =>
        PresentationNamespaces.Any(n => method.StartsWith(n, StringComparison.Ordinal))
        || PresentationTypeWords.Any(w => TypeOf(method).Contains(w, StringComparison.Ordinal));

    private static string TypeOf(string method) => method[..Math.Max(0, method.IndexOf("::", StringComparison.Ordinal))];

    // A perf-map frame reads "... [Assembly] Namespace.Type::Method(...)[Tier] (/tmp/perf-N.map)"; the owner is the
    // last bracketed assembly before the "::".
    private static (string Assembly, string Method)? OwnerOf(string frame)
    {
        var colons = frame.IndexOf("::", StringComparison.Ordinal);
        if (colons < 0)
            return null;
        var close = frame.LastIndexOf("] ", colons, StringComparison.Ordinal);
        if (close < 0)
            return null;
        var open = frame.LastIndexOf('[', close);
        if (open < 0)
            return null;
        var name = frame.IndexOf('(', colons);
        var method = frame[(close + 2)..(name < 0 ? frame.Length : name)];
        return (frame[(open + 1)..close], method);
    }

    // `perf script` prints a header line per sample (the thread's name first) and then one indented line per frame,
    // innermost first, with a blank line after each sample.
    private static IEnumerable<(string Thread, List<string> Frames)> Samples(string path)
    {
        string? thread = null;
        var frames = new List<string>();
        foreach (var line in File.ReadLines(path))
        {
            if (line.Length == 0)
            {
                if (thread is not null)
                    yield return (thread, frames);
                thread = null;
                frames = new List<string>();
            }
            else if (char.IsWhiteSpace(line[0]))
            {
                frames.Add(line);
            }
            else
            {
                thread = line.TrimEnd();
            }
        }

        if (thread is not null)
            yield return (thread, frames);
    }
}
