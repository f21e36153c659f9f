using Fernhollow.Engine;
using Fernhollow.Engine.Audio;
using Fernhollow.Engine.Hosting;
using Fernhollow.Game.Data;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Simulation.Batch;

namespace Fernhollow.Benchmarks;

/// <summary>
/// Managed bytes of the simulator's attempts, set up as the attempt runner sets each one up (the worker's headless game,
/// new for the first attempt and reset with the attempt's seed for the others, the simulation scene, silent audio), in
/// three parts: the scene build (the game's reset or making, and its scene's objects), the frames that build and deal the level's board up to the bot's first throw, and the frames
/// from there to the attempt's end.
/// </summary>
internal sealed class SimulatedAttemptCosts
{
    private const int RunSeed = 7;
    private const int FrameBudget = 200_000;
    private static readonly User GoalUser = new() { name = "goals", Goals = 1f };

    /// <summary>Scene builds measured.</summary>
    public int Builds { get; private set; }

    /// <summary>Bytes allocated by all scene builds together.</summary>
    public long BuildBytes { get; private set; }

    /// <summary>Frames that built and dealt the boards, up to the first throws.</summary>
    public long DealFrames { get; private set; }

    /// <summary>Bytes allocated by the frames that built and dealt the boards.</summary>
    public long DealBytes { get; private set; }

    /// <summary>Frames played from the first throws to the attempts' ends.</summary>
    public long PlayFrames { get; private set; }

    /// <summary>Bytes allocated by the frames from the first throws to the attempts' ends.</summary>
    public long PlayBytes { get; private set; }

    /// <summary>Attempts that did not end within the frame budget.</summary>
    public int Problems { get; private set; }

    /// <summary>
    /// Plays <paramref name="attempts"/> attempts of the goal-based user on each of levels <paramref name="firstLevel"/>
    /// to <paramref name="lastLevel"/>; <paramref name="sampler"/>, when given, records during the builds and deals or the
    /// frames after them as <paramref name="sampled"/> says.
    /// </summary>
    public static SimulatedAttemptCosts Run(GameContent content, int firstLevel, int lastLevel, int attempts, IAllocationWindow? sampler = null, AttemptStretch sampled = AttemptStretch.Play)
    {
        var costs = new SimulatedAttemptCosts();
        var plan = new SimulationPlan(firstLevel, lastLevel, 1, attempts);
        HeadlessHost? host = null;
        foreach (var planned in plan.Attempts())
        {
            if (sampled == AttemptStretch.BuildAndDeal)
                sampler?.Record();
            var before = GC.GetAllocatedBytesForCurrentThread();
            host = Build(host, content, planned, firstLevel, lastLevel, attempts);
            var built = GC.GetAllocatedBytesForCurrentThread();
            if (sampled == AttemptStretch.Deal)
                sampler?.Record();
            var bot = BotController.Instance ?? throw new InvalidOperationException("The simulation scene has no bot.");
            var ready = host.StepUntil(() => bot.HasEnded || bot.Throws > 0, FrameBudget);
            var dealt = GC.GetAllocatedBytesForCurrentThread();
            var dealFrames = host.Services.Clock.FrameCount;
            if (sampled == AttemptStretch.Play)
                sampler?.Record();
            else
                sampler?.Pause();
            var ended = host.StepUntil(() => bot.HasEnded, FrameBudget);
            var after = GC.GetAllocatedBytesForCurrentThread();
            sampler?.Pause();
            if (!ready || !ended)
            {
                costs.Problems++;
                continue;
            }

            costs.Builds++;
            costs.BuildBytes += built - before;
            costs.DealBytes += dealt - built;
            costs.DealFrames += dealFrames;
            costs.PlayBytes += after - dealt;
            costs.PlayFrames += host.Services.Clock.FrameCount - dealFrames;
        }

        EngineServices.ClearCurrent();
        return costs;
    }

    internal static HeadlessHost Build(HeadlessHost? reused, GameContent content, PlannedAttempt planned, int firstLevel, int lastLevel, int attempts)
    {
        var seed = AttemptSeeds.For(RunSeed, planned.LevelIndex, planned.UserIndex, planned.Attempt);
        var host = reused ?? new HeadlessHost(seed);
        if (reused is null)
        {
            var silence = new SilentAudio { KeepsHistory = false };
            host.Services.Audio = silence;
            host.Services.Haptics = silence;
        }
        else
        {
            host.Reset(seed);
        }

        content.Install();
        var state = Globals.State;
        state.CurrentLevel = planned.LevelIndex;
        state.UserIterator = planned.UserIndex;
        state.TestLoopIterator = planned.Attempt;
        state.Output = new MemorySimulationOutput();
        state.DataFolder = "attempt";
        SimulationScene.Start(new SimulationSetup
        {
            Users = [GoalUser],
            StartLevel = firstLevel,
            EndLevel = lastLevel,
            TestLoopCount = attempts,
            Seed = seed,
            AttemptFrameBudget = FrameBudget,
            ReloadScene = () => { },
        });
        return host;
    }
}
