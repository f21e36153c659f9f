using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Simulation;
using Fernhollow.Game.Simulation.Batch;

namespace Fernhollow.Game.Tests.Simulation;

public sealed class BatchTests : IDisposable
{
    // Every lane starts with a hole on the front line, so a throw can never land and its turn never closes.
    private const string StuckLevel = """
        {
          "levelData": {
            "GridData": { "row": 3, "column": 3 },
            "GameBackGroundData": { "camPosition": [0, 10, -3], "camSize": 5, "canvasPlaneDistance": 10 },
            "fixedLevelID": 2,
            "EntityDatas": [
              { "entityType": "Standard", "stackList": [ { "ItemType": "Red", "InitialStackedUpValue": 3 } ] },
              { "entityType": "Standard", "stackList": [ { "ItemType": "Blue", "InitialStackedUpValue": 2 } ] },
              { "entityType": "Standard", "stackList": [ { "ItemType": "Red", "InitialStackedUpValue": 4 } ] },
              { "entityType": "Standard", "stackList": [ { "ItemType": "Blue", "InitialStackedUpValue": 3 } ] },
              { "entityType": "Standard", "stackList": [ { "ItemType": "Red", "InitialStackedUpValue": 2 } ] },
              { "entityType": "Standard", "stackList": [ { "ItemType": "Blue", "InitialStackedUpValue": 4 } ] },
              { "entityType": "Obstacle", "obstacleType": "Empty" },
              { "entityType": "Obstacle", "obstacleType": "Empty" },
              { "entityType": "Obstacle", "obstacleType": "Empty" }
            ]
          },
          "goals": [ { "ItemType": "Red", "Value": 10 } ],
          "gridObjects": [ { "ItemType": "Red" }, { "ItemType": "Blue" } ],
          "moveCounts": [ 10, 10 ],
          "stage": { "possibilities": [ 60, 40 ] },
          "centerStage": { "possibilities": [ 100 ] }
        }
        """;

    private readonly string root = Path.Combine(Path.GetTempPath(), "fernhollow-sim-" + Guid.NewGuid().ToString("N"));

    public BatchTests()
    {
        var shipped = ContentRoot.Find();
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(root, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        File.WriteAllText(Path.Combine(root, "levels", "level_stuck.json"), StuckLevel);
        File.WriteAllText(Path.Combine(root, "levels", "lists.json"), """
            { "GridLevels": ["level_001.json", "level_stuck.json", "level_002.json"], "HardLevels": [], "FixedLevels": ["level_001.json", "level_stuck.json", "level_002.json"], "GiftBoxLevels": [] }
            """);
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Fact]
    public void Serial_and_parallel_runs_write_the_same_log_for_the_same_seed()
    {
        var serial = Run(workers: 1, startLevel: 1, endLevel: 1);
        var parallel = Run(workers: 3, startLevel: 1, endLevel: 1);

        Assert.NotEmpty(serial.Records);
        Assert.Equal(serial.Csv(), parallel.Csv());
        Assert.Equal(serial.Attempts.Select(a => a.Seed), parallel.Attempts.Select(a => a.Seed));
    }

    [Fact]
    public void A_stuck_attempt_is_reported_with_its_place_and_seed_and_the_run_goes_on()
    {
        var result = Run(workers: 2, startLevel: 1, endLevel: 3, attemptFrameBudget: 5_000);

        var stuck = result.Attempts.Where(a => a.Planned.LevelIndex == 1).ToList();
        Assert.Equal(4, stuck.Count);
        Assert.All(stuck, a =>
        {
            Assert.Null(a.Row);
            var user = a.Planned.UserIndex == 0 ? "goals" : "mixed";
            Assert.StartsWith($"Simulation attempt stuck: level 2, user {user}, attempt {a.Planned.Attempt}, seed {a.Seed}: ", a.Problem);
        });
        Assert.All(result.Attempts.Where(a => a.Planned.LevelIndex != 1), a => Assert.NotNull(a.Row));
        Assert.Equal(8, result.Records.Count);
    }

    private BatchResult Run(int workers, int startLevel, int endLevel, int attemptFrameBudget = 200_000) =>
        SimulationBatch.Run(
            new BatchSettings
            {
                Users = [new User { name = "goals", Goals = 1f }, new User { name = "mixed", LongestPath = 0.3f, FirstLine = 0.3f, Random = 0.2f, MultiLayer_GoalBased = 0.2f }],
                StartLevel = startLevel,
                EndLevel = endLevel,
                TestLoopCount = 2,
                Seed = 11,
                Workers = workers,
                AttemptFrameBudget = attemptFrameBudget,
            },
            () => GameContent.Load(new ContentLoader(root)),
            () => 0);
}
