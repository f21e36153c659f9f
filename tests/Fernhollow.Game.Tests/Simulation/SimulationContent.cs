/*
 * Builds a throwaway content folder for simulation tests and deletes it on Dispose. The
 * constructor copies the shipped files, adds the blocked level under two names and replaces the
 * level list with the names it was given, whose order sets the level numbers. A test loads its
 * content from Root and must dispose the object afterwards.
 */
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Tests.Simulation;

/// <summary>A copy of the shipped content with two more levels (level_blocked.json, level_blocked2.json) on which no throw can ever land, and a level list of choice.</summary>
internal sealed class SimulationContent : IDisposable
{
    // Every lane starts with a hole on the front line, so no throw can ever land: each goes back, and the moves run out.
    private const string BlockedLevel = """
        {
          "levelData": {
            "GridData": { "row": 3, "column": 3 },
            "GameBackGroundData": { "camPosition": [0, 10, -3], "camSize": 5, "canvasPlaneDistance": 10 },
            "fixedLevelID": 2,
            "EntityDatas": [
              { "entityType": "Standard", "stackList": [ { "ItemType": "Red", "InitialStackedUpValue": 3 } ] },
              { "entityType": "Standard", "stackList": [ { "ItemType": "Blue", "InitialStackedUpValue": 2 } ] },
              { "entityType": "Standard", "stackList": [ { "ItemType": "Red", "InitialStackedUpValue": 4 } ] },
              { "entityType": "Standard", "stackList": [ { "ItemType": "Blue", "InitialStackedUpValue": 3 } ] },
              { "entityType": "Standard", "stackList": [ { "ItemType": "Red", "InitialStackedUpValue": 2 } ] },
              { "entityType": "Standard", "stackList": [ { "ItemType": "Blue", "InitialStackedUpValue": 4 } ] },
              { "entityType": "Obstacle", "obstacleType": "Empty" },
              { "entityType": "Obstacle", "obstacleType": "Empty" },
              { "entityType": "Obstacle", "obstacleType": "Empty" }
            ]
          },
          "goals": [ { "ItemType": "Red", "Value": 10 } ],
          "gridObjects": [ { "ItemType": "Red" }, { "ItemType": "Blue" } ],
          "moveCounts": [ 10, 10 ],
          "stage": { "possibilities": [ 60, 40 ] },
          "centerStage": { "possibilities": [ 100 ] }
        }
        """;

    /// <summary>
    /// The names must be files in the levels folder. Passing none leaves both lists empty.
    /// </summary>
    public SimulationContent(params string[] gridLevels)
    {
        var shipped = ContentRoot.Find();
        foreach (var file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(Root, Path.GetRelativePath(shipped, file));
            // The enumeration yields files without their folders, so each parent is created first;
            // an existing one is left alone.
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }

        // Two names a.json and b.json become ["a.json", "b.json"]. Names are not escaped, so they
        // must not contain quotes or backslashes.
        var list = "[" + string.Join(", ", gridLevels.Select(l => "\"" + l + "\"")) + "]";
        File.WriteAllText(Path.Combine(Root, "levels", "level_blocked.json"), BlockedLevel);
        File.WriteAllText(Path.Combine(Root, "levels", "level_blocked2.json"), BlockedLevel);
        // Written after the copy, because File.Copy throws when its target exists. With the $$
        // prefix single braces are plain JSON and double braces insert the list.
        File.WriteAllText(Path.Combine(Root, "levels", "lists.json"), $$"""{ "GridLevels": {{list}}, "HardLevels": [], "FixedLevels": {{list}}, "GiftBoxLevels": [] }""");
    }

    /// <summary>
    /// Set before the constructor body runs, and unique per instance, so tests running side by side
    /// do not share files.
    /// </summary>
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "fernhollow-sim-" + Guid.NewGuid().ToString("N"));

    public void Dispose() => Directory.Delete(Root, recursive: true);
}
