using System.Text.Json;
using System.Text.Json.Nodes;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Tests.Parameters;

/// <summary>Reads the authored tuning tree and flattens trees to "path = json" leaves for comparison.</summary>
internal static class ParameterTree
{
    public static string AuthoredText() => File.ReadAllText(Path.Combine(ContentRoot.Find(), GameParameters.ContentPath));

    public static GameParameters Authored() => ContentLoader.Parse<GameParameters>(AuthoredText(), GameParameters.ContentPath);

    /// <summary>Every leaf of <paramref name="tree"/> keyed by its path below gameParameterDatas, e.g. "winParameters[1].coinAmount_Win".</summary>
    public static Dictionary<string, string> Leaves(GameParameterDatas tree)
    {
        var leaves = new Dictionary<string, string>();
        Walk(JsonSerializer.SerializeToNode(tree, ContentLoader.Options), "", leaves);
        return leaves;
    }

    /// <summary>The paths whose values differ between <paramref name="before"/> and <paramref name="after"/>.</summary>
    public static string[] Changed(Dictionary<string, string> before, Dictionary<string, string> after) =>
        after.Where(kv => !before.TryGetValue(kv.Key, out var old) || old != kv.Value).Select(kv => kv.Key).Order().ToArray();

    private static void Walk(JsonNode? node, string path, Dictionary<string, string> leaves)
    {
        switch (node)
        {
            case JsonObject obj:
                foreach (var (name, child) in obj)
                    Walk(child, path.Length == 0 ? name : $"{path}.{name}", leaves);
                break;
            case JsonArray list when list.All(e => e is JsonObject):
                for (var i = 0; i < list.Count; i++)
                    Walk(list[i], $"{path}[{i}]", leaves);
                break;
            default:
                leaves[path] = node?.ToJsonString() ?? "null";
                break;
        }
    }
}
