using System.Diagnostics.Tracing;
using System.Globalization;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Microsoft.Diagnostics.NETCore.Client;
using Microsoft.Diagnostics.Tracing.Etlx;
using Microsoft.Diagnostics.Tracing.Parsers;
using Microsoft.Diagnostics.Tracing.Parsers.Clr;

namespace Fernhollow.Benchmarks;

/// <summary>
/// `alloc-sites [--attempts N] [--top N] [--deal]`: where the simulator's frames from the first throw to an attempt's end
/// allocate (with `--deal`, the frames that build and deal the board before it). Plays the goal-based user on levels 1–10 as `frame-costs` does, under an event trace of this process
/// that records the runtime's allocation samples (about one per 100 KB) with their call stacks, and prints the
/// sampled bytes by type and by the innermost three frames of the game's own code. `alloc-sites --trace FILE [--except METHOD]` reads a
/// trace the window program wrote of itself instead (the runtime's own event pipe settings, see benchmarks/README.md)
/// and prints what its frames allocated (leaving out what was allocated under METHOD, say the scene loads).
/// </summary>
internal static class AllocationSites
{
    private const int FirstLevel = 1;
    private const int LastLevel = 10;
    private const int GameFrames = 3;
    private const int FrameTextLength = 110;

    // A trace of the window program is read without marks: what its frames allocate sits under this method.
    private const string WindowFrame = "WindowHost.Frame";

    /// <summary>Runs the report and prints it.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        var attempts = Option(args, "--attempts", 10);
        var top = Option(args, "--top", 40);
        if (Text(args, "--trace") is { } recorded)
        {
            var except = Text(args, "--except");
            Print(recorded, $"the frames of the trace {Path.GetFileName(recorded)}" + (except is null ? string.Empty : $", not under {except}"), top, WindowFrame, except);
            return 0;
        }

        var content = GameContent.Load(ContentLoader.FromDefaultRoot());
        SimulatedAttemptCosts.Run(content, FirstLevel, LastLevel, 1);

        var deal = args.Contains("--deal");
        var stretch = deal ? "the frames that build and deal the board, to the first throw" : "the frames from the first throw to the end";
        Sample($"{stretch}: goal-based user, levels {FirstLevel}–{LastLevel}, {attempts} each", top, sampler => SimulatedAttemptCosts.Run(content, FirstLevel, LastLevel, attempts, sampler, deal ? AttemptStretch.Deal : AttemptStretch.Play));
        return 0;
    }

    /// <summary>Runs <paramref name="play"/> under the trace and prints the sampled bytes of its counted stretches (<paramref name="what"/>) by type and site.</summary>
    internal static void Sample(string what, int top, Action<IAllocationWindow> play)
    {
        var trace = Path.Combine(Path.GetTempPath(), $"fernhollow-alloc-sites-{Environment.ProcessId}.nettrace");
        try
        {
            Record(trace, () => play(Window.Log));
            Print(trace, what, top);
        }
        finally
        {
            File.Delete(trace);
            File.Delete(Path.ChangeExtension(trace, ".etlx"));
        }
    }

    // Traces this process while play runs: allocation samples with stacks, and the window's own marks.
    private static void Record(string path, Action play)
    {
        var providers = new[]
        {
            new EventPipeProvider("Microsoft-Windows-DotNETRuntime", EventLevel.Verbose, (long)ClrTraceEventParser.Keywords.GC),
            new EventPipeProvider(Window.SourceName, EventLevel.Informational),
        };
        var client = new DiagnosticsClient(Environment.ProcessId);
        using var session = client.StartEventPipeSession(providers, requestRundown: true);
        using var file = File.Create(path);
        // The runtime drops events once the session's buffers fill, so a thread of its own drains them meanwhile.
        var copier = new Thread(() => session.EventStream.CopyTo(file)) { IsBackground = true };
        copier.Start();
        play();
        session.Stop();
        copier.Join();
    }

    private static void Print(string path, string what, int top, string? inside = null, string? except = null)
    {
        using var log = new TraceLog(TraceLog.CreateFromEventPipeDataFile(path));
        var bySite = new Dictionary<string, long>();
        var byType = new Dictionary<string, long>();
        var recording = false;
        var thread = -1;
        var total = 0L;
        foreach (var e in log.Events)
        {
            if (e.ProviderName == Window.SourceName)
            {
                recording = e.EventName.Contains("Record", StringComparison.Ordinal);
                thread = e.ThreadID;
                continue;
            }

            if (inside is null && (!recording || e.ThreadID != thread))
                continue;
            if (e is not GCAllocationTickTraceData tick)
                continue;
            if (inside is not null && (!Calls(e.CallStack(), inside) || (except is not null && Calls(e.CallStack(), except))))
                continue;
            var site = $"{tick.TypeName}  @ {GameFramesOf(e.CallStack())}";
            bySite[site] = bySite.GetValueOrDefault(site) + tick.AllocationAmount64;
            byType[tick.TypeName] = byType.GetValueOrDefault(tick.TypeName) + tick.AllocationAmount64;
            total += tick.AllocationAmount64;
        }

        Console.WriteLine($"Allocation samples in {what}, {total / 1024:N0} KB sampled");
        Console.WriteLine();
        Console.WriteLine("By type:");
        foreach (var (type, bytes) in byType.OrderByDescending(p => p.Value).Take(top / 2))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {bytes / 1024,9:N0} KB  {type}"));
        Console.WriteLine();
        Console.WriteLine("By site (the type, then the innermost frames of the game's own code, innermost first):");
        foreach (var (site, bytes) in bySite.OrderByDescending(p => p.Value).Take(top))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {bytes / 1024,9:N0} KB  {site}"));
    }

    private static bool Calls(TraceCallStack? stack, string method)
    {
        for (var frame = stack; frame is not null; frame = frame.Caller)
        {
            if (frame.CodeAddress.FullMethodName.Contains(method, StringComparison.Ordinal))
                return true;
        }

        return false;
    }

    private static string? Text(IReadOnlyList<string> args, string name)
    {
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == name)
                return args[i + 1];
        }

        return null;
    }

    private static string GameFramesOf(TraceCallStack? stack)
    {
        var frames = new List<string>(GameFrames);
        for (var frame = stack; frame is not null && frames.Count < GameFrames; frame = frame.Caller)
        {
            var name = frame.CodeAddress.FullMethodName;
            if (string.IsNullOrEmpty(name) || !name.StartsWith("Fernhollow.", StringComparison.Ordinal))
                continue;
            frames.Add(name.Length > FrameTextLength ? name[..FrameTextLength] : name);
        }

        return frames.Count == 0 ? "(no game frame)" : string.Join(" <- ", frames);
    }

    /// <summary>The number after <paramref name="name"/> in <paramref name="args"/>, or <paramref name="fallback"/>.</summary>
    internal static int Option(IReadOnlyList<string> args, string name, int fallback)
    {
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == name)
                return int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }

        return fallback;
    }

    // Marks in the trace where counting starts and stops, on the thread that plays.
    [EventSource(Name = SourceName)]
    private sealed class Window : EventSource, IAllocationWindow
    {
        public const string SourceName = "Fernhollow-AllocationWindow";

        public static readonly Window Log = new();

        [Event(1)]
        public void Record() => WriteEvent(1);

        [Event(2)]
        public void Pause() => WriteEvent(2);
    }
}
