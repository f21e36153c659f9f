using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Tests.Boosters;

public class ShuffleTargetTests
{
    private static readonly GoalEntry Red5 = new(ItemType.Red, 5, false, false, false);
    private static readonly GoalEntry Blue9 = new(ItemType.Blue, 9, false, false, false);
    private static readonly GoalEntry GreenMet = new(ItemType.Green, 0, true, false, false);
    private static readonly GoalEntry Boxes = new(ItemType.Box, 12, false, true, false);
    private static readonly GoalEntry Flowers = new(ItemType.SunBlossom, 3, false, false, true);
    private static readonly GoalEntry Rainbow = new(ItemType.Rainbow, 40, false, false, false);

    public static TheoryData<GoalEntry[], ItemType?, ItemType[], ItemType> Cases => new()
    {
        // The center stack's colour wins when the board shows it.
        { [Red5, Blue9], ItemType.Yellow, [ItemType.Yellow, ItemType.Red], ItemType.Yellow },

        // Otherwise the goal with the most remaining whose colour the board shows.
        { [Red5, Blue9], ItemType.Yellow, [ItemType.Red, ItemType.Blue], ItemType.Blue },
        { [Red5, Blue9], null, [ItemType.Red], ItemType.Red },

        // No goal colour on the board: the largest goal's colour all the same (nothing lines up).
        { [Red5, Blue9], ItemType.Yellow, [ItemType.Green], ItemType.Blue },

        // Met, obstacle, lift and rainbow goals want no colour: Box, which no pile shows.
        { [GreenMet, Boxes, Flowers, Rainbow], ItemType.Cyan, [ItemType.Green], ItemType.Box },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheShuffler_LinesUpTheColourThatHelpsMost(GoalEntry[] goals, ItemType? center, ItemType[] onBoard, ItemType expected) =>
        Assert.Equal(expected, ShufflePlan.TargetColour(goals, center, onBoard));
}
