using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Data;

/// <summary>
/// All authored content, loaded and validated together at start: either everything loads or start-up stops
/// with an error naming the file and field, so the game never runs half-loaded.
/// </summary>
public sealed class GameContent
{
    private GameContent(string root, LevelCatalog levels, GameParameters parameters, BoosterCatalog boosters)
    {
        Root = root;
        Levels = levels;
        Parameters = parameters;
        Boosters = boosters;
    }

    /// <summary>The content folder everything was read from.</summary>
    public string Root { get; }

    /// <summary>Every authored level.</summary>
    public LevelCatalog Levels { get; }

    /// <summary>The authored tuning tree.</summary>
    public GameParameters Parameters { get; }

    /// <summary>The authored booster bar.</summary>
    public BoosterCatalog Boosters { get; }

    /// <summary>Loads and validates every content file below <paramref name="loader"/>'s root.</summary>
    public static GameContent Load(ContentLoader loader) =>
        new(loader.Root, LevelCatalog.Load(loader), GameParameters.Load(loader), BoosterCatalog.Load(loader));

    /// <summary>Makes this content the current game's authored data.</summary>
    public void Install()
    {
        LevelManager.Catalog = Levels;
        GameParameterManager.AuthoredParameters = Parameters;
        PowerupManager.Catalog = Boosters;
    }
}
