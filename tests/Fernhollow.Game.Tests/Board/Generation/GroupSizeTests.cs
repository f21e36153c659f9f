/*
 * Checks how many blocks a group gets, both from PossibilityController.GetStackCount and from
 * GroupSize.Draw, which must follow the same ranges. The move count selects the normal or the
 * critical pair, and SunBlossom has a fixed size.
 */
using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Generation;

public class GroupSizeTests
{
    [Theory]
    [InlineData(false, 5, new[] { 3, 4, 5 })]
    [InlineData(false, 4, new[] { 7, 8 })]
    [InlineData(true, 5, new[] { 2, 3, 4 })]
    [InlineData(true, 4, new[] { 10, 11 })]
    public void Sizes_ComeFromThePairWithAnExclusiveMaximum_AndTheCriticalPairInTheLastFourMoves(bool isCenter, int moves, int[] expected)
    {
        var scene = new FakeScene(ItemType.Red) { MovesCount = moves };
        var pool = new PossibilityController(scene);
        var random = new SeededRandom(5);

        // With 300 draws each possible size is all but certain to appear, so the distinct values
        // show the whole range and its exclusive maximum.
        var poolSizes = Enumerable.Range(0, 300).Select(_ => pool.GetStackCount(ItemType.Red, isCenter)).Distinct().Order();
        var sharedSizes = Enumerable.Range(0, 300).Select(_ => GroupSize.Draw(random, scene.GridParameters, isCenter, moves)).Distinct().Order();

        Assert.Equal(expected, poolSizes);
        Assert.Equal(expected, sharedSizes);
    }

    [Fact]
    public void CriticalSize_ReplacesANormalDrawThatIsStillMade()
    {
        // The normal draw of 4 is made and discarded before the critical 8. Skipping it would
        // shift each later draw from the same source.
        var random = new ScriptedRandom(4, 8);

        Assert.Equal(8, GroupSize.Draw(random, new FakeScene().GridParameters, false, 3));
        Assert.Equal([(3, 6), (7, 9)], random.Calls);
    }

    [Fact]
    public void SunBlossom_IsTenWithoutADraw()
    {
        var pool = new PossibilityController(new FakeScene(ItemType.Red));
        var before = new PossibilityController(new FakeScene(ItemType.Red));

        Assert.Equal(10, pool.GetStackCount(ItemType.SunBlossom, false));
        // Both pools start from the same seed, so a draw spent on SunBlossom would put them out of
        // step here.
        Assert.Equal(before.GetStackCount(ItemType.Red, false), pool.GetStackCount(ItemType.Red, false));
    }
}
