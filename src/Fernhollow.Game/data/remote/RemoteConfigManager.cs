using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Data.Remote;

/// <summary>
/// Holds the remote records of this game. They start with their defaults and are replaced by the service's values
/// once the SDK reports that it has finished initialising; the start scene waits for <see cref="IsInitialized"/>.
/// </summary>
public sealed class RemoteConfigManager : Component
{
    private static readonly PerGameSlot<RemoteConfigSet> Sets = new();
    private static readonly PerGameSlot<IRemoteConfigService> Services = new();

    private readonly IRemoteConfigService? givenService;
    private IRemoteConfigService? subscribedTo;

    /// <summary>Creates a manager that uses the game's <see cref="Service"/>.</summary>
    public RemoteConfigManager()
    {
    }

    /// <summary>Creates a manager that listens to <paramref name="service"/>.</summary>
    public RemoteConfigManager(IRemoteConfigService service) => givenService = service;

    /// <summary>
    /// The service managers of this game listen to; a host installs its own before the first scene.
    /// Without one the game behaves as with no SDK at all: it is initialised at once and serves the defaults.
    /// </summary>
    public static IRemoteConfigService Service
    {
        get => Services.GetOrCreate(LocalRemoteConfigService.Ready);
        set => Services.Set(value);
    }

    /// <summary>This game's records, created with their defaults on first use.</summary>
    public static RemoteConfigSet Records => Sets.GetOrCreate(() => new RemoteConfigSet());

    /// <summary>False until the service values have been taken.</summary>
    public static bool IsInitialized => Records.IsInitialized;

    /// <summary>Advert pacing.</summary>
    public static InterstitialAdFrequencyConfig InterstitialAdFrequencyConfig => Records.InterstitialAdFrequencyConfig;

    /// <summary>Coin amounts.</summary>
    public static EconomyTestConfig EconomyTestConfig => Records.EconomyTestConfig;

    /// <summary>Difficulty test.</summary>
    public static DifficultyTestConfig DifficultyTestConfig => Records.DifficultyTestConfig;

    /// <summary>Throwing rules.</summary>
    public static InputTestConfig InputTestConfig => Records.InputTestConfig;

    /// <summary>Animation variants.</summary>
    public static AnimationConfig AnimationConfig => Records.AnimationConfig;

    /// <summary>Level sequence.</summary>
    public static LevelConfig LevelConfig => Records.LevelConfig;

    /// <summary>Hard-level marking.</summary>
    public static NamingConfig NamingConfig => Records.NamingConfig;

    /// <summary>Feature start levels.</summary>
    public static SmootherStartConfig SmootherStartConfig => Records.SmootherStartConfig;

    /// <summary>Weekly quests.</summary>
    public static WeeklyQuestsConfig WeeklyQuestsConfig => Records.WeeklyQuestsConfig;

    /// <summary>Booster prices and visuals.</summary>
    public static BoosterConfig BoosterConfig => Records.BoosterConfig;

    /// <summary>Daily luck spin.</summary>
    public static DailyRewardConfig DailyRewardConfig => Records.DailyRewardConfig;

    /// <summary>Lives.</summary>
    public static HeartConfig HeartConfig => Records.HeartConfig;

    /// <summary>Purchase bundles.</summary>
    public static IAPConfig IAPConfig => Records.IAPConfig;

    /// <summary>Leagues.</summary>
    public static LeagueConfig LeagueConfig => Records.LeagueConfig;

    /// <summary>Win streak.</summary>
    public static WinStreakConfig WinStreakConfig => Records.WinStreakConfig;

    /// <summary>Visual style.</summary>
    public static VisualConfig VisualConfig => Records.VisualConfig;

    /// <summary>Colour generator choice.</summary>
    public static PossibilityConfig PossibilityConfig => Records.PossibilityConfig;

    /// <inheritdoc />
    protected override void Awake()
    {
        GameObject.DontDestroyOnLoad();
        subscribedTo = givenService ?? Service;
        subscribedTo.SubscribeOnInitFinished(OnInitFinished);
    }

    /// <inheritdoc />
    protected override void OnDestroy() => subscribedTo?.UnSubscribeOnInitFinished(OnInitFinished);

    private void OnInitFinished()
    {
        var service = subscribedTo!;
        service.UnSubscribeOnInitFinished(OnInitFinished);
        subscribedTo = null;
        Records.TakeFrom(service);
    }
}
