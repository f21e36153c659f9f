/*
 * Checks the shipped level content instead of game behaviour: the obstacle kinds and the lift are
 * in use, and goals that depend on them fit the boards. The catalog is loaded once and only read
 * by the tests.
 */
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Tests.Obstacles;

public class ObstacleLevelsTests
{
    private static readonly LevelCatalog Catalog = LevelCatalog.Load(ContentLoader.FromDefaultRoot());

    [Fact]
    public void TheObstacleLevels_UseEveryObstacleKindAndTheLift()
    {
        // Squares of the grid levels are pooled, so a kind needs to appear in just one of them.
        var squares = Catalog.GridLevels.SelectMany(l => l.levelData.EntityDatas).ToList();

        Assert.Contains(squares, s => s.entityType == EntityType.Obstacle && s.obstacleType == ObstaclesType.Box);
        Assert.Contains(squares, s => s.entityType == EntityType.Obstacle && s.obstacleType == ObstaclesType.Ice);
        Assert.Contains(squares, s => s.entityType == EntityType.Obstacle && s.obstacleType == ObstaclesType.Grass);
        Assert.Contains(squares, s => s.entityType == EntityType.Lift);
    }

    [Fact]
    public void EveryBoxGoal_CanBeMetByTheBoxLayersOnItsBoard()
    {
        foreach (var level in Catalog.GridLevels)
        {
            // A box's value is its number of layers, so two boxes of 3 can meet a goal of 6 but
            // not one of 7.
            var layers = level.levelData.EntityDatas.Where(s => s.entityType == EntityType.Obstacle && s.obstacleType == ObstaclesType.Box).Sum(s => s.value);
            foreach (var goal in level.goals.Where(g => g.ItemType == ItemType.Box))
                Assert.True(goal.Value <= layers, $"{Catalog.FileOf(level)} asks for {goal.Value} box layers but has {layers}");
        }
    }

    [Fact]
    public void ALevelWithLiftsOnItsBoard_HasASunBlossomGoal()
    {
        // Only levels with a lift are looked at; the goal's presence is checked, not its amount.
        foreach (var level in Catalog.GridLevels.Where(l => l.levelData.EntityDatas.Any(s => s.entityType == EntityType.Lift)))
            Assert.Contains(level.goals, g => g.ItemType == ItemType.SunBlossom);
    }
}
