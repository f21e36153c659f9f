/*
 * Holds the shipped level content to the limits of the board, the tutorial and the level loop. One
 * catalogue is loaded from the default content root into a static field and shared by the tests,
 * so a failed load fails the whole class. Several checks build a real board from a level's
 * entities and inspect its matrix, while others read the level data directly. List positions start
 * at 0 and level numbers at 1, so position 12 is level 13.
 */
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Simulation.Certification;

namespace Fernhollow.Game.Tests.Data;

public class ShippedLevelsTests
{
    private static readonly LevelCatalog Catalog = LevelCatalog.Load(ContentLoader.FromDefaultRoot());

    /// <summary>
    /// Nothing is asserted here: the test passes when the call returns and fails when it throws.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void The_shipped_levels_load_and_have_an_allowance_for_both_move_count_indexes(int moveCountIndex) =>
        Catalog.CheckMoveCountIndex(moveCountIndex);

    [Fact]
    public void Shipped_boards_fit_eight_lanes_by_ten_squares_and_leave_somewhere_to_throw()
    {
        Assert.True(Catalog.GridLevels.Count >= 3);
        Assert.All(Catalog.GridLevels, level =>
        {
            var size = level.levelData.GridData;
            Assert.InRange(size.row, 1, 8);
            Assert.InRange(size.column, 2, 10);
            var board = new Fernhollow.Game.Board.Grid(size.row, size.column, 1f, level.levelData.EntityDatas);
            // One row with an empty square in column 0 is enough. A board whose first column is
            // filled in every row fails.
            Assert.Contains(Enumerable.Range(0, size.row), r => board.EntityMatrix[r, 0].entityType == EntityType.Empty);
        });
    }

    [Fact]
    public void The_first_level_suits_the_first_throw_tutorial()
    {
        var first = Catalog.GridLevels[0];
        var rows = first.levelData.GridData.row;

        // Every row centre is an accepted tutorial throw only on a board of 4 or 6 rows.
        Assert.Contains(rows, new[] { 4, 6 });

        // The tutorial deals Blue, then Green, then Orange stacks of 5: each needs a front pile of its colour to complete 10.
        var board = new Fernhollow.Game.Board.Grid(rows, first.levelData.GridData.column, 1f, first.levelData.EntityDatas);
        // Each row is scanned from column 0 upwards and its first filled square gives the front
        // pile, so a row with columns 0 and 1 empty reports column 2. A row without any filled
        // square makes First throw, which also fails the test.
        var frontColours = Enumerable.Range(0, rows)
            .Select(r => Enumerable.Range(0, board.height).Select(c => board.EntityMatrix[r, c]).First(s => s.entityType != EntityType.Empty))
            .Select(s => s.stackList[0].ItemType)
            .ToHashSet();
        // The first argument is the required subset, so further front colours are allowed.
        Assert.Superset(new HashSet<ItemType> { ItemType.Blue, ItemType.Green, ItemType.Orange }, frontColours);
    }

    [Fact]
    public void The_level_sequence_covers_every_index_the_loop_rule_plays()
    {
        // The sequence plays indices 0..maxLevel and then loops, so every one of them needs its own level.
        Assert.Equal(new LevelConfig().maxLevel + 1, Catalog.GridLevels.Count);
        Assert.Equal(Catalog.GridLevels, Catalog.FixedLevels);
        // The stored ID is one-based and must follow list order: position 0 carries ID 1.
        // Reordering levels without renumbering them fails here.
        for (var i = 0; i < Catalog.GridLevels.Count; i++)
            Assert.Equal(i + 1, Catalog.GridLevels[i].levelData.fixedLevelID);
    }

    [Fact]
    public void Every_level_has_a_board_of_four_by_six_to_eight_by_ten_in_three_to_seven_colours_and_goals_it_can_meet()
    {
        Assert.All(Catalog.GridLevels, level =>
        {
            var file = Catalog.FileOf(level);
            var size = level.levelData.GridData;
            Assert.True(size.row is >= 4 and <= 8 && size.column is >= 6 and <= 10, $"{file}: board {size.row} x {size.column}");
            var colours = level.gridObjects.Select(o => o.ItemType).ToHashSet();
            Assert.True(colours.Count is >= 3 and <= 7, $"{file}: {colours.Count} colours");
            var squares = level.levelData.EntityDatas;
            foreach (var goal in level.goals)
            {
                // Box goals compare against the summed values of the box squares, egg goals
                // against the number of egg squares: two boxes of value 3 meet a goal of 6, two
                // eggs only a goal of 2. For a colour goal only the colour's presence is checked,
                // not the amount.
                var reachable = goal.ItemType switch
                {
                    ItemType.Box => squares.Where(s => s.obstacleType == ObstaclesType.Box).Sum(s => s.value) >= goal.Value,
                    ItemType.DragonEgg => squares.Count(s => s.obstacleType == ObstaclesType.DragonEgg) >= goal.Value,
                    // Refills deal lifts and every colour counts toward a rainbow goal.
                    ItemType.SunBlossom or ItemType.Rainbow => true,
                    _ => colours.Contains(goal.ItemType),
                };
                Assert.True(reachable, $"{file}: goal {goal.ItemType} {goal.Value} cannot be met from the board and its colours");
            }
        });
    }

    [Theory]
    [InlineData(ObstaclesType.Empty, 3)]
    [InlineData(ObstaclesType.Box, 13)]
    [InlineData(ObstaclesType.Ice, 14)]
    [InlineData(ObstaclesType.Grass, 15)]
    public void Each_obstacle_is_first_met_on_the_level_that_introduces_it(ObstaclesType obstacle, int level)
    {
        // FindIndex gives -1 when no level matches, so the added 1 turns a missing obstacle into
        // 0, which matches no expected level.
        var first = Catalog.GridLevels.ToList().FindIndex(l => l.levelData.EntityDatas.Any(s => s.entityType == EntityType.Obstacle && s.obstacleType == obstacle)) + 1;
        Assert.Equal(level, first);
        // Skip drops the introducing level and those before it, so the five must come later. For
        // Box the count starts at level 14.
        Assert.True(Catalog.GridLevels.Skip(level).Count(l => l.levelData.EntityDatas.Any(s => s.obstacleType == obstacle)) >= 5, $"{obstacle} should recur");
    }

    [Fact]
    public void Lifts_are_first_met_on_their_introduction_level_and_recur()
    {
        var withLifts = Catalog.GridLevels.Select((l, i) => (l, i)).Where(x => x.l.levelData.EntityDatas.Any(s => s.entityType == EntityType.Lift)).Select(x => x.i + 1).ToList();
        Assert.Equal(16, withLifts[0]);
        // This count includes level 16 itself, so five later levels with lifts are enough.
        Assert.True(withLifts.Count >= 6);
    }

    [Fact]
    public void The_difficulty_design_gives_every_level_a_band_and_agrees_with_the_hard_marks()
    {
        var design = DifficultyDesign.Load(ContentLoader.FromDefaultRoot(), Catalog);

        var hard = design.levels.Count(b => b.kind == DifficultyKind.Hard);
        // Both bounds use integer division: 30 levels would allow 4 to 7 hard ones.
        Assert.InRange(hard, Catalog.GridLevels.Count / 7, Catalog.GridLevels.Count / 4);
        Assert.Equal(DifficultyKind.Tutorial, design.BandOf(1).kind);
    }
}
