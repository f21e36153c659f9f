using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Board.Generation;

public class EssentialTypeTests
{
    [Theory]
    [InlineData("R4 ./B2 ./R6 .", ItemType.Red)] // smallest front group of the goal with the most remaining
    [InlineData("G4 ./B2 ./G6 .", ItemType.Blue)] // that goal finds nothing: the next goal
    [InlineData("G4 ./^Y3 ./B5 .", ItemType.Yellow)] // a lift qualifies with any colour
    [InlineData("G5 R3 ./. . Y4/G6 . .", ItemType.Red)] // beside a landing square in an adjacent row
    [InlineData("G5 ./C8 ./Y9 .", ItemType.Green)] // no goal colour anywhere: smallest front group below 9
    [InlineData("G9 ./C9 ./. .", ItemType.NotDefined)]
    public void EssentialType_PrefersTheBiggestGoalThenNeighboursThenTheSmallestFrontGroup(string board, ItemType expected)
    {
        var scene = new FakeScene(ItemType.Red).Goal(ItemType.Blue, 3).Goal(ItemType.Red, 5);
        scene.Board = FakeBoard.Parse(board);

        Assert.Equal(expected, new PossibilityController(scene).GetEssentialType());
    }

    [Fact]
    public void MetRainbowAndObstacleGoals_AreNotSearchedFor()
    {
        var scene = new FakeScene(ItemType.Red).Goal(ItemType.Red, 0).Goal(ItemType.Rainbow, 5).Goal(ItemType.Box, 3);
        scene.Board = FakeBoard.Parse("B4 ./R6 .");

        Assert.Equal(ItemType.Blue, new PossibilityController(scene).GetEssentialType());
    }
}
