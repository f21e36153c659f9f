using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Shell.Onboarding;

/// <summary>The authored feature tips and the two board-cleaning tips (an emptied line, an emptied lane).</summary>
public sealed class OnboardingContent : IValidatedContent
{
    /// <summary>Where the tips live below the content root.</summary>
    public const string ContentPath = "onboarding/features.json";

    private static readonly PerGameSlot<OnboardingContent> Slot = new();

    /// <summary>The feature tips, in the order they are considered.</summary>
    public List<FeatureIntroduction> featureIntroductions = [];

    /// <summary>The tip for an emptied line (index 0) and for an emptied lane (index 1).</summary>
    public List<FeatureIntroduction> gridCleaningIntroductions = [];

    /// <summary>The current game's tips (read from the default content folder on first use when none was installed).</summary>
    public static OnboardingContent Current
    {
        get => Slot.GetOrCreate(() => Load(ContentLoader.FromDefaultRoot()));
        set => Slot.Set(value);
    }

    /// <summary>Reads and validates the tips.</summary>
    public static OnboardingContent Load(ContentLoader loader) => loader.Load<OnboardingContent>(ContentPath);

    /// <summary>Every key that marks a tip of this content as shown, the two board-cleaning tips' included.</summary>
    public IEnumerable<string> ShownKeys =>
        featureIntroductions.Select(t => t.panelHasKeyName).Append(FeatureManager.RowCleaningKey).Append(FeatureManager.ColumnCleaningKey);

    /// <summary>The level of the first feature tip: the level of the guided box throw.</summary>
    public int FirstIntroductionLevel(bool fixedLevels) => featureIntroductions[0].LevelFor(fixedLevels);

    /// <inheritdoc />
    public void Validate(ContentCheck check)
    {
        check.Require(featureIntroductions.Count > 0, "featureIntroductions", "needs at least one tip: the first one sets the level of the guided box throw");
        var keys = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < featureIntroductions.Count; i++)
        {
            var tip = featureIntroductions[i];
            var field = $"featureIntroductions[{i}]";
            ValidateTexts(tip, field, check);
            check.Require(tip.panelHasKeyName.Length > 0, $"{field}.panelHasKeyName", "must name the key that marks the tip as shown");
            check.Require(keys.Add(tip.panelHasKeyName), $"{field}.panelHasKeyName", $"\"{tip.panelHasKeyName}\" already marks another tip");
            check.Require(tip.level is >= 1 and <= 10_000, $"{field}.level", $"is {tip.level}; level numbers run from 1");
            check.Require(!tip.hasBackup || tip.backupLevel is >= 1 and <= 10_000, $"{field}.backupLevel", $"is {tip.backupLevel}; level numbers run from 1");
        }

        check.Require(gridCleaningIntroductions.Count == 2, "gridCleaningIntroductions", $"needs exactly two tips (an emptied line, an emptied lane), found {gridCleaningIntroductions.Count}");
        for (var i = 0; i < gridCleaningIntroductions.Count; i++)
            ValidateTexts(gridCleaningIntroductions[i], $"gridCleaningIntroductions[{i}]", check);
    }

    private static void ValidateTexts(FeatureIntroduction tip, string field, ContentCheck check)
    {
        check.Require(tip.name.Length > 0, $"{field}.name", "must not be empty");
        check.Require(tip.description.Length > 0, $"{field}.description", "must not be empty");
        check.Require(TipPictures.Knows(tip.image), $"{field}.image", $"\"{tip.image}\" is not a picture; known: {string.Join(", ", TipPictures.Names)}");
        check.Require(tip.imageAB.Length == 0 || TipPictures.Knows(tip.imageAB), $"{field}.imageAB", $"\"{tip.imageAB}\" is not a picture; known: {string.Join(", ", TipPictures.Names)}");
    }
}
