using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Data;

/// <summary>
/// Every authored level, loaded and validated as a whole: either all lists load or loading stops with the first error.
/// </summary>
public sealed class LevelCatalog
{
    private readonly Dictionary<Level, string> files;

    private LevelCatalog(List<Level> grid, List<Level> hard, List<Level> fixedLevels, List<Level> giftBox, Dictionary<Level, string> files)
    {
        GridLevels = grid;
        HardLevels = hard;
        FixedLevels = fixedLevels;
        GiftBoxLevels = giftBox;
        this.files = files;
    }

    /// <summary>The plain level sequence.</summary>
    public IReadOnlyList<Level> GridLevels { get; }

    /// <summary>Hard variants; not played.</summary>
    public IReadOnlyList<Level> HardLevels { get; }

    /// <summary>The sequence played with fixed levels on.</summary>
    public IReadOnlyList<Level> FixedLevels { get; }

    /// <summary>The gift-box levels, matched by their fixed level number.</summary>
    public IReadOnlyList<Level> GiftBoxLevels { get; }

    /// <summary>Loads the index and every level it names; a file named by several lists is read once.</summary>
    public static LevelCatalog Load(ContentLoader loader)
    {
        var lists = loader.Load<LevelLists>(LevelLists.ContentPath);
        var files = new Dictionary<Level, string>(ReferenceEqualityComparer.Instance);
        var byName = new Dictionary<string, Level>(StringComparer.Ordinal);
        List<Level> Resolve(string listName, List<string> names)
        {
            var levels = new List<Level>(names.Count);
            for (var i = 0; i < names.Count; i++)
            {
                var name = names[i];
                if (!byName.TryGetValue(name, out var level))
                {
                    var path = $"{LevelLists.Folder}/{name}";
                    if (!loader.Exists(path))
                    {
                        throw new ContentValidationException(LevelLists.ContentPath, $"{listName}[{i}]", $"names {path}, which does not exist");
                    }

                    level = loader.Load<Level>(path);
                    byName[name] = level;
                    files[level] = path;
                }

                levels.Add(level);
            }

            return levels;
        }

        var catalog = new LevelCatalog(
            Resolve(nameof(LevelLists.GridLevels), lists.GridLevels),
            Resolve(nameof(LevelLists.HardLevels), lists.HardLevels),
            Resolve(nameof(LevelLists.FixedLevels), lists.FixedLevels),
            Resolve(nameof(LevelLists.GiftBoxLevels), lists.GiftBoxLevels),
            files);
        catalog.CheckGiftBoxNumbers();
        return catalog;
    }

    /// <summary>The file a level was read from, relative to the content root.</summary>
    public string FileOf(Level level) => files.TryGetValue(level, out var file) ? file : "(level not from this catalog)";

    /// <summary>Throws, naming the level file, unless every level has a move allowance at <paramref name="moveCountIndex"/>.</summary>
    public void CheckMoveCountIndex(int moveCountIndex)
    {
        foreach (var (level, file) in files)
        {
            LevelValidator.ValidateMoveCountIndex(level, moveCountIndex, file);
        }
    }

    /// <summary>Throws, naming the index file, when fixed levels are to be played and the fixed list is empty.</summary>
    public void CheckFixedLevels(bool hasFixedLevels) =>
        new ContentCheck(LevelLists.ContentPath).Require(!hasFixedLevels || FixedLevels.Count > 0, nameof(LevelLists.FixedLevels), "fixed levels are on, but the list is empty");

    // A gift-box level stands for one level number; two with the same number would leave the second unreachable.
    private void CheckGiftBoxNumbers()
    {
        var seen = new Dictionary<int, string>();
        foreach (var level in GiftBoxLevels)
        {
            var check = new ContentCheck(FileOf(level));
            var number = level.levelData.fixedLevelID;
            check.Require(number >= 1, "levelData.fixedLevelID", $"is {number}; a gift-box level needs the 1-based number of the level it replaces");
            check.Require(!seen.TryGetValue(number, out var other), "levelData.fixedLevelID", $"{number} is also the number of gift-box level {other}");
            seen[number] = FileOf(level);
        }
    }
}
