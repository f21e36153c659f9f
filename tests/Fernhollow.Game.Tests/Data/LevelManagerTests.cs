/*
 * Checks how `LevelManager` chooses a level and in what order it starts it. The constructor writes
 * numbered levels, loads them as the static catalog and switches the optional parameters off; a
 * test then turns on what it needs. `Start` stores the level index and builds the canvas and the
 * manager, and `GenerateGridLevel` does the work under test. A `StepLog` stands in for the start
 * steps and records their order. Each level has its own seed, so the seed tells which file was
 * chosen.
 */
using System.Text.Json.Nodes;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Tests.Data;

public sealed class LevelManagerTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// constructor creates its first `GameObject`.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly TempContent content = new();
    private readonly GameParameterDatas parameters;
    private readonly StepLog steps = new();

    public LevelManagerTests()
    {
        content
            .Write("levels/g1.json", Numbered(1, 131415))
            .Write("levels/g2.json", Numbered(2, 2002))
            .Write("levels/g3.json", Numbered(3, 3003))
            .Write("levels/f1.json", Numbered(1, 9001))
            .Write("levels/f2.json", Numbered(2, 9002))
            .Write("levels/box3.json", Numbered(3, 7003))
            .Lists("""["g1.json", "g2.json", "g3.json"]""", fixedLevels: """["f1.json", "f2.json"]""", giftBox: """["box3.json"]""");
        LevelManager.Catalog = LevelCatalog.Load(new ContentLoader(content.Root));
        parameters = new GameObject("Parameters").AddComponent<GameParameterManager>().currentGameParameters.gameParameterDatas;
        // Sets each option the tests rely on, so that no case depends on the default parameters.
        parameters.levelParameters.moveCountIndex = 0;
        parameters.levelParameters.hasFixedLevels = false;
        parameters.giftBoxParameters.hasGiftBox = false;
        parameters.possibilityParameters.hasNewPossibility = false;
    }

    /// <summary>
    /// List positions count from 0 and level numbers from 1. Index 1 with fixed levels gives
    /// `f2.json`, seed 9002. Index 2 with gift boxes means level 3, which `box3.json` replaces,
    /// seed 7003. Index 1 with gift boxes means level 2, which has no gift box level, so `g2.json`
    /// with seed 2002 stays. When both options are on, the gift box level wins.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, 131415)]
    [InlineData(1, false, false, 2002)]
    [InlineData(1, true, false, 9002)]
    [InlineData(2, false, true, 7003)]
    [InlineData(1, false, true, 2002)]
    [InlineData(2, true, true, 7003)]
    public void The_level_index_selects_from_the_list_in_force_and_a_gift_box_level_replaces_its_number(int index, bool fixedLevels, bool giftBox, int expectedSeed)
    {
        parameters.levelParameters.hasFixedLevels = fixedLevels;
        parameters.giftBoxParameters.hasGiftBox = giftBox;
        if (fixedLevels && index >= 2)
        {
            content.Write("levels/f3.json", Numbered(3, 9003));
        }

        var manager = Start(index);
        manager.GenerateGridLevel();

        Assert.Equal(expectedSeed, manager.CurrentGridLevel!.SeedId);
    }

    [Fact]
    public void Choosing_a_level_builds_goals_then_header_then_announces_the_board_and_fills_the_pool_only_for_the_pool_generator()
    {
        var manager = Start(0);

        manager.GenerateGridLevel();
        parameters.possibilityParameters.hasNewPossibility = true;
        manager.GenerateGridLevel();

        // The log covers both runs: three steps without the pool generator, then four with it,
        // where the pool is filled between the goals and the header.
        Assert.Equal(["goals", "header", "grid", "goals", "pool", "header", "grid"], steps.Calls);
    }

    [Fact]
    public void Move_count_and_objectives_come_from_the_chosen_level()
    {
        parameters.levelParameters.moveCountIndex = 1;
        var manager = Start(0);

        manager.GenerateGridLevel();

        // Index 1 picks the second of the allowances 12 and 10.
        Assert.Equal(10, manager.GetMoveCount());
        // The objectives are the sum of the goal amounts: 10 `Red` from the valid level and 6
        // `Box` added by `Numbered`.
        Assert.Equal(10 + 6, manager.GetNumberOfObjectives());
    }

    [Fact]
    public void A_move_count_index_no_level_has_stops_before_anything_is_announced()
    {
        // The levels here have two allowances each, so 0 and 1 are the valid indexes.
        parameters.levelParameters.moveCountIndex = 5;
        var manager = Start(0);

        var error = Assert.Throws<ContentValidationException>(manager.GenerateGridLevel);

        Assert.Equal("moveCounts", error.Field);
        // The check must come before the level is stored and before the first start step, so a
        // failure leaves nothing half started.
        Assert.Null(manager.CurrentGridLevel);
        Assert.Empty(steps.Calls);
    }

    [Fact]
    public void An_index_past_the_authored_list_wraps_instead_of_failing()
    {
        // Three levels are listed, so index 4 wraps to 4 mod 3 = 1, which is `g2.json`.
        var manager = Start(4);

        manager.GenerateGridLevel();

        Assert.Equal(2002, manager.CurrentGridLevel!.SeedId);
    }

    public void Dispose() => content.Dispose();

    /// <summary>
    /// Gives the level its number and seed and adds a second goal, so that the objective total has
    /// more than one amount to add.
    /// </summary>
    private static string Numbered(int number, int seed) => LevelJson.With(l =>
    {
        l["levelData"]!["fixedLevelID"] = number;
        l["SeedId"] = seed;
        l["goals"]!.AsArray().Add(new JsonObject { ["ItemType"] = "Box", ["Value"] = 6 });
    });

    private LevelManager Start(int levelIndex)
    {
        // The index is stored before the canvas and the manager are created, so it is in place
        // whenever they read it.
        Prefs.SetInt(CanvasController.LevelKey, levelIndex);
        new GameObject("Canvas").AddComponent<CanvasController>();
        var manager = new GameObject("Levels").AddComponent<LevelManager>();
        // The log must be set before `GenerateGridLevel` is called, or the steps would not be
        // recorded.
        manager.startSteps = steps;
        return manager;
    }

    private sealed class StepLog : ILevelStartSteps
    {
        public List<string> Calls { get; } = [];

        public void BuildGoals(Level level) => Calls.Add("goals");

        public void FillPool(Level level) => Calls.Add("pool");

        public void StartHeaderAnimation() => Calls.Add("header");

        public void RaiseGridInitializing() => Calls.Add("grid");
    }
}
