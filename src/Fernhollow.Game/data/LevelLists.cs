using System.Text.Json.Serialization;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Data;

/// <summary>
/// The index of authored levels: the four level lists, each naming level files in the levels folder in play order.
/// </summary>
public sealed class LevelLists : IValidatedContent
{
    /// <summary>The levels folder below the content root.</summary>
    public const string Folder = "levels";

    /// <summary>Where the index lives below the content root.</summary>
    public const string ContentPath = Folder + "/lists.json";

    /// <summary>The plain level sequence.</summary>
    [JsonRequired]
    public List<string> GridLevels = [];

    /// <summary>Hard variants; authored but not played.</summary>
    public List<string> HardLevels = [];

    /// <summary>The sequence played when fixed levels are on.</summary>
    public List<string> FixedLevels = [];

    /// <summary>Levels that replace the plain level whose number equals their fixed level number, when gift boxes are on.</summary>
    public List<string> GiftBoxLevels = [];

    /// <summary>The four lists with their field names, in a fixed order.</summary>
    public IEnumerable<(string Name, List<string> Files)> All()
    {
        yield return (nameof(GridLevels), GridLevels);
        yield return (nameof(HardLevels), HardLevels);
        yield return (nameof(FixedLevels), FixedLevels);
        yield return (nameof(GiftBoxLevels), GiftBoxLevels);
    }

    /// <inheritdoc />
    public void Validate(ContentCheck check)
    {
        check.Require(GridLevels.Count > 0, nameof(GridLevels), "needs at least one level");
        foreach (var (name, files) in All())
        {
            var seen = new HashSet<string>(StringComparer.Ordinal);
            for (var i = 0; i < files.Count; i++)
            {
                var file = files[i];
                var field = $"{name}[{i}]";
                check.Require(IsPlainLevelFileName(file), field, $"\"{file}\" must be a .json file name inside the levels folder, without folders");
                check.Require(seen.Add(file), field, $"\"{file}\" is already in {name}");
            }
        }
    }

    // Names come from a data file: only plain names, so a list can never reach outside the levels folder.
    private static bool IsPlainLevelFileName(string file) =>
        file.EndsWith(".json", StringComparison.Ordinal)
        && file != "lists.json"
        && file.IndexOfAny(['/', '\\', ':']) < 0
        && !file.StartsWith('.');
}
