/*
 * Checks what CenterStackComposition and BoardCellComposition put into a pile, from scripted
 * tutorial stacks and authored groups to generated ones. Stored TUTORIAL keys and the level index
 * select the scripted cases; otherwise a pile comes from the pool generator when one is passed, or
 * from goal-weighted choice when it is null. Each test sets up a FakeScene, builds a
 * GenerationTestGame and then stores its keys, and Describe turns the resulting pile into text to
 * compare.
 */
using Fernhollow.Engine.Randomness;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Generation;

public class CompositionTests
{
    /// <summary>
    /// Pink comes first and its size of 2 differs from the tutorial's 5, so a result shows both the
    /// order used and whether the authored size was kept.
    /// </summary>
    private static readonly StackObjectDefinition[] Authored =
    [
        new() { ItemType = ItemType.Pink, InitialStackedUpValue = 2 },
        new() { ItemType = ItemType.Red, InitialStackedUpValue = 4 },
    ];

    /// <summary>
    /// A generated stack cannot equal one of these by chance: normal center sizes in FakeScene run
    /// from 2 to 4, and the tests that use this list have no Pink among their colours. Absence from
    /// the list therefore shows that the stack was generated.
    /// </summary>
    private static readonly string[] Scripted = ["Blue×5", "Green×5", "Orange×5", "Red×5", "Green×7", "Pink×3"];

    /// <summary>
    /// The stored keys pick the row and the level index can veto it. With the first three keys
    /// stored, index 5 deals Red×5 while index 29 generates a stack. Indices 5, 7 and 11 go with
    /// the 6, 8 and 12 in GenerationTestGame.Levels.
    /// </summary>
    [Theory]
    [InlineData("", 29, "Blue×5", "")]
    [InlineData("TUTORIAL1", 29, "Green×5", "TUTORIAL2")]
    [InlineData("TUTORIAL1,TUTORIAL2", 29, "Orange×5", "TUTORIAL3")]
    [InlineData("TUTORIAL1,TUTORIAL2,TUTORIAL3", 5, "Red×5", "")]
    [InlineData("TUTORIAL1,TUTORIAL2,TUTORIAL3,TUTORIAL4", 7, "Green×7", "")]
    [InlineData("TUTORIAL1,TUTORIAL2,TUTORIAL3,TUTORIAL4", 11, "Pink×3", "")]
    [InlineData("TUTORIAL1,TUTORIAL2,TUTORIAL3,TUTORIAL4,ShufflePanel", 7, "", "")]
    [InlineData("TUTORIAL1,TUTORIAL2,TUTORIAL3", 29, "", "")]
    public void CenterStack_TutorialRowsDealScriptedStacks(string storedKeys, int levelIndex, string expected, string newKey)
    {
        var game = new GenerationTestGame(new FakeScene(ItemType.Red, ItemType.Blue, ItemType.Green) { CurrentLevel = levelIndex }, withPool: false, tutorialsDone: false);
        // Dropping empty entries makes an empty key string store nothing, which is the
        // fresh-install case.
        foreach (var key in storedKeys.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Prefs.SetInt(key, 1);

        var stack = Describe(game.CenterStack());

        if (expected.Length > 0)
            Assert.Equal(expected, stack);
        else
            Assert.DoesNotContain(stack, Scripted);
        if (newKey.Length > 0)
            Assert.Equal(1, Prefs.GetInt(newKey));
    }

    /// <summary>
    /// These are the two indices that deal Green×7 and Pink×3 with the same four keys when booster
    /// introductions exist.
    /// </summary>
    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    public void CenterStack_OnTheBoosterIntroductionLevels_IsGeneratedWhenTheGameHasNoBoosterBar(int levelIndex)
    {
        var scene = new FakeScene(ItemType.Red, ItemType.Blue, ItemType.Green) { CurrentLevel = levelIndex, HasBoosterIntroductions = false };
        var game = new GenerationTestGame(scene, withPool: false, tutorialsDone: false);
        foreach (var key in new[] { "TUTORIAL1", "TUTORIAL2", "TUTORIAL3", "TUTORIAL4" })
            Prefs.SetInt(key, 1);

        for (var deal = 0; deal < 5; deal++)
            Assert.DoesNotContain(Describe(game.CenterStack()), Scripted);
    }

    [Fact]
    public void CenterStack_OnAFreshInstall_IsBlueUntilTheFirstThrow_ThenGreenAndOrangeOnce()
    {
        var game = new GenerationTestGame(new FakeScene(ItemType.Red, ItemType.Yellow), withPool: true, tutorialsDone: false);

        var before = Enumerable.Range(0, 3).Select(_ => Describe(game.CenterStack())).ToList();
        // Dealing Blue stores no key, so the script stays on its first row until this write. Green
        // and Orange store TUTORIAL2 and TUTORIAL3 as they are dealt, which is why each appears
        // once.
        Prefs.SetInt("TUTORIAL1", 1);
        var after = Enumerable.Range(0, 3).Select(_ => Describe(game.CenterStack())).ToList();

        Assert.Equal(["Blue×5", "Blue×5", "Blue×5"], before);
        Assert.Equal(["Green×5", "Orange×5"], after.Take(2));
        Assert.DoesNotContain(after[2], Scripted);
    }

    /// <summary>
    /// Without a fixed level one Pink group remains, sized 5 with no keys, 3 to 6 at index 5, and
    /// the authored 2 at index 11. A fixed level keeps both authored groups, whatever the keys.
    /// Piles are listed bottom to top, so Red×4,Pink×2 has the first authored group on top.
    /// </summary>
    [Theory]
    [InlineData("", 29, false, "Pink×5")]
    [InlineData("TUTORIAL1", 5, false, "Pink×3..6")]
    [InlineData("TUTORIAL1,TUTORIAL4", 11, false, "Pink×2")]
    [InlineData("", 29, true, "Red×4,Pink×2")]
    [InlineData("TUTORIAL1,TUTORIAL4,CenterChangerPanel", 5, true, "Red×4,Pink×2")]
    public void BoardCell_TutorialAndFixedLevelsUseTheAuthoredGroups_FirstAuthoredOnTop(string storedKeys, int levelIndex, bool isFixed, string expected)
    {
        var scene = new FakeScene(ItemType.Green, ItemType.Yellow) { CurrentLevel = levelIndex };
        scene.Level.levelData.IsFixedLevel = isFixed;
        var game = new GenerationTestGame(scene, withPool: true, tutorialsDone: false);
        foreach (var key in storedKeys.Split(',', StringSplitOptions.RemoveEmptyEntries))
            Prefs.SetInt(key, 1);

        var pile = BoardCellComposition.Compose(scene, game.Pool, GenerationTestGame.Levels, scene.Level, Authored, new PileGroupList());

        if (expected == "Pink×3..6")
            Assert.Matches("^Pink×[3-6]$", Describe(pile));
        else
            Assert.Equal(expected, Describe(pile));
    }

    /// <summary>
    /// A refill passes null for the authored groups, so the pile is generated although no tutorial
    /// key is stored.
    /// </summary>
    [Fact]
    public void RefilledCell_DuringTheTutorial_IsGenerated()
    {
        var game = new GenerationTestGame(new FakeScene(ItemType.Green, ItemType.Yellow), withPool: true, tutorialsDone: false);

        var pile = game.RefilledCell();

        Assert.NotEmpty(pile);
        Assert.All(pile, group => Assert.Contains(group.ItemType, new[] { ItemType.Green, ItemType.Yellow }));
    }

    [Fact]
    public void GoalWeightedBoardCell_HasTheFirstDrawnColourOnTop_AndDistinctColours()
    {
        var scene = new FakeScene(ItemType.Red, ItemType.Blue, ItemType.Green, ItemType.Yellow) { SharedRandom = new SeededRandom(9) };
        // All the weight is on the third entry, so each pile is asked for three groups.
        scene.Level.stage.possibilities = [0, 0, 100];
        var game = new GenerationTestGame(scene, withPool: false);

        for (var i = 0; i < 20; i++)
        {
            // The list carries over between deals; clearing it makes entry 0 the first colour
            // drawn for this pile.
            scene.GridItemTypes.Clear();
            var pile = game.RefilledCell();

            Assert.Equal(3, pile.Select(g => g.ItemType).Distinct().Count());
            Assert.Equal(scene.GridItemTypes[0], pile[^1].ItemType);
            Assert.All(pile, group => Assert.InRange(group.InitialStackedUpValue, 3, 5));
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void InTheLastFourMoves_EveryStackAndCellHasOneGroupOfCriticalSize(bool withPool)
    {
        var scene = new FakeScene(ItemType.Red, ItemType.Blue, ItemType.Green) { MovesCount = 4 };
        // These weights would normally give three groups, so a match without a comma shows that
        // the low move count overrides them.
        scene.Level.stage.possibilities = [0, 0, 100];
        scene.Level.centerStage.possibilities = [0, 0, 100];
        var game = new GenerationTestGame(scene.Goal(ItemType.Red, 30), withPool);

        for (var i = 0; i < 20; i++)
        {
            Assert.Matches("^[A-Za-z]+×1[01]$", Describe(game.CenterStack()));
            Assert.Matches("^[A-Za-z]+×[78]$", Describe(game.RefilledCell()));
        }
    }

    /// <summary>
    /// The pool draws from a source seeded by the level's SeedId, so changing the shared seed alone
    /// must leave the deals identical.
    /// </summary>
    [Fact]
    public void PoolDeals_RepeatForTheSameSeed_WhateverTheSharedRandomSource()
    {
        Assert.Equal(Deals(seedId: 42, sharedSeed: 1), Deals(seedId: 42, sharedSeed: 2));
        Assert.NotEqual(Deals(seedId: 42, sharedSeed: 1), Deals(seedId: 43, sharedSeed: 1));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void RefilledCellKind_IsALiftOnlyWhenTheGeneratorCanDealSunBlossom(bool withLiftGoal)
    {
        var scene = new FakeScene(ItemType.Red, ItemType.Blue).Goal(ItemType.Red, 3);
        if (withLiftGoal)
            scene.Goal(ItemType.SunBlossom, 6);
        var game = new GenerationTestGame(scene, withPool: true);

        // The kind is drawn at random, so one try proves little: over 200 tries a lift must turn
        // up at least once with the goal and not at all without it.
        var poolLifts = Enumerable.Range(0, 200).Count(_ => RefilledCellKind.IsLift(scene, game.Pool));
        var weightedLifts = Enumerable.Range(0, 200).Count(_ => RefilledCellKind.IsLift(scene, null));

        Assert.Equal(withLiftGoal, poolLifts > 0);
        Assert.Equal(withLiftGoal, weightedLifts > 0);
    }

    /// <summary>
    /// Each call builds its own scene and pool, so no state leaks between the compared runs.
    /// </summary>
    private static string Deals(int seedId, int sharedSeed)
    {
        var scene = new FakeScene(ItemType.Red, ItemType.Blue, ItemType.Green, ItemType.Yellow) { SharedRandom = new SeededRandom(sharedSeed) };
        scene.Level.SeedId = seedId;
        var game = new GenerationTestGame(scene.Goal(ItemType.Red, 12).Goal(ItemType.Rainbow, 5), withPool: true);
        // Every third deal is a board cell, giving 10 cells and 20 center stacks, so both kinds
        // share one pool and its draw sequence.
        var deals = Enumerable.Range(0, 30).Select(i => Describe(i % 3 == 0 ? game.RefilledCell() : game.CenterStack()));
        return string.Join(" | ", deals);
    }

    private static string Describe(IEnumerable<StackObjectDefinition> groups) =>
        string.Join(",", groups.Select(g => $"{g.ItemType}×{g.InitialStackedUpValue}"));
}
