using System.Runtime.ExceptionServices;
using Fernhollow.Game.Board;
using Fernhollow.Game.Board.Motion;
using Fernhollow.Game.Boosters;
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Economy.Shop;
using Fernhollow.Game.Platform.Adverts;
using Fernhollow.Game.Progression;
using Fernhollow.Game.Shell.Onboarding;

namespace Fernhollow.Game.Data;

/// <summary>
/// All authored content, loaded and validated together at start: either everything loads or start-up stops
/// with an error naming the file and field, so the game never runs half-loaded.
/// </summary>
public sealed class GameContent
{
    private GameContent(string root, LevelCatalog levels, GameParameters parameters, ProgressionContent progression, AdvertTuning adverts, BoosterCatalog boosters, ShopContent shop, BoardVisualTables visuals, EnhancedAnimationParameter animation, LiveEventContent liveEvents, OnboardingContent onboarding, ThemeContent themes)
    {
        Root = root;
        Levels = levels;
        Parameters = parameters;
        Progression = progression;
        Adverts = adverts;
        Boosters = boosters;
        Shop = shop;
        Visuals = visuals;
        Animation = animation;
        LiveEvents = liveEvents;
        Onboarding = onboarding;
        Themes = themes;
    }

    /// <summary>The content folder everything was read from.</summary>
    public string Root { get; }

    /// <summary>Every authored level.</summary>
    public LevelCatalog Levels { get; }

    /// <summary>The authored tuning tree.</summary>
    public GameParameters Parameters { get; }

    /// <summary>The leagues' tiers and names and the avatar parts.</summary>
    public ProgressionContent Progression { get; }

    /// <summary>The look and timing of the stand-in adverts.</summary>
    public AdvertTuning Adverts { get; }

    /// <summary>The win-streak ladder, weekly quest sets and daily wheels.</summary>
    public LiveEventContent LiveEvents { get; }

    /// <summary>The authored booster bar.</summary>
    public BoosterCatalog Boosters { get; }

    /// <summary>The feature tips and the board-cleaning tips.</summary>
    public OnboardingContent Onboarding { get; }

    /// <summary>The colour themes of the board.</summary>
    public ThemeContent Themes { get; }

    /// <summary>The store's products, the shop's offers and the catalogue shop.</summary>
    public ShopContent Shop { get; }

    /// <summary>The per-colour tables of the board.</summary>
    public BoardVisualTables Visuals { get; }

    /// <summary>The authored motion tuning of the board.</summary>
    public EnhancedAnimationParameter Animation { get; }

    /// <summary>Loads and validates every content file below <paramref name="loader"/>'s root.</summary>
    public static GameContent Load(ContentLoader loader) => Load(loader, parts =>
    {
        foreach (var part in parts)
            part();
    });

    /// <summary>
    /// Like <see cref="Load(ContentLoader)"/>, with the files read on several threads at once to shorten a start-up that
    /// waits for them; with more than one fault it reports the one <see cref="Load(ContentLoader)"/> would. Each part only
    /// makes data, so the result is the same as the one-thread load's.
    /// </summary>
    public static GameContent LoadInParallel(ContentLoader loader) => Load(loader, parts =>
    {
        var failures = new ExceptionDispatchInfo?[parts.Length];
        Parallel.For(0, parts.Length, i =>
        {
            try
            {
                parts[i]();
            }
            catch (Exception e)
            {
                failures[i] = ExceptionDispatchInfo.Capture(e);
            }
        });
        foreach (var failure in failures)
            failure?.Throw();
    });

    // The parts of the content in the order their faults are reported; `run` runs them all or throws.
    private static GameContent Load(ContentLoader loader, Action<Action[]> run)
    {
        LevelCatalog levels = null!;
        GameParameters parameters = null!;
        ProgressionContent progression = null!;
        AdvertTuning adverts = null!;
        BoosterCatalog boosters = null!;
        ShopContent shop = null!;
        BoardVisualTables visuals = null!;
        EnhancedAnimationParameter animation = null!;
        LiveEventContent liveEvents = null!;
        OnboardingContent onboarding = null!;
        ThemeContent themes = null!;
        run([
            () => levels = LevelCatalog.Load(loader),
            () => parameters = GameParameters.Load(loader),
            () => progression = ProgressionContent.Load(loader),
            () => adverts = AdvertTuning.Load(loader),
            () => boosters = BoosterCatalog.Load(loader),
            () => shop = ShopContent.Load(loader),
            () => visuals = BoardVisualTables.Load(loader),
            () => animation = EnhancedAnimationParameter.Load(loader),
            () => liveEvents = LiveEventContent.Load(loader),
            () => onboarding = OnboardingContent.Load(loader),
            () => themes = ThemeContent.Load(loader),
        ]);
        return new(loader.Root, levels, parameters, progression, adverts, boosters, shop, visuals, animation, liveEvents, onboarding, themes);
    }

    /// <summary>Makes this content the current game's authored data.</summary>
    public void Install()
    {
        LevelManager.Catalog = Levels;
        GameParameterManager.AuthoredParameters = Parameters;
        ProgressionContent.Current = Progression;
        AdvertTuning.Current = Adverts;
        PowerupManager.Catalog = Boosters;
        ShopContent.Current = Shop;
        GlobalVariables.VisualTables = Visuals;
        EnhancedAnimationParameter.Authored = Animation;
        LiveEventContent.Current = LiveEvents;
        OnboardingContent.Current = Onboarding;
        ThemeManager.Content = Themes;
    }
}
