/*
 * Measures headless play and prints the figures as Markdown tables. After a warm-up, Idle, Busy
 * and Play each start a board outside the measured stretch and pass Measure a delegate that steps
 * it and returns its frame count. The resulting Cost holds totals, which are divided by frames
 * only when Print writes the row. Simulated attempts go through SimulatedAttemptCosts instead, and
 * Row prints their counts and bytes. The types allocated most come from repeat runs with an
 * AllocationSampler attached.
 */
using System.Diagnostics;
using System.Globalization;
using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Benchmarks;

/// <summary>
/// `frame-costs [--level N] [--turns N] [--attempts N]`: wall time and managed bytes allocated per headless frame at
/// Idle, during a busy turn and in steady play by random throws, and the types allocated most in steady play; then
/// the simulator's bytes per simulated frame and per scene build over goal-based attempts on levels 1–10, with the
/// types allocated most in each.
/// </summary>
internal static class FrameCostReport
{
    private const int IdleFrames = 3_000;
    /// <summary>
    /// Shared by the boards and the random throws, so the sampled pass of Play asks for the same
    /// level start and draws from the same number sequence as the timed one.
    /// </summary>
    private const int Seed = 1;
    private const int FirstSimulatedLevel = 1;
    private const int LastSimulatedLevel = 10;

    /// <summary>Runs the report and prints it.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        var level = Option(args, "--level", 2);
        var turns = Option(args, "--turns", 5);
        var attempts = Option(args, "--attempts", 3);
        var content = GameContent.Load(ContentLoader.FromDefaultRoot());

        // Warm-up passes let the runtime finish compiling the hot code at its top tier before anything is timed.
        for (var pass = 0; pass < 2; pass++)
        {
            Idle(content, level, IdleFrames);
            Busy(content, level, 2);
            Play(content, level, null);
            SimulatedAttemptCosts.Run(content, FirstSimulatedLevel, LastSimulatedLevel, 1);
        }

        Console.WriteLine($"Headless frame costs, level {level}, seed {Seed}, {Environment.ProcessorCount} cores, {DateTime.Now:yyyy-MM-dd}");
        Console.WriteLine("| what | frames | µs per frame | bytes per frame |");
        Console.WriteLine("|---|---:|---:|---:|");
        Print("idle at Idle", Idle(content, level, IdleFrames));
        Print($"busy turn (mean of {turns})", Busy(content, level, turns));
        Print("steady play, random throws to the end", Play(content, level, null));

        // The runtime's allocation events slow every allocation down, so they are listened to in a pass of their own.
        using var sampler = new AllocationSampler();
        Play(content, level, sampler);
        Console.WriteLine();
        Console.WriteLine("Types allocated most in steady play (sampled about every 100 KB):");
        PrintTop(sampler);

        Console.WriteLine();
        Console.WriteLine($"Simulated attempts: goal-based user, levels {FirstSimulatedLevel}–{LastSimulatedLevel}, {attempts} each, set up as the simulator sets them up");
        var simulated = SimulatedAttemptCosts.Run(content, FirstSimulatedLevel, LastSimulatedLevel, attempts);
        Console.WriteLine("| what | count | bytes each |");
        Console.WriteLine("|---|---:|---:|");
        Row("scene build (game reset or made, scene objects)", simulated.Builds, simulated.BuildBytes);
        Row("frame building and dealing the board, to the first throw", simulated.DealFrames, simulated.DealBytes);
        Row("frame from the first throw to the end", simulated.PlayFrames, simulated.PlayBytes);
        // Scene builds are left out here: their bytes belong to no frame and have a row of their
        // own.
        Row("simulated frame, all frames of the attempt", simulated.DealFrames + simulated.PlayFrames, simulated.DealBytes + simulated.PlayBytes);
        if (simulated.Problems > 0)
            Console.WriteLine($"({simulated.Problems} attempts did not end within the frame budget and are left out)");
        foreach (var build in new[] { false, true })
        {
            // A new sampler for each stretch keeps the two type lists apart, since a sampler's
            // totals only ever grow.
            using var simulatedSampler = new AllocationSampler();
            SimulatedAttemptCosts.Run(content, FirstSimulatedLevel, LastSimulatedLevel, attempts, simulatedSampler, build ? AttemptStretch.BuildAndDeal : AttemptStretch.Play);
            Console.WriteLine();
            Console.WriteLine(build ? "Types allocated most in the scene builds and board deals:" : "Types allocated most in the frames from the first throw to the end:");
            PrintTop(simulatedSampler, 30);
        }

        return 0;
    }

    /// <summary>
    /// Whole-number division drops the remainder, so 1,000 bytes over 3 frames prints 333. A count
    /// of zero divides by 1 instead of throwing.
    /// </summary>
    private static void Row(string what, long count, long bytes) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {what} | {count:N0} | {bytes / Math.Max(1, count):N0} |"));

    private static void PrintTop(AllocationSampler sampler, int count = 12)
    {
        foreach (var (type, bytes) in sampler.Top(count))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {bytes / 1024,9:N0} KB  {type}"));
    }

    private static Cost Idle(GameContent content, int level, int frames)
    {
        var board = BoardAtIdle.Start(content, level, Seed);
        return Measure(() =>
        {
            board.Host.Step(frames);
            return frames;
        });
    }

    /// <summary>
    /// Finding the busiest row plays a turn for each open row, all before Measure starts. Each
    /// measured turn then gets a fresh board, because a throw changes the one it is made on.
    /// </summary>
    private static Cost Busy(GameContent content, int level, int turns)
    {
        var (x, _) = BusyTurnBenchmarks.BusiestThrow(content, level, Seed);
        var total = default(Cost);
        for (var i = 0; i < turns; i++)
        {
            var board = BoardAtIdle.Start(content, level, Seed);
            total += Measure(() => board.Throw(x));
        }

        return total;
    }

    // Random throws on one board until the level ends (the continue offer is not taken: the loss ends the attempt).
    private static Cost Play(GameContent content, int level, AllocationSampler? sampler)
    {
        var board = BoardAtIdle.Start(content, level, Seed);
        var random = new SeededRandom(Seed);
        // Recording starts only after the board has reached Idle, which keeps the level's loading
        // and dealing out of the samples. Timed passes hand in null.
        sampler?.Record();
        var cost = Measure(() =>
        {
            var frames = 0;
            // A throw that uses up its frame limit returns without reaching Idle, and that ends
            // the loop just as a finished level does.
            while (!BoardAtIdle.IsFinished && BoardAtIdle.IsIdle)
            {
                // This list is built inside the measured delegate, so its allocations count
                // towards the bytes per frame of steady play.
                var open = board.RowCentresOfOpenRows();
                if (open.Count == 0)
                    break;
                frames += board.Throw(open[random.Range(0, open.Count)]);
            }

            return frames;
        });
        sampler?.Pause();
        return cost;
    }

    /// <summary>
    /// Only allocations on the calling thread are counted, so the delegate has to do its work
    /// there. Time is read before the closing byte count, as arguments are evaluated left to right.
    /// </summary>
    private static Cost Measure(Func<int> run)
    {
        var bytes = GC.GetAllocatedBytesForCurrentThread();
        var start = Stopwatch.GetTimestamp();
        var frames = run();
        return new Cost(frames, Stopwatch.GetElapsedTime(start).TotalMilliseconds, GC.GetAllocatedBytesForCurrentThread() - bytes);
    }

    /// <summary>
    /// Total milliseconds become microseconds per frame: 45 ms over 3,000 frames prints 15.0.
    /// </summary>
    private static void Print(string what, Cost cost) =>
        Console.WriteLine(string.Create(
            CultureInfo.InvariantCulture,
            $"| {what} | {cost.Frames} | {cost.Milliseconds * 1000.0 / Math.Max(1, cost.Frames):F1} | {cost.Bytes / Math.Max(1, cost.Frames):N0} |"));

    /// <summary>
    /// The first match wins. A name that comes last, with no value after it, gives the fallback,
    /// while a value that is not a whole number makes int.Parse throw.
    /// </summary>
    private static int Option(IReadOnlyList<string> args, string name, int fallback)
    {
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == name)
                return int.Parse(args[i + 1], CultureInfo.InvariantCulture);
        }

        return fallback;
    }

    private readonly record struct Cost(int Frames, double Milliseconds, long Bytes)
    {
        /// <summary>
        /// Adding totals weights the mean by frames: turns of 100 and 300 frames with 1,000 and
        /// 9,000 bytes give 25 bytes per frame, not the 20 that averaging 10 and 30 would.
        /// </summary>
        public static Cost operator +(Cost a, Cost b) => new(a.Frames + b.Frames, a.Milliseconds + b.Milliseconds, a.Bytes + b.Bytes);
    }
}
