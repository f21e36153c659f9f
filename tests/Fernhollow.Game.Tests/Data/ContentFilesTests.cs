/*
 * Copies the shipped content into a temporary folder, changes single members there with `Edit`,
 * and loads the copy through `GameContent`. Most tests load twice, once with `Load` and once with
 * `LoadInParallel`, and require the same fault text or the same content from both. xUnit creates a
 * new instance of the class for each test case, so each case starts from an unedited copy and the
 * shipped files stay untouched. The last test also installs the loaded content into a game and
 * reads it back through the game's own lookups.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Fernhollow.Engine.Hosting;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Tests.Data;

/// <summary>Every content file is loaded and checked with the rest, from the folder the content was asked from.</summary>
public sealed class ContentFilesTests : IDisposable
{
    /// <summary>
    /// `JsonNode.Parse` rejects comments and trailing commas by default, so a content file that
    /// holds either could not be edited without these options.
    /// </summary>
    private static readonly JsonDocumentOptions Lenient = new() { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true };

    /// <summary>
    /// The new GUID gives each test case its own folder, so cases that run at the same time cannot
    /// see each other's edits.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "fernhollow-content-" + Guid.NewGuid().ToString("N"));

    public ContentFilesTests()
    {
        var shipped = ContentRoot.Find();
        foreach (var file in Directory.GetFiles(shipped, "*", SearchOption.AllDirectories))
        {
            // The path relative to the shipped folder is kept, so `board/visual_tables.json` has
            // the same name under `root` and error messages can be compared with it.
            var copy = Path.Combine(root, Path.GetRelativePath(shipped, file));
            // `File.Copy` does not create folders, so the target folder must exist first; creating
            // one that is already there does nothing.
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => Directory.Delete(root, recursive: true);

    /// <summary>
    /// Each row gives a file, one of its top-level members, the JSON text to put there (null
    /// removes the member) and part of the expected problem. The values are well-formed JSON that
    /// breaks a content rule: the two win streak checkpoints are both at level 5, so the second is
    /// not above the first, and a daily spin wheel with a `DailyCount` of 0 is refused although its
    /// rewards are both coins.
    /// </summary>
    [Theory]
    [InlineData("animation/enhanced_animation.json", "Jump_Power", null, "is missing")]
    [InlineData("animation/enhanced_animation.json", "Center_Duration", "0", "above 0")]
    [InlineData("board/visual_tables.json", "textColors", null, "is missing")]
    [InlineData("board/visual_tables.json", "objectMaterials", "[\"#FF0000\"]", "10 colours")]
    [InlineData("leagues/bot_names.json", "names", null, "is missing")]
    [InlineData("leagues/leagues.json", "Leagues", null, "is missing")]
    [InlineData("avatar/avatar_parts.json", "AllAvatarParts", null, "is missing")]
    [InlineData("progression/win_streak.json", "Checkpoints", "[{ \"CheckpointLevel\": 5, \"RewardBases\": [{ \"RewardType\": \"GOLD\", \"Amount\": 5 }] }, { \"CheckpointLevel\": 5, \"RewardBases\": [{ \"RewardType\": \"GOLD\", \"Amount\": 5 }] }]", "above the previous checkpoint")]
    [InlineData("progression/win_streak.json", "eventTime", "-10", "at least 60 seconds")]
    [InlineData("progression/weekly_quests.json", "weeklyQuestsCollection", "[{ \"Quests\": [{ \"kind\": \"Quantity\", \"QuestName\": \"WinALot\", \"QuestDescription\": \"a\", \"QuestFinalDescription\": \"b\", \"targetValue\": 2 }, { \"kind\": \"Quantity\", \"QuestName\": \"LevelComplete\", \"QuestDescription\": \"a\", \"QuestFinalDescription\": \"b\", \"targetValue\": 2 }], \"HalfCompleteRewards\": [{ \"RewardType\": \"GOLD\", \"Amount\": 5 }], \"FullCompleteRewards\": [{ \"RewardType\": \"GOLD\", \"Amount\": 5 }] }]", "never reported")]
    [InlineData("progression/daily_spin.json", "Wheels", "[{ \"Name\": \"W\", \"DailyCount\": 2, \"Rewards\": [{ \"RewardType\": \"GOLD\", \"Amount\": 5 }, { \"RewardType\": \"NOADS\", \"Amount\": 1 }] }]", "coins or a booster")]
    [InlineData("progression/daily_spin.json", "Wheels", "[{ \"Name\": \"W\", \"DailyCount\": 0, \"Rewards\": [{ \"RewardType\": \"GOLD\", \"Amount\": 5 }, { \"RewardType\": \"GOLD\", \"Amount\": 7 }] }]", "DailyCount")]
    public void A_fault_in_any_content_file_names_the_file_and_the_field(string file, string field, string? value, string problem)
    {
        Edit(file, field, value);

        var error = Assert.Throws<ContentValidationException>(() => GameContent.Load(new ContentLoader(root)));
        var fromThreads = Assert.Throws<ContentValidationException>(() => GameContent.LoadInParallel(new ContentLoader(root)));

        Assert.Contains(file, error.Message);
        Assert.Contains(field, error.Message);
        Assert.Contains(problem, error.Message);
        // The whole message is compared, so the parallel load must agree on the file, the field
        // and the wording, not just on the kind of exception.
        Assert.Equal(error.Message, fromThreads.Message);
    }

    [Fact]
    public void Loading_on_many_threads_reports_the_same_fault_as_one_thread_when_several_files_are_bad()
    {
        // The first fault in load order is in the last level the index names; later parts load faster and fail first.
        var levels = JsonNode.Parse(File.ReadAllText(Path.Combine(root, "levels/lists.json")), documentOptions: Lenient)!["GridLevels"]!.AsArray();
        // `SeedId` is a number, so a JSON string there makes this level fail to read. The inner
        // quotes are needed because `Edit` parses the value as JSON.
        Edit("levels/" + levels[^1]!.GetValue<string>(), "SeedId", "\"many\"");
        Edit("board/visual_tables.json", "textColors", null);
        Edit("onboarding/themes.json", "colorPresets", null);

        var error = Assert.Throws<ContentValidationException>(() => GameContent.Load(new ContentLoader(root)));
        var fromThreads = Assert.Throws<ContentValidationException>(() => GameContent.LoadInParallel(new ContentLoader(root)));

        // Three files are broken, but the reported one must be the level, whichever thread fails
        // first.
        Assert.Contains(levels[^1]!.GetValue<string>(), error.Message);
        Assert.Equal(error.Message, fromThreads.Message);
    }

    [Fact]
    public void Loading_on_many_threads_gives_the_same_content_as_one_thread()
    {
        var one = GameContent.Load(new ContentLoader(root));
        var many = GameContent.LoadInParallel(new ContentLoader(root));

        // File names are compared in list order, which catches levels that were finished in a
        // different order and stored that way.
        Assert.Equal(one.Levels.GridLevels.Select(one.Levels.FileOf), many.Levels.GridLevels.Select(many.Levels.FileOf));
        Assert.Equal(Json(one), Json(many));
    }

    [Fact]
    public void The_board_colours_and_motions_come_from_the_content_folder_the_game_was_given()
    {
        // The table must hold ten colours, so the whole list is given although only the first
        // entry, the one for `Red`, is checked below.
        Edit("board/visual_tables.json", "objectMaterials", "[\"#010203\", \"#2F7CF6\", \"#1E9E4A\", \"#1FC8DB\", \"#FFD23F\", \"#FF6FB5\", \"#8B4FD8\", \"#FF8A1F\", \"#A6E22E\", \"#22318F\"]");
        Edit("animation/enhanced_animation.json", "Jump_Power", "0.25");
        // The installed tables belong to the current game, and constructing a host makes its game
        // current. It must therefore come before `Install`.
        _ = new HeadlessHost();

        GameContent.Load(new ContentLoader(root)).Install();
        Fernhollow.Game.Board.Motion.BoardMotionServices.Create();

        Assert.Equal("#010203", GlobalVariables.ObjectMaterialTypeMaterialPair[ItemType.Red]);
        // 0.25 has an exact binary form, so the float can be compared without a tolerance.
        Assert.Equal(0.25f, Fernhollow.Game.Board.Motion.EnhancedAnimationParameter.Instance!.Jump_Power);
    }

    // The authored parts as JSON, to compare two loads member by member.
    private static string Json(GameContent content) =>
        string.Join('\n', new object[] { content.Levels.GridLevels, content.Parameters, content.Boosters, content.Visuals, content.Animation, content.Onboarding, content.Themes }
            .Select(part => JsonSerializer.Serialize(part, part.GetType(), ContentLoader.Options)));

    // Replaces (or, with a null value, removes) one top-level member of a copied file.
    private void Edit(string file, string field, string? value)
    {
        // The path is built under `root`, so an edit reaches the temporary copy and not the
        // shipped file.
        var path = Path.Combine(root, file);
        var node = JsonNode.Parse(File.ReadAllText(path), documentOptions: Lenient)!.AsObject();
        // A C# null removes the member, which is how the "is missing" cases are made. Other text
        // is parsed as JSON, so `0` becomes a number and not a string.
        if (value is null)
            node.Remove(field);
        else
            node[field] = JsonNode.Parse(value);
        File.WriteAllText(path, node.ToJsonString());
    }
}
