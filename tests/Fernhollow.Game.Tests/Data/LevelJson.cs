/*
 * Supplies a level that passes validation, and a helper that returns a changed copy of it. Tests
 * pass `With` a change to the JSON tree, so each one states just what differs from a good level.
 */
using System.Text.Json.Nodes;

namespace Fernhollow.Game.Tests.Data;

/// <summary>A small valid level (2 rows × 2 columns) as JSON, to break one field at a time.</summary>
internal static class LevelJson
{
    /// <summary>
    /// The parts depend on each other: 2 × 2 squares need four entries in `EntityDatas`, each
    /// `possibilities` list adds up to 100, and it has no more entries than the two `gridObjects`.
    /// Tests address squares by position, with the obstacle at 1, the standard square at 2 and the
    /// lift at 3, so reordering them breaks those tests.
    /// </summary>
    public const string Valid = """
        {
          "levelData": {
            "GridData": { "row": 2, "column": 2 },
            "GameBackGroundData": { "camPosition": [0, 10, -3], "camSize": 5, "canvasPlaneDistance": 10 },
            "fixedLevelID": 1,
            "EntityDatas": [
              { "entityType": "Empty" },
              { "entityType": "Obstacle", "obstacleType": "Box", "value": 2 },
              { "entityType": "Standard", "stackList": [ { "ItemType": "Red", "InitialStackedUpValue": 3 } ] },
              { "entityType": "Lift", "liftType": "SunBlossom", "stackList": [ { "ItemType": "Blue", "InitialStackedUpValue": 2 } ] }
            ]
          },
          "goals": [ { "ItemType": "Red", "Value": 10 } ],
          "gridObjects": [ { "ItemType": "Red" }, { "ItemType": "Blue" } ],
          "moveCounts": [ 12, 10 ],
          "stage": { "possibilities": [ 60, 40 ] },
          "centerStage": { "possibilities": [ 100 ] }
        }
        """;

    /// <summary>The valid level with <paramref name="change"/> applied to its JSON tree.</summary>
    public static string With(Action<JsonObject> change)
    {
        // The text is parsed anew on each call, so one caller's change cannot reach another.
        var root = JsonNode.Parse(Valid)!.AsObject();
        change(root);
        return root.ToJsonString();
    }
}
