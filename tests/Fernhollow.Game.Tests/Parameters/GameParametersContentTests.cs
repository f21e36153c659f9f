/*
 * Checks how the authored parameter file is read: that it is valid as it stands, which values
 * replace missing fields, and how a bad value is reported. The negative tests share one method:
 * they parse the authored text into a JSON tree, change single nodes through Set, turn the tree
 * back into text and give that to ContentLoader.Parse. Starting from a valid file means that the
 * edited node is the sole cause of an error. The error must name the file, the path of the field
 * and the problem.
 */
using System.Text.Json.Nodes;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Tests.Parameters;

public class GameParametersContentTests
{
    [Fact]
    public void AuthoredFile_LoadsAndPassesValidation()
    {
        var tree = GameParameters.Load(ContentLoader.FromDefaultRoot()).gameParameterDatas;

        Assert.Equal(3, tree.failParameters.Count);
        Assert.Contains(FailRewardTypes.RewardedAds, tree.failParameters[0].failRewardTypes);
        Assert.NotEmpty(tree.giftBoxParameters.GiftBoxes);
    }

    [Fact]
    public void MissingFields_TakeTheirStatedDefaults()
    {
        // Parsed anew in each test, so edits to the nodes stay in memory and never reach the
        // authored file or another case.
        var root = JsonNode.Parse(ParameterTree.AuthoredText())!;
        var groups = root["gameParameterDatas"]!;
        // Null makes Set remove the member, which differs from writing a JSON null: the field is
        // then absent from the text.
        foreach (var path in new[] { "smootherStartParameters.hasTutorialForBoosters", "namingParameters.hasHardLevels", "heartParameters.refillCoinAmount", "leagueParameters.firstLevel", "winStreakParameters.firstLevel", "heartParameters.hasHeart" })
            Set(groups, path, null);

        var tree = ContentLoader.Parse<GameParameters>(root.ToJsonString(), GameParameters.ContentPath).gameParameterDatas;

        Assert.True(tree.smootherStartParameters.hasTutorialForBoosters);
        Assert.True(tree.namingParameters.hasHardLevels);
        Assert.Equal(40, tree.heartParameters.refillCoinAmount);
        Assert.Equal(1, tree.leagueParameters.firstLevel);
        Assert.Equal(1, tree.winStreakParameters.firstLevel);
        // Unlike the other removed fields, this one falls back to false, even though the game
        // turns hearts on by default through the remote values.
        Assert.False(tree.heartParameters.hasHeart);
    }

    /// <summary>
    /// The columns are the node to edit, its new JSON (null removes it), the field the error must
    /// name, and a part of the message. The first and third differ when a list entry is removed:
    /// taking out winParameters[2] leaves two entries, so the error names the list winParameters
    /// and asks for exactly 3. An empty problem text matches any message, so that case checks the
    /// file and field alone.
    /// </summary>
    [Theory]
    [InlineData("levelParameters.maxLevl", "1", "levelParameters.maxLevl", "is not a known field")]
    [InlineData("levelParameters.maxLevel", "\"many\"", "levelParameters.maxLevel", "")]
    [InlineData("failParameters[0].failRewardTypes[0]", "\"Rocket\"", "failParameters[0].failRewardTypes[0]", "unknown FailRewardTypes \"Rocket\"")]
    [InlineData("giftBoxParameters.GiftBoxes[1].giftBoxRewardTypes[0]", "1", "giftBoxParameters.GiftBoxes[1].giftBoxRewardTypes[0]", "as a string")]
    [InlineData("winParameters[2]", null, "winParameters", "exactly 3")]
    [InlineData("failParameters[2]", null, "failParameters", "at least 3")]
    [InlineData("boosterParameters.prices[1]", "-5", "boosterParameters.prices[1]", "negative")]
    [InlineData("winParameters[1].coinAmount_Win", "-3", "winParameters[1].coinAmount_Win", "negative")]
    [InlineData("giftBoxParameters.GiftBoxes[0].coinAmount", "2000000", "giftBoxParameters.GiftBoxes[0].coinAmount", "at most 1000000")]
    [InlineData("leagueParameters.starAmounts[1]", null, "leagueParameters.starAmounts", "at least 2")]
    [InlineData("gridParameters.grid_stackCount_Max", "2", "gridParameters.grid_stackCount_Max", "greater than grid_stackCount_Min")]
    [InlineData("gridParameters.center_stackCount_Min_Critical", "0", "gridParameters.center_stackCount_Min_Critical", "at least 1")]
    [InlineData("levelParameters.loopStartLevel", "60", "levelParameters.loopStartLevel", "between 0 and maxLevel")]
    [InlineData("winStreakParameters.firstLevel", "0", "winStreakParameters.firstLevel", "at least 1")]
    [InlineData("giftBoxParameters.GiftBoxes", "[]", "giftBoxParameters.GiftBoxes", "at least one")]
    [InlineData("animationParameters.longTurnSeconds", "0.5", "animationParameters.longTurnSeconds", "between 1 and 120")]
    [InlineData("animationParameters.longTurnSpeedUp", "0.5", "animationParameters.longTurnSpeedUp", "between 1 and 10")]
    [InlineData("animationParameters.longTurnSpeedUp", "25", "animationParameters.longTurnSpeedUp", "between 1 and 10")]
    public void BadValue_NamesFileFieldAndProblem(string path, string? json, string field, string problem)
    {
        var root = JsonNode.Parse(ParameterTree.AuthoredText())!;
        // Paths in the cases start below gameParameterDatas, which is why the prefix is added back
        // when the field is compared.
        Set(root["gameParameterDatas"]!, path, json is null ? null : JsonNode.Parse(json));

        var error = Assert.Throws<ContentValidationException>(() => ContentLoader.Parse<GameParameters>(root.ToJsonString(), GameParameters.ContentPath));

        Assert.Equal(GameParameters.ContentPath, error.File);
        Assert.Equal("gameParameterDatas." + field, error.Field);
        Assert.Contains(problem, error.Problem);
    }

    // Sets the node at a dotted/indexed path; a null value removes an object member or a list entry.
    private static void Set(JsonNode parent, string path, JsonNode? value)
    {
        // Puts a dot before each bracket so that indexes become steps of their own:
        // "winParameters[1].coinAmount_Win" splits into "winParameters", "[1]" and
        // "coinAmount_Win".
        var steps = path.Replace("[", ".[").Split('.');
        // Stops one step short, leaving parent at the container of the last step. A missing step
        // on the way throws, so a mistyped test path can't pass unnoticed.
        for (var i = 0; i < steps.Length - 1; i++)
            parent = Step(parent, steps[i]) ?? throw new InvalidOperationException(path);
        var last = steps[^1];
        if (last.StartsWith('['))
        {
            var list = parent.AsArray();
            var index = int.Parse(last.Trim('[', ']'));
            if (value is null)
                list.RemoveAt(index);
            else
                list[index] = value;
        }
        else if (value is null)
        {
            parent.AsObject().Remove(last);
        }
        else
        {
            // Adds the member if it isn't there yet, which is how the misspelt maxLevl gets into
            // the tree as an unknown field.
            parent[last] = value;
        }
    }

    /// <summary>
    /// An absent member gives null, while an index past the end of a list throws.
    /// </summary>
    private static JsonNode? Step(JsonNode node, string step) =>
        step.StartsWith('[') ? node[int.Parse(step.Trim('[', ']'))] : node[step];
}
