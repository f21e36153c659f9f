/*
 * Checks the goal-weighted generator used when there is no pool: the single colour choice, the
 * limiter on runs of one colour, and the pile built from both. ScriptedRandom fixes the draws and
 * rejects values outside the requested range, so the tests pin the weights and the order of draws
 * as well as the results.
 */
using Fernhollow.Engine.Randomness;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Generation;

public class GoalWeightedChoiceTests
{
    // Goals Red 3, Box 9, SunBlossom 2, Blue 1 against the colour list Green, Yellow.
    [Theory]
    [InlineData(false, 10, new[] { 4 }, 9, ItemType.Red)]
    [InlineData(false, 10, new[] { 5 }, 9, ItemType.Blue)]
    [InlineData(false, 10, new[] { 6 }, 9, ItemType.Blue)]
    [InlineData(false, 10, new[] { 7, 1 }, 9, ItemType.Yellow)]
    [InlineData(true, 10, new[] { 7 }, 12, ItemType.SunBlossom)]
    [InlineData(false, 4, new[] { 10 }, 19, ItemType.Blue)]
    [InlineData(false, 4, new[] { 17, 0 }, 19, ItemType.Green)]
    public void WithoutRainbow_GoalsWeighRemainingPlusOne_AgainstTheColourList(bool hasLiftItem, int moves, int[] draws, int drawMax, ItemType expected)
    {
        // At 10 moves Red weighs 4, Blue 2 and the colour list 2, a total of 8: draws 1 to 4 give
        // Red, 5 and 6 Blue, and 7 or 8 need a second draw for the list index. Box adds nothing.
        // With hasLiftItem, SunBlossom takes 5 to 7 and the total is 11. At 4 moves the total
        // rises to 18.
        var random = new ScriptedRandom(draws);
        var scene = new FakeScene(ItemType.Green, ItemType.Yellow) { MovesCount = moves, SharedRandom = random }
            .Goal(ItemType.Red, 3).Goal(ItemType.Box, 9).Goal(ItemType.SunBlossom, 2).Goal(ItemType.Blue, 1);

        Assert.Equal(expected, PossibilityCalculater.ChooseItemType(scene, hasLiftItem, false, false));
        // The maximum is exclusive, so 9 stands for a total weight of 8.
        Assert.Equal((1, drawMax), random.Calls[0]);
    }

    // Goals Rainbow 4, SunBlossom 3; front top colours Red, Cyan (a front group of 0 blocks does not count).
    [Theory]
    [InlineData(true, false, "R2 ./B0 ./C5 .", new[] { 0, 1 }, ItemType.Cyan)]
    [InlineData(true, false, "R2 ./B0 ./C5 .", new[] { 1, 0 }, ItemType.Green)]
    [InlineData(false, false, "R2 ./B0 ./C5 .", new[] { 0, 1 }, ItemType.Yellow)]
    [InlineData(true, false, ". ./. .", new[] { 0, 1 }, ItemType.Yellow)]
    [InlineData(false, true, ". .", new[] { 1, 0, 4 }, ItemType.SunBlossom)]
    [InlineData(false, true, ". .", new[] { 1, 0, 5 }, ItemType.Green)]
    public void WithRainbow_TheColourListOrForCenterStacksHalfTheTimeAFrontColour(bool isCenter, bool isMissing, string board, int[] draws, ItemType expected)
    {
        // For a center stack, a first draw of 0 picks a front colour and 1 the colour list, and
        // the second draw is the index: 0, 1 gives Cyan from Red and Cyan. An empty front falls
        // back to the list. When isMissing is set, a third draw of 4 gives SunBlossom and 5 keeps
        // Green.
        var scene = new FakeScene(ItemType.Green, ItemType.Yellow) { SharedRandom = new ScriptedRandom(draws), Board = FakeBoard.Parse(board) }
            .Goal(ItemType.Rainbow, 4).Goal(ItemType.SunBlossom, 3);

        Assert.Equal(expected, PossibilityCalculater.ChooseItemType(scene, false, isMissing, isCenter));
    }

    [Fact]
    public void RunLimiter_RecordsRuns_AndForcesAnotherColourAfterThreeRecorded()
    {
        // With no goals every choice is two draws: the weight draw in [1, 2] and the colour-list index.
        int[] redBlueRun = [1, 0, 1, 1, 1, 1, 1, 1, 1, 1];
        // The six added values are three more choices, Blue, Blue and Red. With three Blues
        // recorded, the sixth deal rejects both Blues and draws on until Red.
        var scene = new FakeScene(ItemType.Red, ItemType.Blue) { SharedRandom = new ScriptedRandom([.. redBlueRun, 1, 1, 2, 1, 1, 0]) };
        var histories = new List<string>();

        for (var i = 0; i < 5; i++)
        {
            PossibilityCalculater.GetItemTypeWithCenterObjectPossiblity(scene);
            histories.Add(string.Join(",", scene.CenterItemTypes));
        }

        // A change of colour empties the history without recording the new colour, so four Blues
        // after Red leave three entries.
        Assert.Equal(["Red", "", "Blue", "Blue,Blue", "Blue,Blue,Blue"], histories);
        Assert.Equal(ItemType.Red, PossibilityCalculater.GetItemTypeWithCenterObjectPossiblity(scene));
        Assert.Empty(scene.CenterItemTypes);
        Assert.Empty(scene.GridItemTypes);
    }

    /// <summary>
    /// No other colour exists to break the run, so the limiter must give way rather than redraw
    /// forever; eight deals go well past its limit of three.
    /// </summary>
    [Fact]
    public void RunLimiter_OnASingleColourLevel_KeepsDealingThatColour()
    {
        var scene = new FakeScene(ItemType.Red).Goal(ItemType.Red, 4);

        var colours = Enumerable.Range(0, 8).Select(_ => PossibilityCalculater.GetItemTypeWithObjectPossiblity(scene, true));

        Assert.All(colours, colour => Assert.Equal(ItemType.Red, colour));
    }

    [Fact]
    public void GoalWeightedPile_EndsWhenNoOtherColourCanBeDrawn()
    {
        var scene = new FakeScene(ItemType.Red) { SharedRandom = new SeededRandom(2) };
        // Three groups are requested, but neighbouring colours must differ and Red is the sole
        // choice, so the pile stops at one.
        scene.Level.stage.possibilities = [0, 0, 100];

        var pile = new PileGroupList();
        GoalWeightedPile.Compose(scene, scene.Level.stage, ItemType.Red, false, pile);

        Assert.Equal([ItemType.Red], pile.Select(g => g.ItemType));
    }
}
