using System.Globalization;
using Fernhollow.Engine;
using Fernhollow.Engine.Audio;
using Fernhollow.Engine.Hosting;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Simulation;

namespace Fernhollow.Benchmarks;

/// <summary>
/// `window-bots [--levels 12] [--attempts 1] [--fps 60] [--frames 600] [--warmup 120] [--warm] [--sites [--games N] [--top N]]`: the window's bot run played
/// headless (the game scene with its screens, scene reloads between attempts, real-time speed, 60 frames a second unless <c>--fps</c> says otherwise):
/// managed bytes per frame over the counted frames after a warm-up, the board pools' items made meanwhile, and with <c>--sites</c> where the bytes are allocated; <c>--warm</c> warms
/// the board's pools for each level as the window does.
/// </summary>
internal static class WindowBotsReport
{
    private static readonly User GoalUser = new() { name = "goals", Goals = 1f };
    private static bool warm;
    private static int attempts;
    private static int fps;

    /// <summary>Runs the report and prints it.</summary>
    public static int Run(IReadOnlyList<string> args)
    {
        var levels = Text(args, "--levels", "12");
        var frames = AllocationSites.Option(args, "--frames", 600);
        attempts = AllocationSites.Option(args, "--attempts", 1);
        fps = AllocationSites.Option(args, "--fps", 60);
        var warmup = AllocationSites.Option(args, "--warmup", 120);
        var content = GameContent.Load(ContentLoader.FromDefaultRoot());
        warm = args.Contains("--warm");

        // A first pass compiles the code the counted pass runs.
        Play(content, levels, warmup, frames, null);
        if (args.Contains("--sites"))
        {
            // Samples come about once per 100 KB, so the counted stretch is played by several games in turn.
            var games = AllocationSites.Option(args, "--games", 10);
            AllocationSites.Sample(
                $"window bots, levels {levels}, {frames} frames after {warmup}, {games} games",
                AllocationSites.Option(args, "--top", 40),
                sampler =>
                {
                    for (var game = 0; game < games; game++)
                        Play(content, levels, warmup, frames, sampler);
                });
            return 0;
        }

        var (bytes, loads, made) = Play(content, levels, warmup, frames, null);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"window bots, levels {levels}: {frames} frames after {warmup}, {bytes / frames:N0} bytes per frame, {loads} scene loads counted, blocks/groups/cells made by the last scene's pools in the counted frames: {made}"));
        return 0;
    }

    private static (long Bytes, int Loads, string Made) Play(GameContent content, string levels, int warmup, int frames, IAllocationWindow? sampler)
    {
        var host = new HeadlessHost(3, 1f / fps);
        var silence = new SilentAudio { KeepsHistory = false };
        host.Services.Audio = silence;
        host.Services.Haptics = silence;
        if (warm)
            BoardPoolWarming.Enable();
        content.Install();
        var (start, end) = LevelNumbers.ParseRange(levels, content.Levels.GridLevels.Count);
        Globals.DataFolderPath = "mem";
        Globals.Output = new MemorySimulationOutput();
        SimulationScene.Start(new SimulationSetup
        {
            Users = [GoalUser],
            StartLevel = start,
            EndLevel = end,
            TestLoopCount = attempts,
            TimeScale = 1f,
            Seed = 3,
            WithScreens = true,
        });
        host.Step(warmup);
        var loads = host.Services.Scene.LoadCount;
        var pools = ObjectPoolingManager.Instance;
        var madeBefore = Made();
        sampler?.Record();
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(frames);
        var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        sampler?.Pause();
        loads = host.Services.Scene.LoadCount - loads;
        var madeAfter = Made();
        var made = ReferenceEquals(pools, ObjectPoolingManager.Instance)
            ? $"{madeAfter.Blocks - madeBefore.Blocks}/{madeAfter.Groups - madeBefore.Groups}/{madeAfter.Cells - madeBefore.Cells}"
            : $"{madeAfter.Blocks}/{madeAfter.Groups}/{madeAfter.Cells}";
        EngineServices.ClearCurrent();
        return (bytes, loads, made);
    }

    private static (int Blocks, int Groups, int Cells) Made() => ObjectPoolingManager.Instance is { } pools
        ? (pools.StandardBaseObjectControllerPool.CountCreated, pools.StandardStackUpControllerPool.CountCreated, pools.MultiOjectControllerPool.CountCreated)
        : (0, 0, 0);

    private static string Text(IReadOnlyList<string> args, string name, string fallback)
    {
        for (var i = 0; i + 1 < args.Count; i++)
        {
            if (args[i] == name)
                return args[i + 1];
        }

        return fallback;
    }
}
