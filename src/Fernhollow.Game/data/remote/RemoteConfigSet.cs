namespace Fernhollow.Game.Data.Remote;

/// <summary>One game's remote records, each starting with its defaults, and whether the service values have been taken.</summary>
public sealed class RemoteConfigSet
{
    /// <summary>Advert pacing.</summary>
    public InterstitialAdFrequencyConfig InterstitialAdFrequencyConfig = new();

    /// <summary>Coin amounts.</summary>
    public EconomyTestConfig EconomyTestConfig = new();

    /// <summary>Difficulty test.</summary>
    public DifficultyTestConfig DifficultyTestConfig = new();

    /// <summary>Throwing rules.</summary>
    public InputTestConfig InputTestConfig = new();

    /// <summary>Animation variants.</summary>
    public AnimationConfig AnimationConfig = new();

    /// <summary>Level sequence.</summary>
    public LevelConfig LevelConfig = new();

    /// <summary>Hard-level marking.</summary>
    public NamingConfig NamingConfig = new();

    /// <summary>Feature start levels.</summary>
    public SmootherStartConfig SmootherStartConfig = new();

    /// <summary>Weekly quests.</summary>
    public WeeklyQuestsConfig WeeklyQuestsConfig = new();

    /// <summary>Booster prices and visuals.</summary>
    public BoosterConfig BoosterConfig = new();

    /// <summary>Daily luck spin.</summary>
    public DailyRewardConfig DailyRewardConfig = new();

    /// <summary>Lives.</summary>
    public HeartConfig HeartConfig = new();

    /// <summary>Purchase bundles.</summary>
    public IAPConfig IAPConfig = new();

    /// <summary>Leagues.</summary>
    public LeagueConfig LeagueConfig = new();

    /// <summary>Win streak.</summary>
    public WinStreakConfig WinStreakConfig = new();

    /// <summary>Visual style.</summary>
    public VisualConfig VisualConfig = new();

    /// <summary>Colour generator choice.</summary>
    public PossibilityConfig PossibilityConfig = new();

    /// <summary>False until the service values have been taken.</summary>
    public bool IsInitialized;

    /// <summary>Every record, in the order the service is asked for them.</summary>
    public IReadOnlyList<object> Records =>
    [
        InterstitialAdFrequencyConfig, EconomyTestConfig, DifficultyTestConfig, InputTestConfig, AnimationConfig,
        LevelConfig, NamingConfig, SmootherStartConfig, WeeklyQuestsConfig, BoosterConfig, DailyRewardConfig,
        HeartConfig, IAPConfig, LeagueConfig, WinStreakConfig, VisualConfig, PossibilityConfig,
    ];

    /// <summary>Replaces every record, in order, by the service's value or its default, then marks the set initialised.</summary>
    public void TakeFrom(IRemoteConfigService service)
    {
        InterstitialAdFrequencyConfig = service.GetRemoteItem(new InterstitialAdFrequencyConfig());
        EconomyTestConfig = service.GetRemoteItem(new EconomyTestConfig());
        DifficultyTestConfig = service.GetRemoteItem(new DifficultyTestConfig());
        InputTestConfig = service.GetRemoteItem(new InputTestConfig());
        AnimationConfig = service.GetRemoteItem(new AnimationConfig());
        LevelConfig = service.GetRemoteItem(new LevelConfig());
        NamingConfig = service.GetRemoteItem(new NamingConfig());
        SmootherStartConfig = service.GetRemoteItem(new SmootherStartConfig());
        WeeklyQuestsConfig = service.GetRemoteItem(new WeeklyQuestsConfig());
        BoosterConfig = service.GetRemoteItem(new BoosterConfig());
        DailyRewardConfig = service.GetRemoteItem(new DailyRewardConfig());
        HeartConfig = service.GetRemoteItem(new HeartConfig());
        IAPConfig = service.GetRemoteItem(new IAPConfig());
        LeagueConfig = service.GetRemoteItem(new LeagueConfig());
        WinStreakConfig = service.GetRemoteItem(new WinStreakConfig());
        VisualConfig = service.GetRemoteItem(new VisualConfig());
        PossibilityConfig = service.GetRemoteItem(new PossibilityConfig());
        IsInitialized = true;
    }
}
