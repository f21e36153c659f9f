/*
 * Checks the booster catalog: the shipped one must load in its fixed order, and faulty ones must
 * be rejected with the file and field named. Json builds a four-entry bar and changes one thing
 * for the given fault, using Entry for the text of each booster. The loader's exception is then
 * compared with the expected field path.
 */
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Tests.Boosters;

public class BoosterContentTests
{
    /// <summary>
    /// Also passed to Parse as the name of the text, which is how it comes back in the error's
    /// File.
    /// </summary>
    private const string FileName = BoosterCatalog.ContentPath;

    [Fact]
    public void TheShippedBar_LoadsWithTheShufflerSwapperAndDestroyerFirst()
    {
        var catalog = BoosterCatalog.Load(ContentLoader.FromDefaultRoot());

        Assert.Equal(
            [BoosterBehaviour.Shuffler, BoosterBehaviour.BlockSwapper, BoosterBehaviour.ColumnDestroyer, BoosterBehaviour.Rocket],
            catalog.boosters.Select(b => b.behaviour));
        // Just the first two unlock levels are pinned, so the other two can be tuned without
        // touching this test.
        Assert.Equal([8, 12], catalog.boosters.Take(2).Select(b => b.Level));
    }

    [Theory]
    [InlineData("swap", "boosters[0].behaviour")] // the shuffler's place holds another booster
    [InlineData("shufflerKey", "boosters[0].PanelHasKeyName")] // the shuffler levels' scripted stacks test "ShufflePanel"
    [InlineData("sharedKey", "boosters[2].CountHasKeyName")] // two boosters would share one inventory
    [InlineData("negative", "boosters[1].Count")]
    [InlineData("level0", "boosters[3].Level")]
    [InlineData("short", "boosters")]
    [InlineData("unknownField", "boosters[0].price")]
    public void AFaultyBar_IsRejectedNamingTheFileAndField(string fault, string field)
    {
        var error = Assert.Throws<ContentValidationException>(() => ContentLoader.Parse<BoosterCatalog>(Json(fault), FileName));

        Assert.Equal((FileName, field), (error.File, error.Field));
    }

    /// <summary>
    /// A fault name that matches none of the comparisons leaves the bar unchanged, so a misspelt
    /// one shows up as a missing exception.
    /// </summary>
    private static string Json(string fault)
    {
        var entries = new List<string>
        {
            Entry(fault == "swap" ? "Rocket" : "Shuffler", fault == "shufflerKey" ? "Shuffle" : "ShufflePanel", "ShufflerCount", extra: fault == "unknownField" ? ", \"price\": 10" : ""),
            Entry("BlockSwapper", "CenterChangerPanel", "CenterChangerCount", count: fault == "negative" ? -1 : 2),
            Entry("ColumnDestroyer", "ColumnDestroyerPanel", fault == "sharedKey" ? "ShufflerCount" : "ColumnDestroyerCount"),
            Entry("Rocket", "RocketPanel", "RocketCount", level: fault == "level0" ? 0 : 20),
        };
        // Removes the column destroyer and the rocket, which leaves two entries. The error then
        // names the list itself, not an entry.
        if (fault == "short")
            entries.RemoveRange(2, 2);
        return "{ \"boosters\": [ " + string.Join(", ", entries) + " ] }";
    }

    /// <summary>
    /// With two dollar signs, single braces are plain JSON and double braces insert a value. The
    /// extra text goes behind the last field, so it must bring its own leading comma.
    /// </summary>
    private static string Entry(string behaviour, string panelKey, string countKey, int count = 2, int level = 8, string extra = "") =>
        $$"""{ "behaviour": "{{behaviour}}", "Count": {{count}}, "Level": {{level}}, "LevelAB": {{level}}, "UnlockedTitle": "T", "UnlockedInfo": "I", "PanelHasKeyName": "{{panelKey}}", "CountHasKeyName": "{{countKey}}"{{extra}} }""";
}
