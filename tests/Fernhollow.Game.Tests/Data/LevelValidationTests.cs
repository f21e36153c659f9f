/*
 * Feeds single level texts to `ContentLoader.Parse` and checks the errors an author would see.
 * `Cases` builds each broken text from the valid level, and `BrokenFiles` pairs the same case name
 * with the expected field and problem, so a new case needs an entry in both. The theory joins them
 * by name. The faults range from broken JSON and wrong names to values that are well formed but
 * break a level rule, and they are all reported as a `ContentValidationException`.
 */
using System.Text.Json.Nodes;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Tests.Data;

public class LevelValidationTests
{
    /// <summary>
    /// `Parse` gets the JSON as text, so no such file has to exist; the name serves to label
    /// errors.
    /// </summary>
    private const string FileName = "levels/level_case.json";

    /// <summary>
    /// The texts are built by functions, so a change that cannot be applied fails in its own case
    /// instead of stopping the whole class from initialising. Most cases alter one thing and leave
    /// the rest valid, so the expected fault is the one that is found. "more groups than colours"
    /// keeps its sum at 50 + 25 + 25 = 100 for that reason: the three entries against two colours
    /// are then the only fault.
    /// </summary>
    private static readonly Dictionary<string, Func<string>> Cases = new()
    {
        ["truncated file"] = () => LevelJson.Valid[..200],
        ["too few squares"] = () => LevelJson.With(l => l["levelData"]!["EntityDatas"]!.AsArray().RemoveAt(3)),
        ["unknown entity kind"] = () => LevelJson.With(l => l["levelData"]!["EntityDatas"]![2]!["entityType"] = "Sqaure"),
        ["entity kind as a number"] = () => LevelJson.With(l => l["levelData"]!["EntityDatas"]![2]!["entityType"] = 1),
        ["entity kind in other case"] = () => LevelJson.With(l => l["levelData"]!["EntityDatas"]![2]!["entityType"] = "standard"),
        ["misspelt field"] = () => LevelJson.With(l => l["levelData"]!["EntityDatas"]![0]!["entityTyp"] = "Empty"),
        ["goals missing"] = () => LevelJson.With(l => l.Remove("goals")),
        ["goals null"] = () => LevelJson.With(l => l["goals"] = null),
        ["group count missing"] = () => LevelJson.With(l => l["levelData"]!["EntityDatas"]![2]!["stackList"]![0]!.AsObject().Remove("InitialStackedUpValue")),
        ["goal amount zero"] = () => LevelJson.With(l => l["goals"]![0]!["Value"] = 0),
        ["goal kind twice"] = () => LevelJson.With(l => l["goals"]!.AsArray().Add(new JsonObject { ["ItemType"] = "Red", ["Value"] = 5 })),
        ["group of a non-colour"] = () => LevelJson.With(l => l["levelData"]!["EntityDatas"]![2]!["stackList"]![0]!["ItemType"] = "Rainbow"),
        ["empty group"] = () => LevelJson.With(l => l["levelData"]!["EntityDatas"]![3]!["stackList"]![0]!["InitialStackedUpValue"] = 0),
        ["standard square without groups"] = () => LevelJson.With(l => l["levelData"]!["EntityDatas"]![2]!["stackList"] = new JsonArray()),
        ["groups on an empty square"] = () => LevelJson.With(l => l["levelData"]!["EntityDatas"]![0]!["stackList"] = new JsonArray(new JsonObject { ["ItemType"] = "Red", ["InitialStackedUpValue"] = 2 })),
        ["bear lift"] = () => LevelJson.With(l => l["levelData"]!["EntityDatas"]![3]!["liftType"] = "Bear"),
        ["box without hits"] = () => LevelJson.With(l => l["levelData"]!["EntityDatas"]![1]!["value"] = 0),
        ["colour listed twice"] = () => LevelJson.With(l => l["gridObjects"]![1]!["ItemType"] = "Red"),
        ["no move counts"] = () => LevelJson.With(l => l["moveCounts"] = new JsonArray()),
        ["percentages short of 100"] = () => LevelJson.With(l => l["stage"]!["possibilities"] = new JsonArray(60, 30)),
        ["more groups than colours"] = () => LevelJson.With(l => l["centerStage"]!["possibilities"] = new JsonArray(50, 25, 25)),
        ["a huge board"] = () => LevelJson.With(l => l["levelData"]!["GridData"]!["row"] = 65536),
        ["a huge board depth"] = () => LevelJson.With(l => l["levelData"]!["GridData"]!["column"] = 65536),
        ["the largest goal"] = () => LevelJson.With(l => l["goals"]![0]!["Value"] = int.MaxValue),
        ["endless moves"] = () => LevelJson.With(l => l["moveCounts"]![0] = int.MaxValue),
        ["a towering group"] = () => LevelJson.With(l => l["levelData"]!["EntityDatas"]![3]!["stackList"]![0]!["InitialStackedUpValue"] = int.MaxValue),
        ["a box that never breaks"] = () => LevelJson.With(l => l["levelData"]!["EntityDatas"]![1]!["value"] = int.MaxValue),
        ["percentages that overflow"] = () => LevelJson.With(l => l["stage"]!["possibilities"] = new JsonArray(int.MaxValue, int.MaxValue, 2)),
        ["camera vector of two numbers"] = () => LevelJson.With(l => l["levelData"]!["GameBackGroundData"]!["camPosition"] = new JsonArray(0, 10)),
    };

    /// <summary>
    /// The first value must be a key in `Cases`; the others are the field path and part of the
    /// problem. The huge board also has too few entries, yet the error must name `row`, so the size
    /// limit has to be checked before the square count. In "percentages that overflow", 2147483647
    /// + 2147483647 + 2 is 2 to the power 32, which wraps to 0 in 32 bits; the limit of 100 on each
    /// entry is expected to stop it at index 0.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles => new()
    {
        { "truncated file", "", "" },
        { "too few squares", "levelData.EntityDatas", "needs 4" },
        { "unknown entity kind", "levelData.EntityDatas[2].entityType", "unknown EntityType \"Sqaure\"" },
        { "entity kind as a number", "levelData.EntityDatas[2].entityType", "EntityType name as a string" },
        { "entity kind in other case", "levelData.EntityDatas[2].entityType", "unknown EntityType \"standard\"" },
        { "misspelt field", "levelData.EntityDatas[0].entityTyp", "not a known field" },
        { "goals missing", "goals", "is missing" },
        { "goals null", "goals", "must not be null" },
        { "group count missing", "levelData.EntityDatas[2].stackList[0].InitialStackedUpValue", "is missing" },
        { "goal amount zero", "goals[0].Value", "at least 1" },
        { "goal kind twice", "goals[1].ItemType", "already a goal" },
        { "group of a non-colour", "levelData.EntityDatas[2].stackList[0].ItemType", "not a block colour" },
        { "empty group", "levelData.EntityDatas[3].stackList[0].InitialStackedUpValue", "at least one block" },
        { "standard square without groups", "levelData.EntityDatas[2].stackList", "at least one group" },
        { "groups on an empty square", "levelData.EntityDatas[0].stackList", "never builds a pile" },
        { "bear lift", "levelData.EntityDatas[3].liftType", "SunBlossom" },
        { "box without hits", "levelData.EntityDatas[1].value", "hit count" },
        { "colour listed twice", "gridObjects[1].ItemType", "already in the colour list" },
        { "no move counts", "moveCounts", "at least one move allowance" },
        { "percentages short of 100", "stage.possibilities", "add up to 90" },
        { "more groups than colours", "centerStage.possibilities", "3 groups" },
        { "a huge board", "levelData.GridData.row", "at most 12 rows" },
        { "a huge board depth", "levelData.GridData.column", "at most 20 columns" },
        { "the largest goal", "goals[0].Value", "at most 99999" },
        { "endless moves", "moveCounts[0]", "at most 999" },
        { "a towering group", "levelData.EntityDatas[3].stackList[0].InitialStackedUpValue", "at most 99 blocks" },
        { "a box that never breaks", "levelData.EntityDatas[1].value", "hit count" },
        { "percentages that overflow", "stage.possibilities[0]", "at most 100" },
        { "camera vector of two numbers", "levelData.GameBackGroundData.camPosition", "three numbers" },
    };

    /// <summary>
    /// The broken cases mean something only while the unchanged level loads, so this test should be
    /// looked at first when many of them fail.
    /// </summary>
    [Fact]
    public void The_valid_fixture_loads()
    {
        var level = ContentLoader.Parse<Level>(LevelJson.Valid, FileName);

        Assert.Equal(4, level.levelData.EntityDatas.Count);
        // The valid level has no `SeedId`, so this also shows that the field may be left out and
        // then takes its default.
        Assert.Equal(Level.DefaultSeedId, level.SeedId);
        // Checks the last square, which shows that the entries keep their order from the file.
        Assert.Equal(EntityType.Lift, level.levelData.EntityDatas[3].entityType);
    }

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_broken_level_names_the_file_the_field_and_the_problem(string name, string field, string problem)
    {
        // The broken text is built here, inside the test, when the function from `Cases` is
        // called.
        var error = Assert.Throws<ContentValidationException>(() => ContentLoader.Parse<Level>(Cases[name](), FileName));

        Assert.Equal(FileName, error.File);
        // The message has to start with the file name, so that it is useful when only the message
        // is shown.
        Assert.StartsWith(FileName + ": ", error.Message);
        // The truncated file has no expected field, because the place where reading stops depends
        // on where the text was cut; its file and message are still checked.
        if (field.Length > 0)
        {
            Assert.Equal(field, error.Field);
        }

        // Whatever field was reported must also appear in the message, including for the case that
        // does not fix the field beforehand.
        Assert.Contains(error.Field, error.Message);
        Assert.Contains(problem, error.Problem);
    }

    [Fact]
    public void A_square_error_tells_which_square_it_is()
    {
        // Entry 3 is the lift in the valid level. `Bear` is a liftType that validation refuses
        // there, so the error is about one known square.
        var json = LevelJson.With(l => l["levelData"]!["EntityDatas"]![3]!["liftType"] = "Bear");

        // The problem text must give the square's row and column as well, since an index into
        // `EntityDatas` alone is hard to find on a board.
        var error = Assert.Throws<ContentValidationException>(() => ContentLoader.Parse<Level>(json, FileName));

        // Entry 3 of a 2 × 2 board is the second row of the front line.
        Assert.Contains("row 1, column 0", error.Problem);
    }
}
