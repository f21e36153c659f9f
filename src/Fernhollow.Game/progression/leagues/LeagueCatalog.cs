/*
 * Holds the league tiers read from JSON through the content loader, and the rules each tier must
 * meet. Validate compares the list with the LeagueType values position by position, then checks
 * each tier's numbers, colours and rewards. LeagueManager copies these records and finds the
 * lowest and top tiers by position, so order matters as much as content.
 */
using System.Text.RegularExpressions;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Progression.Leagues;

/// <summary>The six authored tiers, lowest first, as read from the leagues file.</summary>
[RequiredSettings]
public sealed partial class LeagueCatalog : IValidatedContent
{
    /// <summary>Where the tiers live, below the content folder.</summary>
    public const string ContentPath = "leagues/leagues.json";

    /// <summary>The tiers in order.</summary>
    public List<League> Leagues = [];

    /// <summary>Reads and validates the tiers.</summary>
    public static LeagueCatalog Load(ContentLoader loader) => loader.Load<LeagueCatalog>(ContentPath);

    /// <inheritdoc />
    public void Validate(ContentCheck check)
    {
        // Enum.GetValues sorts by numeric value, so the enum's numbers set the expected order.
        var tiers = Enum.GetValues<LeagueType>();
        check.Require(Leagues.Count == tiers.Length, nameof(Leagues), $"must list the {tiers.Length} tiers, lowest first (found {Leagues.Count})");
        for (var i = 0; i < Leagues.Count; i++)
        {
            var league = check.Present(Leagues[i], $"Leagues[{i}]");
            var field = $"Leagues[{i}]";
            check.Require(league.LeagueType == tiers[i], $"{field}.LeagueType", $"must be {tiers[i]} (tiers stand lowest first)");
            check.Require(!string.IsNullOrWhiteSpace(league.Name), $"{field}.Name", "must not be blank");
            check.Require(league.NumberOfUsers is >= 1 and <= 99, $"{field}.NumberOfUsers", "must be 1 to 99");
            // In bronze this length applies only until a first result is recorded; after that
            // SeasonLength is 7 days.
            check.Require(league.TotalDayTime is >= 1 and <= 28, $"{field}.TotalDayTime", "must be 1 to 28 days");
            check.Require(league.Rewards.Count <= 3, $"{field}.Rewards", "holds the prizes of ranks 1 to 3 only");
            // EndLevel is exclusive: 5 and 6 allow only level 5, while equal values would leave no
            // level to draw.
            check.Require(league.StartLevel >= 1 && league.EndLevel > league.StartLevel, $"{field}.EndLevel", "must be above StartLevel, which must be at least 1");
            check.Require(league.MinStarCount >= 0 && league.MaxStarCount > league.MinStarCount, $"{field}.MaxStarCount", "must be above MinStarCount, which must not be negative");
            // At 0, an opponent reset to 0 stars would already count as at the top and gain single
            // stars only.
            check.Require(league.TopStarCount >= 1, $"{field}.TopStarCount", "must be at least 1");
            // A draw of 0–99 fails only when above this value, so 0 still passes 1 draw in 100 and
            // 99 passes all.
            check.Require(league.PowerProbability is >= 0 and <= 99, $"{field}.PowerProbability", "must be 0 to 99");
            check.Require(Hex().IsMatch(league.Trophy.Metal), $"{field}.Trophy.Metal", "must be a colour like \"#C98A4B\"");
            check.Require(Hex().IsMatch(league.Trophy.Gem), $"{field}.Trophy.Gem", "must be a colour like \"#FFFFFF\"");
            RewardChecks.Validate(check, $"{field}.Rewards", league.Rewards, allowEmpty: true);
            RewardChecks.Validate(check, $"{field}.PromotionGifts", league.PromotionGifts, allowEmpty: true);
        }
    }

    [GeneratedRegex("^#[0-9A-Fa-f]{6}$")]
    private static partial Regex Hex();
}
