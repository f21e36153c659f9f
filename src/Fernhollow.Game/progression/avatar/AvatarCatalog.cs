/*
 * Holds the list of avatar parts read from JSON through the content loader, together with the
 * rules that list must meet. Validate walks the parts once, gathering ids and per-category
 * defaults as it checks each entry, then uses both collections for the rules that concern the
 * whole list. AvatarManager builds its lookup and its fallback equipment from this list, so it
 * relies on unique ids and on one unlocked default per category.
 */
using System.Text.RegularExpressions;
using Fernhollow.Game.Data.ContentLoading;

namespace Fernhollow.Game.Progression.Avatar;

/// <summary>Every authored avatar part, in the order the avatar window lists them.</summary>
[RequiredSettings]
public sealed partial class AvatarCatalog : IValidatedContent
{
    /// <summary>Where the parts live, below the content folder.</summary>
    public const string ContentPath = "avatar/avatar_parts.json";

    /// <summary>The parts.</summary>
    public List<AvatarPartData> AllAvatarParts = [];

    /// <summary>Reads and validates the parts.</summary>
    public static AvatarCatalog Load(ContentLoader loader) => loader.Load<AvatarCatalog>(ContentPath);

    /// <inheritdoc />
    public void Validate(ContentCheck check)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        var defaults = new Dictionary<AvatarPart, string>();
        for (var i = 0; i < AllAvatarParts.Count; i++)
        {
            var field = $"AllAvatarParts[{i}]";
            var part = check.Present(AllAvatarParts[i], field);
            check.Require(!string.IsNullOrWhiteSpace(part.Id), $"{field}.Id", "must not be blank");
            // Ids differ by case here, as in AvatarManager's lookup. There a repeated id would
            // replace the earlier part, which would then no longer count as valid.
            check.Require(ids.Add(part.Id), $"{field}.Id", $"\"{part.Id}\" is used by an earlier part");
            check.Require(Enum.IsDefined(part.PartCategory), $"{field}.PartCategory", "must be Portrait or Frame");
            var designs = part.PartCategory == AvatarPart.Portrait ? PortraitDesigns : FrameDesigns;
            check.Require(designs.Contains(part.Image), $"{field}.Image", $"\"{part.Image}\" is not one of {string.Join(", ", designs)}");
            check.Require(Hex().IsMatch(part.Color), $"{field}.Color", "must be a colour like \"#E07A3A\"");
            check.Require(Hex().IsMatch(part.Accent), $"{field}.Accent", "must be a colour like \"#FFF1D6\"");
            if (part.IsEquippedByDefault)
            {
                // TryAdd keeps the first default, so on a clash the message names the earlier
                // part.
                check.Require(defaults.TryAdd(part.PartCategory, part.Id), $"{field}.IsEquippedByDefault", $"{part.PartCategory} already has the default \"{defaults.GetValueOrDefault(part.PartCategory)}\"");
                // AvatarManager.Equip refuses a locked part, so a locked default would leave its
                // category empty.
                check.Require(part.IsUnlockedByDefault, $"{field}.IsUnlockedByDefault", "a default part must be unlocked by default");
            }
        }

        // Runs after the loop because a missing default shows only once the whole list is read.
        foreach (var category in Enum.GetValues<AvatarPart>())
            check.Require(defaults.ContainsKey(category), nameof(AllAvatarParts), $"needs one {category} with IsEquippedByDefault");
        for (var n = 0; n <= 7; n++)
            check.Require(ids.Contains($"Character_{n}"), nameof(AllAvatarParts), $"needs the portrait \"Character_{n}\": profiles use Character_0 to Character_7");
    }

    /// <summary>The portrait drawings the game can make.</summary>
    public static readonly string[] PortraitDesigns = ["fox", "owl", "bear", "rabbit", "frog", "cat", "deer", "hedgehog"];

    /// <summary>The frame drawings the game can make.</summary>
    public static readonly string[] FrameDesigns = ["wood", "leaf", "gold", "gem", "star"];

    /// <summary>
    /// Exactly six hex digits after the hash: "#FFF" and "#FFFFFFFF" both fail.
    /// </summary>
    [GeneratedRegex("^#[0-9A-Fa-f]{6}$")]
    private static partial Regex Hex();
}
