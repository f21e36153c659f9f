using Fernhollow.Game.Data;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Simulation.Certification;

/// <summary>
/// The designed difficulty curve: for every level the band of bot win rates it must fall in, and the bots, attempts and
/// seed it is measured with. The certify command holds the levels to it.
/// </summary>
[RequiredSettings]
public sealed class DifficultyDesign : IValidatedContent
{
    /// <summary>Where the design lives below the content root.</summary>
    public const string ContentPath = "simulation/difficulty.json";

    /// <summary>Attempts per user and level.</summary>
    public int attempts;

    /// <summary>Seed of the measurement; every attempt's seed derives from it.</summary>
    public int seed;

    /// <summary>The simulated players the win rate is measured with; their attempts are pooled.</summary>
    public List<User> users = [];

    /// <summary>One band per level, in level order from level 1.</summary>
    public List<LevelBand> levels = [];

    /// <summary>Reads and validates the design, then checks it against the authored levels.</summary>
    public static DifficultyDesign Load(ContentLoader loader, LevelCatalog catalog)
    {
        var design = loader.Load<DifficultyDesign>(ContentPath);
        design.CheckAgainst(catalog);
        return design;
    }

    /// <summary>The band of level number <paramref name="level"/>.</summary>
    public LevelBand BandOf(int level) => levels[level - 1];

    /// <inheritdoc />
    public void Validate(ContentCheck check)
    {
        check.Require(attempts is >= 10 and <= 100_000, "attempts", $"is {attempts}; measure each level with 10 to 100000 attempts");
        check.Require(users.Count > 0, "users", "needs at least one simulated user");
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < users.Count; i++)
        {
            check.Require(users[i].name.Length > 0, $"users[{i}].name", "must not be empty");
            check.Require(names.Add(users[i].name), $"users[{i}].name", $"\"{users[i].name}\" is already a user of this design");
            check.Require(users[i].ValidateUser(), $"users[{i}]", "the five strategy probabilities must add up to 1");
        }

        check.Require(levels.Count > 0, "levels", "needs a band for every level");
        for (var i = 0; i < levels.Count; i++)
            ValidateBand(levels[i], i, check);
    }

    private static void ValidateBand(LevelBand band, int index, ContentCheck check)
    {
        var field = $"levels[{index}]";
        check.Require(band.level == index + 1, $"{field}.level", $"is {band.level}; bands are listed in level order, so this one is level {index + 1}");
        var (low, high) = KindLimits.Of(band.kind);
        check.Require(
            band.minWinRate >= low && band.maxWinRate <= high,
            field,
            $"a {band.kind} level's band must lie within {low:0}–{high:0} %, found {band}");
        check.Require(band.minWinRate < band.maxWinRate, $"{field}.minWinRate", $"must be below maxWinRate, found {band}");
    }

    // The design and the levels are authored apart; a hard level measured as ordinary (or a band for a level that no
    // longer exists) would certify the wrong curve.
    private void CheckAgainst(LevelCatalog catalog)
    {
        var check = new ContentCheck(ContentPath);
        check.Require(
            levels.Count == catalog.GridLevels.Count,
            "levels",
            $"has {levels.Count} bands, but the level list has {catalog.GridLevels.Count} levels");
        for (var i = 0; i < levels.Count; i++)
        {
            var isHard = catalog.GridLevels[i].levelData.IsHardLevel;
            check.Require(
                isHard == (levels[i].kind == DifficultyKind.Hard),
                $"levels[{i}].kind",
                isHard
                    ? $"level {i + 1} ({catalog.FileOf(catalog.GridLevels[i])}) is marked hard, so its band must be Hard"
                    : $"level {i + 1} ({catalog.FileOf(catalog.GridLevels[i])}) is not marked hard, so its band cannot be Hard");
        }
    }
}
