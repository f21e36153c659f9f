using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Progression.Avatar;

namespace Fernhollow.Game.Progression.Profiles;

/// <summary>The authored names generated opponents are called by.</summary>
[RequiredSettings]
public sealed class NameData : IValidatedContent
{
    /// <summary>Where the names live, below the content folder.</summary>
    public const string ContentPath = "leagues/bot_names.json";

    /// <summary>The names, each unique and valid as a player name.</summary>
    public List<string> names = [];

    /// <summary>Reads and validates the names.</summary>
    public static NameData Load(ContentLoader loader) => loader.Load<NameData>(ContentPath);

    /// <inheritdoc />
    public void Validate(ContentCheck check)
    {
        check.Require(names.Count >= UserManager.DefaultNumberOfUsers, nameof(names), $"needs at least {UserManager.DefaultNumberOfUsers} names, one per opponent a run draws (found {names.Count})");
        var seen = new HashSet<string>(StringComparer.OrdinalIgnoreCase);
        for (var i = 0; i < names.Count; i++)
        {
            var name = check.Present(names[i], $"names[{i}]");
            check.Require(PlayerNameRule.Check(name) is null, $"names[{i}]", $"\"{name}\" is not a valid player name ({PlayerNameRule.Check(name)})");
            check.Require(name == name.Trim(), $"names[{i}]", $"\"{name}\" has spaces at an end");
            check.Require(seen.Add(name), $"names[{i}]", $"\"{name}\" appears twice");
        }
    }
}
