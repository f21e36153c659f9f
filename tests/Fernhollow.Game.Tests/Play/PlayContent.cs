using System.Globalization;
using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Tests.Play;

/// <summary>
/// Content for headless play tests: the shipped tuning, leagues, avatar parts, booster bar and live events with two small one-colour levels. Level 2 is the one under
/// test (level 1 only keeps the first-level tutorial out of the way). Every Blue throw into the Blue board collects.
/// </summary>
internal static class PlayContent
{
    /// <summary>A 4 × 4 board of Blue piles (columns 1 and 2) that asks for <paramref name="blue"/> Blue blocks in <paramref name="moves"/> moves.</summary>
    public static GameContent BlueBoard(int blue, int moves)
    {
        var root = Path.Combine(Path.GetTempPath(), "fernhollow-play-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path.Combine(root, "levels"));
        Directory.CreateDirectory(Path.Combine(root, "parameters"));
        var shipped = ContentRoot.Find();
        File.Copy(Path.Combine(shipped, "parameters", "game_parameters.json"), Path.Combine(root, "parameters", "game_parameters.json"));
        foreach (var shared in new[] { "leagues/leagues.json", "leagues/bot_names.json", "avatar/avatar_parts.json", "boosters/boosters.json", "shop/store_products.json", "shop/offers.json", "board/visual_tables.json", "animation/enhanced_animation.json", "progression/win_streak.json", "progression/weekly_quests.json", "progression/daily_spin.json", "onboarding/features.json", "onboarding/themes.json" })
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(root, shared))!);
            File.Copy(Path.Combine(shipped, shared), Path.Combine(root, shared));
        }
        File.WriteAllText(Path.Combine(root, "levels", "filler.json"), Level(10, 10));
        File.WriteAllText(Path.Combine(root, "levels", "test.json"), Level(blue, moves));
        File.WriteAllText(Path.Combine(root, "levels", "lists.json"), """{ "GridLevels": ["filler.json", "test.json"] }""");
        try
        {
            return GameContent.Load(new ContentLoader(root));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static string Level(int blue, int moves)
    {
        const string empty = """{ "entityType": "Empty" }""";
        const string pile = """{ "entityType": "Standard", "stackList": [ { "ItemType": "Blue", "InitialStackedUpValue": 4 } ] }""";
        var squares = new List<string>();
        foreach (var column in new[] { 3, 2, 1, 0 })
            squares.AddRange(Enumerable.Repeat(column is 1 or 2 ? pile : empty, 4));
        return string.Create(CultureInfo.InvariantCulture, $$"""
            {
              "levelData": {
                "GridData": { "row": 4, "column": 4 },
                "GameBackGroundData": { "camPosition": [0, 12, -3.5], "camSize": 5.5, "canvasPlaneDistance": 10 },
                "fixedLevelID": 1,
                "EntityDatas": [ {{string.Join(", ", squares)}} ]
              },
              "goals": [ { "ItemType": "Blue", "Value": {{blue}} } ],
              "gridObjects": [ { "ItemType": "Blue" } ],
              "moveCounts": [ {{moves}}, {{moves}} ],
              "stage": { "possibilities": [ 100 ] },
              "centerStage": { "possibilities": [ 100 ] }
            }
            """);
    }
}
