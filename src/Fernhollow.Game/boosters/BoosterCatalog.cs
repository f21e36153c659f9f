using System.Text.Json.Serialization;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Boosters;

/// <summary>The authored booster bar: one definition per button, left to right.</summary>
public sealed class BoosterCatalog : IValidatedContent
{
    /// <summary>Where the bar is authored, below the content folder.</summary>
    public const string ContentPath = "boosters/boosters.json";

    // Other parts of the game address the first three buttons by position: shuffler, block swapper, column destroyer.
    private static readonly BoosterBehaviour[][] FixedPositions =
    [
        [BoosterBehaviour.Shuffler],
        [BoosterBehaviour.BlockSwapper],
        [BoosterBehaviour.ColumnDestroyer, BoosterBehaviour.Rocket],
    ];

    /// <summary>The buttons of the bar, left to right.</summary>
    [JsonRequired]
    public List<BoosterDefinition> boosters = [];

    /// <summary>Reads and validates the bar from the content folder of <paramref name="loader"/>.</summary>
    public static BoosterCatalog Load(ContentLoader loader) => loader.Load<BoosterCatalog>(ContentPath);

    /// <inheritdoc />
    public void Validate(ContentCheck check)
    {
        check.Require(boosters.Count >= FixedPositions.Length, nameof(boosters), $"needs at least {FixedPositions.Length} boosters (shuffler, block swapper, column destroyer), has {boosters.Count}");
        var keys = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < boosters.Count; i++)
        {
            var b = boosters[i];
            var at = $"{nameof(boosters)}[{i}]";
            if (i < FixedPositions.Length)
                check.Require(FixedPositions[i].Contains(b.behaviour), $"{at}.{nameof(b.behaviour)}", $"must be {string.Join(" or ", FixedPositions[i])} at this place of the bar, is {b.behaviour}");
            check.Require(b.Count >= 0, $"{at}.{nameof(b.Count)}", "must not be negative");
            check.Require(b.Level >= 1, $"{at}.{nameof(b.Level)}", "must be a level number (1 or more)");
            check.Require(b.LevelAB >= 1, $"{at}.{nameof(b.LevelAB)}", "must be a level number (1 or more)");
            check.Require(b.UnlockedTitle.Trim().Length > 0, $"{at}.{nameof(b.UnlockedTitle)}", "must not be empty");
            check.Require(b.UnlockedInfo.Trim().Length > 0, $"{at}.{nameof(b.UnlockedInfo)}", "must not be empty");
            check.Require(b.JumpingDuration > 0f, $"{at}.{nameof(b.JumpingDuration)}", "must be above 0 seconds");
            check.Require(b.rocketDuration > 0f, $"{at}.{nameof(b.rocketDuration)}", "must be above 0 seconds");
            check.Require(b.clusterLimit >= 1, $"{at}.{nameof(b.clusterLimit)}", "must be 1 or more");
            RequireKey(check, keys, $"{at}.{nameof(b.PanelHasKeyName)}", b.PanelHasKeyName);
            RequireKey(check, keys, $"{at}.{nameof(b.CountHasKeyName)}", b.CountHasKeyName);
        }

        // The scripted stacks of the shuffler and block-swapper levels test these two introduction keys.
        check.Require(boosters[0].PanelHasKeyName == TutorialProgress.ShufflePanel, $"{nameof(boosters)}[0].{nameof(BoosterDefinition.PanelHasKeyName)}", $"must be \"{TutorialProgress.ShufflePanel}\"");
        check.Require(boosters[1].PanelHasKeyName == TutorialProgress.CenterChangerPanel, $"{nameof(boosters)}[1].{nameof(BoosterDefinition.PanelHasKeyName)}", $"must be \"{TutorialProgress.CenterChangerPanel}\"");
    }

    private static void RequireKey(ContentCheck check, HashSet<string> keys, string field, string key)
    {
        check.Require(key.Trim().Length > 0, field, "must not be empty");
        check.Require(keys.Add(key), field, $"\"{key}\" is already used by another booster key");
    }
}
