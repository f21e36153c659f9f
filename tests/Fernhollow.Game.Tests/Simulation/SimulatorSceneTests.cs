/*
 * Plays whole simulations in a headless host, from SimulationScene.Start to the end of the plan,
 * on a temporary copy of the content. Nothing moves unless a test steps the host, so each one
 * waits with StepUntil for a condition under a step limit and then reads the results from Globals,
 * the log sink and the scene's singletons. Levels 1 and 2 are blocked, so their attempts always
 * lose, while level 3 is a shipped level.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Logging;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Simulation;

namespace Fernhollow.Game.Tests.Simulation;

public sealed class SimulatorSceneTests : IDisposable
{
    private static readonly User Goals = new() { name = "goals", Goals = 1f };
    private static readonly User Mixed = new() { name = "mixed", LongestPath = 0.5f, FirstLine = 0.5f };
    private readonly SimulationContent content = new("level_blocked.json", "level_blocked2.json", "level_001.json");
    private readonly HeadlessHost host = new(5);
    private readonly MemoryLogSink log = new();

    /// <summary>
    /// The content must be installed and the output set before a test calls Start, since the
    /// simulation reads both through shared state.
    /// </summary>
    public SimulatorSceneTests()
    {
        host.Services.LogSinks.Add(log);
        GameContent.Load(new ContentLoader(content.Root)).Install();
        Globals.DataFolderPath = "mem";
        Globals.Output = new MemorySimulationOutput();
    }

    public void Dispose() => content.Dispose();

    [Fact]
    public void The_scene_reloads_through_the_plan_and_loads_nothing_after_the_last_attempt()
    {
        SimulationScene.Start(new SimulationSetup { Users = [Goals, Mixed], StartLevel = 1, EndLevel = 2, TestLoopCount = 2 });

        Assert.True(host.StepUntil(() => SimulatorManager.Instance?.IsFinished == true, 50_000));
        // The count is taken when the plan ends, and 200 further steps must not raise it.
        var loads = host.Services.Scene.LoadCount;
        host.Step(200);

        Assert.Equal(loads, host.Services.Scene.LoadCount);
        // 2 levels * 2 users * 2 attempts make 8, one load per attempt with the first included.
        Assert.Equal(8, loads);
        var rows = Globals.GetLogObjects().Select(r => (r.level, r.name, r.isSuccess, r.moveCountWhenWin));
        Assert.Equal(
            [(1, "goals", false, 0), (1, "goals", false, 0), (1, "mixed", false, 0), (1, "mixed", false, 0), (2, "goals", false, 0), (2, "goals", false, 0), (2, "mixed", false, 0), (2, "mixed", false, 0)],
            rows);
    }

    [Fact]
    public void A_throw_that_never_closes_its_turn_is_reported_and_the_next_attempt_starts()
    {
        // Uses a level where throws can land. The short turn budget lets the stuck turn be noticed
        // within the step limit, and the fixed seed is repeated in the expected message.
        SimulationScene.Start(new SimulationSetup { Users = [Goals], StartLevel = 3, EndLevel = 3, TestLoopCount = 2, TurnBudgetSeconds = 60f, Seed = 42 });
        Assert.True(host.StepUntil(() => BotController.Instance!.Throws == 1, 2_000));

        // A sequence that is counted but never ends: the turn can never close.
        Fernhollow.Game.Board.Throwing.StackSlotManager.Instance!.IncreaseSequenceCount();
        Assert.True(host.StepUntil(() => Globals.TestLoopIterator == 2, 5_000));

        Assert.Contains(log.At(LogLevel.Error), m => m.StartsWith("Simulation attempt stuck: level 3, user goals, attempt 1, seed 42: the throw did not close its turn", StringComparison.Ordinal));
        // A stuck attempt is neither a win nor a loss, so it leaves no record.
        Assert.Empty(Globals.GetLogObjects());
        // The pattern also accepts a missing controller, which can happen while the scene reloads.
        Assert.True(host.StepUntil(() => BotController.Instance is { Throws: > 0 }, 2_000));
    }

    [Fact]
    public void An_attempt_whose_moves_run_out_is_logged_once_as_a_loss_and_no_throw_follows()
    {
        SimulationScene.Start(new SimulationSetup { Users = [Goals], StartLevel = 1, EndLevel = 1 });

        Assert.True(host.StepUntil(() => SimulatorManager.Instance?.IsFinished == true, 20_000));
        host.Step(100);

        var record = Assert.Single(Globals.GetLogObjects());
        Assert.False(record.isSuccess);
        Assert.Equal(0, record.moveCountWhenWin);
        // The blocked level grants 10 moves and each failed throw uses one, so the count stops at
        // 10 despite the 100 extra steps.
        Assert.Equal(10, BotController.Instance!.Throws);
    }

    [Fact]
    public void An_invalid_user_stops_the_simulation_before_the_first_throw()
    {
        // The second user's shares add up to 0.5 and not 1. One such user is enough to stop the
        // run, even with a valid user listed before it.
        SimulationScene.Start(new SimulationSetup { Users = [Goals, new User { name = "half", Random = 0.5f }] });
        host.Step(120);

        Assert.Contains("Test userhalf is not valid", log.At(LogLevel.Error));
        Assert.Equal(0, BotController.Instance!.Throws);
    }

    [Fact]
    public void Define_mode_gives_two_hundred_moves_at_the_first_decision()
    {
        SimulationScene.Start(new SimulationSetup { Mode = SimulationMode.DefineMode, Users = [Goals] });

        // The grant of 200 is made before the first throw is counted, so that throw leaves 199.
        Assert.True(host.StepUntil(() => SimulatorManager.Instance!.Score!.MovesCount == 199, 2_000));

        Assert.Equal(1, BotController.Instance!.Throws);
        Assert.False(SimulatorManager.Instance!.IsFirstThrow);
    }
}
