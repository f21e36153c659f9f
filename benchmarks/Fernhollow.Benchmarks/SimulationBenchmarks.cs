using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Simulation.Batch;
using Fernhollow.Game.Simulation.Behaviours;

namespace Fernhollow.Benchmarks;

/// <summary>
/// The simulator's speed: one goal-based attempt per shipped level, and one goal-based decision on a crowded 5 × 7 board
/// (the strategies' share of a throw).
/// </summary>
[MemoryDiagnoser]
public class SimulationBenchmarks
{
    private static readonly User GoalUser = new() { name = "goals", Goals = 1f };
    private readonly Stopwatch timer = Stopwatch.StartNew();
    private GameContent content = null!;
    private AttemptRunner runner = null!;
    private GoalBasedBehavior decision = null!;
    private HeadlessHost idle = null!;

    /// <summary>Level number of the single attempt.</summary>
    [Params(1, 2, 3)]
    public int Level { get; set; }

    /// <summary>Loads the content once and builds the decision's board.</summary>
    [GlobalSetup]
    public void Setup()
    {
        content = GameContent.Load(ContentLoader.FromDefaultRoot());
        runner = new AttemptRunner(Settings(), content, () => timer.Elapsed.TotalSeconds);
        decision = new GoalBasedBehavior(new CrowdedBoard(7));
        idle = IdleScene();
    }

    /// <summary>One attempt of the goal-based user on <see cref="Level"/>, in a fresh game.</summary>
    [Benchmark]
    public AttemptResult Attempt() => runner.Run(new PlannedAttempt(0, Level - 1, 0, 1));

    /// <summary>
    /// One frame of the level's scene after its attempt ended: what every frame costs in component updates and routine
    /// bookkeeping before any rule runs.
    /// </summary>
    [Benchmark]
    public void IdleFrame() => idle.Step();

    /// <summary>One goal-based decision on a crowded 5 × 7 board.</summary>
    [Benchmark]
    public float Decision() => decision.GetCenterObjectPosition();

    private HeadlessHost IdleScene()
    {
        var host = new HeadlessHost(7);
        content.Install();
        Globals.Output = new MemorySimulationOutput();
        Globals.DataFolderPath = "benchmark";
        Globals.CurrentLevel = Level - 1;
        SimulationScene.Start(new SimulationSetup { Users = [GoalUser], StartLevel = Level, EndLevel = Level, ReloadScene = () => { } });
        host.StepUntil(() => BotController.Instance!.HasEnded, 200_000);
        return host;
    }

    private BatchSettings Settings() => new()
    {
        Users = [GoalUser],
        StartLevel = Level,
        EndLevel = Level,
        Seed = 7,
    };

    // Three colours on every square: long same-coloured regions, the worst case of the chain searches.
    private sealed class CrowdedBoard : IBotSenses
    {
        public CrowdedBoard(int seed)
        {
            var random = new SeededRandom(seed);
            Board = new BotBoard(5, 7);
            for (var r = 0; r < 5; r++)
            {
                for (var c = 0; c < 7; c++)
                    Board.Set(r, c, new BotSquare(true, EntityType.Standard, ObstaclesType.None, true, (ItemType)random.Range(0, 3), random.Range(1, 6), false));
            }
        }

        public BotBoard Board { get; }

        public bool HasCenterStack => true;

        public IReadOnlyList<BotGroup> CenterGroups { get; } = [new BotGroup(ItemType.Red, 3)];

        public IReadOnlyList<BotGoal> Goals { get; } = [new BotGoal(ItemType.Red, 30, false)];

        public IRandomSource Random { get; } = new SeededRandom(1);
    }
}
