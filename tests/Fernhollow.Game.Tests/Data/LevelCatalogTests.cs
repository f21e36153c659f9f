/*
 * Loads small level catalogs from temporary folders and checks the rules that span several files:
 * what the lists in `levels/lists.json` may name, and how the listed levels must fit together.
 * `LevelCatalog.Load` applies the list and gift box rules itself. The move count index and the
 * fixed level switch are checked by separate calls on the loaded catalog, because they depend on
 * values that `Load` is not given. Errors are compared by file and field, so that an author is
 * sent to the right place.
 */
using System.Text.Json.Nodes;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Tests.Data;

public class LevelCatalogTests
{
    /// <summary>
    /// Each row gives the `GridLevels` text, then the expected file, field and part of the problem.
    /// Indexes count from 0, so the second entry is `GridLevels[1]`. The last row differs: its list
    /// is fine, and the fault is reported against the level file that the list names.
    /// </summary>
    public static TheoryData<string, string, string, string> BrokenLists => new()
    {
        { """["a.json", "missing.json"]""", "levels/lists.json", "GridLevels[1]", "levels/missing.json, which does not exist" },
        { """["a.json", "a.json"]""", "levels/lists.json", "GridLevels[1]", "already in GridLevels" },
        { """["../a.json"]""", "levels/lists.json", "GridLevels[0]", "without folders" },
        { """["a.txt"]""", "levels/lists.json", "GridLevels[0]", ".json file name" },
        { "[]", "levels/lists.json", "GridLevels", "at least one level" },
        { """["a.json", "broken.json"]""", "levels/broken.json", "moveCounts", "at least one move allowance" },
    };

    [Theory]
    [MemberData(nameof(BrokenLists))]
    public void A_broken_list_stops_loading_and_names_the_file_and_field(string gridLevels, string file, string field, string problem)
    {
        // `broken.json` is written for every row, but only the last row lists it and expects its
        // fault.
        using var content = new TempContent()
            .Write("levels/a.json", LevelJson.Valid)
            .Write("levels/broken.json", LevelJson.With(l => l["moveCounts"] = new JsonArray()))
            .Lists(gridLevels);

        var error = Assert.Throws<ContentValidationException>(() => LevelCatalog.Load(new ContentLoader(content.Root)));

        Assert.Equal((file, field), (error.File, error.Field));
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void A_missing_index_names_itself()
    {
        // No lists are written, so the folder has no `levels/lists.json`.
        using var content = new TempContent();

        var error = Assert.Throws<ContentValidationException>(() => LevelCatalog.Load(new ContentLoader(content.Root)));

        Assert.Equal("levels/lists.json", error.File);
        Assert.Contains("does not exist", error.Problem);
    }

    [Fact]
    public void A_file_in_several_lists_is_one_level()
    {
        using var content = new TempContent().Write("levels/a.json", LevelJson.Valid).Lists("""["a.json"]""", fixedLevels: """["a.json"]""");

        var catalog = LevelCatalog.Load(new ContentLoader(content.Root));

        // Both lists must hold the same object, not two equal copies, and `FileOf` must find the
        // file from that object.
        Assert.Same(catalog.GridLevels[0], catalog.FixedLevels[0]);
        Assert.Equal("levels/a.json", catalog.FileOf(catalog.FixedLevels[0]));
    }

    /// <summary>
    /// `a.json` has two move allowances, so indexes 0 and 1 fit. Index 2 fits the three allowances
    /// of `b.json` but not `a.json`. Since `b.json` is listed first, the check has to go past the
    /// first level to find the fault.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void A_move_count_index_beyond_a_level_allowances_names_that_level(int moveCountIndex, bool fails)
    {
        using var content = new TempContent()
            .Write("levels/a.json", LevelJson.Valid)
            .Write("levels/b.json", LevelJson.With(l => l["moveCounts"] = new JsonArray(20, 18, 15)))
            .Lists("""["b.json", "a.json"]""");
        var catalog = LevelCatalog.Load(new ContentLoader(content.Root));

        var error = Record.Exception(() => catalog.CheckMoveCountIndex(moveCountIndex));

        Assert.Equal(fails, error is not null);
        // Rows that expect no failure have a null error here and skip the file and field check.
        if (error is ContentValidationException invalid)
        {
            Assert.Equal(("levels/a.json", "moveCounts"), (invalid.File, invalid.Field));
        }
    }

    [Fact]
    public void Gift_box_levels_need_distinct_level_numbers()
    {
        // Both gift box levels claim number 4. The later one in the list gets the error, and the
        // problem text names the earlier one that already holds the number.
        using var content = new TempContent()
            .Write("levels/a.json", LevelJson.Valid)
            .Write("levels/g1.json", LevelJson.With(l => l["levelData"]!["fixedLevelID"] = 4))
            .Write("levels/g2.json", LevelJson.With(l => l["levelData"]!["fixedLevelID"] = 4))
            .Lists("""["a.json"]""", giftBox: """["g1.json", "g2.json"]""");

        var error = Assert.Throws<ContentValidationException>(() => LevelCatalog.Load(new ContentLoader(content.Root)));

        Assert.Equal(("levels/g2.json", "levelData.fixedLevelID"), (error.File, error.Field));
        Assert.Contains("levels/g1.json", error.Problem);
    }

    [Fact]
    public void Fixed_levels_switched_on_with_an_empty_list_is_an_error()
    {
        // The fixed list is left empty, which `Load` accepts; it becomes an error only when fixed
        // levels are switched on.
        using var content = new TempContent().Write("levels/a.json", LevelJson.Valid).Lists("""["a.json"]""");
        var catalog = LevelCatalog.Load(new ContentLoader(content.Root));

        catalog.CheckFixedLevels(false);
        var error = Assert.Throws<ContentValidationException>(() => catalog.CheckFixedLevels(true));

        Assert.Equal(("levels/lists.json", "FixedLevels"), (error.File, error.Field));
    }
}
