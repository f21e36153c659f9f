/*
 * Checks how a stage's table of shares becomes the number of groups in a center stack. The tests
 * go from the inside out: the pure lookup from a given draw, then the method that makes the draw
 * itself, then whole stacks dealt by the generator. The first two compare exact results, while the
 * last counts many deals from a fixed seed.
 */
using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Generation;

public class StageCountTests
{
    /// <summary>
    /// The table { 40, 40, 20 } has the running sums 40, 80 and 100, so a draw of 40 still gives 1
    /// and 41 gives 2. A draw past the last sum, such as 71 against 40 + 30, gives 0, as does an
    /// empty table.
    /// </summary>
    [Theory]
    [InlineData(new[] { 40, 40, 20 }, 1, 1)]
    [InlineData(new[] { 40, 40, 20 }, 40, 1)]
    [InlineData(new[] { 40, 40, 20 }, 41, 2)]
    [InlineData(new[] { 40, 40, 20 }, 80, 2)]
    [InlineData(new[] { 40, 40, 20 }, 81, 3)]
    [InlineData(new[] { 40, 40, 20 }, 100, 3)]
    [InlineData(new[] { 40, 30 }, 70, 2)]
    [InlineData(new[] { 40, 30 }, 71, 0)]
    [InlineData(new int[0], 1, 0)]
    public void FromDraw_IsTheFirstEntryWhoseRunningSumReachesTheDraw(int[] possibilities, int draw, int expected)
    {
        Assert.Equal(expected, StageCount.FromDraw(new StageDefinition { possibilities = possibilities }, draw));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(1)]
    public void InTheLastFourMoves_ThereIsOneGroupEvenWhenTheTableGivesNone_AndTheDrawIsStillMade(int moves)
    {
        // 95 lies past the table's only sum of 50, so the lookup alone would give 0 and the
        // expected 1 has to come from the rule for the last moves.
        var random = new ScriptedRandom(95);

        Assert.Equal(1, StageCount.Draw(new StageDefinition { possibilities = [50] }, random, moves));
        Assert.Equal([(1, 101)], random.Calls);
    }

    /// <summary>
    /// Without the pool part of the highest share moves down one group: 0.08 of the 0.20 for three
    /// groups turns up under two, and 0.09 of the 0.30 for two groups turns up under one.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { 40, 40, 20 }, 0.0, 0.40, 0.40, 0.20)]
    [InlineData(false, new[] { 40, 40, 20 }, 0.0, 0.40, 0.48, 0.12)]
    [InlineData(true, new[] { 40, 30 }, 0.30, 0.40, 0.30, 0.0)]
    [InlineData(false, new[] { 40, 30 }, 0.30, 0.49, 0.21, 0.0)]
    public void CenterStacks_HaveGroupCountsInTheGeneratorsProportions(bool withPool, int[] possibilities, double none, double one, double two, double three)
    {
        var scene = new FakeScene(ItemType.Red, ItemType.Blue, ItemType.Green, ItemType.Yellow) { SharedRandom = new SeededRandom(11) };
        scene.Level.stage.possibilities = possibilities;
        scene.Level.centerStage.possibilities = possibilities;
        scene.Goal(ItemType.Red, 40).Goal(ItemType.Blue, 40);
        var game = new GenerationTestGame(scene, withPool);
        const int deals = 20_000;
        var counts = new int[4];
        for (var i = 0; i < deals; i++)
            counts[game.CenterStack().Count]++;

        double[] expected = [none, one, two, three];
        // Over 20,000 deals the standard deviation of a share is at most about 0.0035, so the
        // margin of 0.015 is more than four deviations wide.
        for (var k = 0; k < 4; k++)
            Assert.InRange(counts[k] / (double)deals, expected[k] - 0.015, expected[k] + 0.015);
    }
}
