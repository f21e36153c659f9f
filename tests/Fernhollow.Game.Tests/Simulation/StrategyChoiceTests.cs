/*
 * Checks which row each bot strategy picks on small hand-written boards. A case parses its board,
 * wraps it in FixedSenses with the centre colours and goals, and compares the returned release
 * position with the expected one. Random choices go through the probe, which fixes the pick and
 * records what was asked of it. Positions are centred on the board, so a row lies at row - (rows -
 * 1) / 2: three rows give -1, 0 and 1, four give -1.5 to 1.5.
 */
using Fernhollow.Game.Data;
using Fernhollow.Game.Simulation.Behaviours;

namespace Fernhollow.Game.Tests.Simulation;

public class StrategyChoiceTests
{
    /// <summary>
    /// In this notation each string is a row with its front square on the left, a letter and number
    /// give colour and value, and a dot is an empty square. A trailing * marks a busy group, a
    /// leading l a lift and #box an obstacle.
    /// </summary>
    private static readonly string[] SideBoard = [". R3 B2", "G2 G1 .", ". . Y3"];
    private static readonly string[] TwinChains = ["R2 R2 .", ". . .", ". . .", "R2 R2 ."];
    /// <summary>
    /// Both chains have two squares, but the later one holds 7 against 4 and wins.
    /// </summary>
    private static readonly string[] RicherLaterChain = ["R2 R2 .", ". . .", ". . .", "R2 R5 ."];
    /// <summary>
    /// The busy R5* cuts the first chain to its front square, and iR5 does the same to the last
    /// one, so 2 beats 1 and row 0 wins.
    /// </summary>
    private static readonly string[] BlockedChains = ["R2 R5* R5", ". . .", ". . .", "R1 iR5 ."];
    private static readonly string[] BlockedLongerLater = ["R2 R5* R5", ". . .", ". . .", "R1 R1 ."];
    /// <summary>
    /// The chain in row 0 is longer, but the one in row 3 touches the box from below. An open box
    /// goal therefore gives 1.5, while a finished one gives -1.5.
    /// </summary>
    private static readonly string[] BoxBoard = ["R1 R1 R1", ". . .", "#box . .", "R1 R1 ."];
    private static readonly string[] LiftBoard = ["R1 R1 R1", ". . .", "lR1 . .", ". . ."];
    private static readonly string[] TwoLayerBoard = [". R2 B2", ". B1 .", "G1 . ."];

    /// <summary>
    /// Columns are the strategy, board, centre colours, goals, the pick among equal candidates and
    /// the expected position. For G on SideBoard, a stack landing in row 0 or row 2 ends up beside
    /// a green square in row 1, so pick 0 gives -1 and pick 1 gives 1.
    /// </summary>
    public static TheoryData<string, string[], string?, BotGoal[], int, float> Cases => new()
    {
        // NoMatchingColorAtFirstLine: side neighbours of the landing cell, then the deepest usable front, lowest row on ties.
        { "NoMatching", SideBoard, "G", [], 0, -1f },
        { "NoMatching", SideBoard, "G", [], 1, 1f },
        { "NoMatching", SideBoard, "P", [], 0, 1f },
        { "NoMatching", [". R1", ". B1", "G1 G1"], "Y", [], 0, -1f },
        { "NoMatching", ["#box . .", "iR3 . .", ". . ."], "R", [], 0, 1f },

        // FirstLine: obstacles count at the front; no match falls back to NoMatching.
        { "FirstLine", ["iR3 B2", "G1 R2"], "R", [], 0, -0.5f },
        { "FirstLine", ["iR3 B2", "G1 R2"], "Y", [], 0, 0.5f },

        // LongestPath: equal chains go to the lower row unless the later one holds more blocks; busy groups and obstacles
        // break chains; no matching front gives the NoMatching answer.
        { "LongestPath", TwinChains, "R", [], 0, -1.5f },
        { "LongestPath", RicherLaterChain, "R", [], 0, 1.5f },
        { "LongestPath", BlockedChains, "R", [], 0, -1.5f },
        { "LongestPath", BlockedLongerLater, "R", [], 0, 1.5f },
        { "LongestPath", SideBoard, "P", [], 0, 1f },

        // GoalBasedBehavior: the largest open goal decides.
        { "Goals", RicherLaterChain, "R", [FixedSenses.Goal(ItemType.Box, 8), FixedSenses.Goal(ItemType.Red, 12)], 0, 1.5f },
        { "Goals", BoxBoard, "R", [FixedSenses.Goal(ItemType.Box, 8), FixedSenses.Goal(ItemType.Red, 5)], 0, 1.5f },
        { "Goals", BoxBoard, "R", [FixedSenses.Goal(ItemType.Box, 0)], 0, -1.5f },
        { "Goals", LiftBoard, "R", [FixedSenses.Goal(ItemType.SunBlossom, 3), FixedSenses.Goal(ItemType.Red, 2)], 0, 0.5f },
        { "Goals", SideBoard, "P", [FixedSenses.Goal(ItemType.Box, 3)], 0, 1f },

        // GoalBasedWithMultiLayer: one group plays as GoalBasedBehavior; two groups look for both colours around the landing cell.
        { "MultiLayer", BoxBoard, "R", [FixedSenses.Goal(ItemType.Box, 8), FixedSenses.Goal(ItemType.Red, 5)], 0, 1.5f },
        { "MultiLayer", TwoLayerBoard, "RB", [], 0, -1f },
        { "MultiLayer", TwoLayerBoard, "RB", [], 1, 0f },
        { "MultiLayer", [". R2 B2", ". B1* .", "G1 . ."], "RB", [], 1, -1f },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Strategy_releases_the_stack_over_the_expected_row(string strategy, string[] rows, string? center, BotGoal[] goals, int pick, float expectedX)
    {
        var senses = new FixedSenses(BotBoardText.Parse(rows), center, goals);
        // The pick must be set before the strategy runs, because the choice is made inside
        // GetCenterObjectPosition.
        senses.Probe.Pick = pick;

        Assert.Equal(expectedX, Create(strategy, senses).GetCenterObjectPosition());
    }

    [Theory]
    [InlineData(3, -1f, 1f)]
    [InlineData(4, -1.5f, 1.5f)]
    [InlineData(5, -2f, 2f)]
    public void Random_and_FirstLine_without_a_stack_draw_between_the_outer_lanes(int rows, float min, float max)
    {
        var board = Enumerable.Repeat("R1 .", rows).ToArray();
        foreach (var strategy in new[] { "Random", "FirstLine" })
        {
            // Random gets a stack and FirstLine gets none; both must ask for a single float
            // between the outer lanes, which is 1.5 either way for four rows. New senses per
            // strategy keep the recorded draws apart.
            var senses = new FixedSenses(BotBoardText.Parse(board), strategy == "Random" ? "R" : null);
            Create(strategy, senses).GetCenterObjectPosition();
            Assert.Equal([(min, max)], senses.Probe.FloatDraws);
        }
    }

    [Fact]
    public void One_candidate_row_is_chosen_without_a_real_choice()
    {
        var senses = new FixedSenses(BotBoardText.Parse(["iR3 B2", "G1 R2"]), "R");
        // A pick of 5 lies outside a list of one, so the result shows that a lone candidate
        // ignores it. The probe is still asked, once, with a count of 1.
        senses.Probe.Pick = 5;

        Assert.Equal(-0.5f, new FirstLine(senses).GetCenterObjectPosition());
        Assert.Equal([1], senses.Probe.CandidateCounts);
    }

    /// <summary>
    /// The names must match those used in the cases; an unknown one throws, so a typing error
    /// cannot pass as a result.
    /// </summary>
    private static UserBehaviourBase Create(string strategy, IBotSenses senses) => strategy switch
    {
        "NoMatching" => new NoMatchingColorAtFirstLine(senses),
        "FirstLine" => new FirstLine(senses),
        "LongestPath" => new LongestPath(senses),
        "Goals" => new GoalBasedBehavior(senses),
        "MultiLayer" => new GoalBasedWithMultiLayer(senses),
        "Random" => new RandomBehaviour(senses),
        _ => throw new ArgumentException(strategy),
    };
}
