/*
 * Checks when PossibilityController raises ErrorCompensation and what the flag changes in dealt
 * center stacks. The first test drives the counter directly against goals it rewrites; the second
 * deals whole stacks through GenerationTestGame.
 */
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Generation;

public class CompensationTests
{
    /// <summary>
    /// The run restarts when the total changes: 5, 5, 4, 4, 4, 4 counts afresh from the third
    /// stack, so the flag rises at the sixth. An expected value of 0 means it stays down.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 5, 5, 5, 5 }, 4)]
    [InlineData(true, new[] { 5, 5, 4, 4, 4, 4 }, 6)]
    [InlineData(true, new[] { 5, 5, 5, 4, 4, 4 }, 0)]
    [InlineData(false, new[] { 5, 5, 5, 5, 5 }, 0)]
    public void Flag_IsSetWhenTheGoalTotalStaysTheSameAtFourStacksInARow(bool gridReady, int[] totals, int expectedAt)
    {
        var scene = new FakeScene();
        var pool = new PossibilityController(scene);
        if (gridReady)
            pool.SetGridReady();

        var setAt = 0;
        for (var i = 0; i < totals.Length && setAt == 0; i++)
        {
            scene.Goals.Clear();
            scene.Goal(ItemType.Red, totals[i]).Goal(ItemType.Blue, 0);
            pool.IncreaseUseLessCenterObjectCount();
            if (pool.ErrorCompensation)
                setAt = i + 1;
        }

        Assert.Equal(expectedAt, setAt);
    }

    [Fact]
    public void AfterThreeUselessThrows_TheFourthCenterStackHasTheEssentialColourOnTop()
    {
        // Yellow (a lift's top group in front) is nowhere in the pool: only compensation can deal it.
        var scene = new FakeScene(ItemType.Red, ItemType.Blue, ItemType.Green).Goal(ItemType.Red, 5);
        scene.Board = FakeBoard.Parse("G8 ./^Y2 ./B9 .");
        var game = new GenerationTestGame(scene, withPool: true);
        game.Pool!.SetGridReady();

        var tops = Enumerable.Range(0, 4).Select(_ => game.CenterStack()[^1].ItemType).ToList();

        Assert.DoesNotContain(ItemType.Yellow, tops.Take(3));
        Assert.Equal(ItemType.Yellow, tops[3]);
        // The fifth stack is ordinary again, because the compensating deal uses up the flag.
        Assert.NotEqual(ItemType.Yellow, game.CenterStack()[^1].ItemType);
    }
}
