namespace Fernhollow.Game.Data.Parameters;

/// <summary>The groups of the tuning tree; other code caches this object when it is created and reads it from then on.</summary>
public sealed class GameParameterDatas
{
    /// <summary>First-launch amounts.</summary>
    public InitialParameters initialParameters = new();

    /// <summary>Win coins by moves left: entry 0 for 0–1 moves, 1 for 2–3, 2 for more.</summary>
    public List<WinParameters> winParameters = [];

    /// <summary>Continue offers, indexed by the number of offers already shown in the level.</summary>
    public List<FailParameters> failParameters = [];

    /// <summary>Booster prices and visuals.</summary>
    public BoosterParameters boosterParameters = new();

    /// <summary>Throwing rules.</summary>
    public GameMechanicParameters gameMechanicParameters = new();

    /// <summary>Level sequence and move allowance.</summary>
    public LevelParameters levelParameters = new();

    /// <summary>Group sizes of generated piles.</summary>
    public GridParameters gridParameters = new();

    /// <summary>Animation variants.</summary>
    public AnimationParameters animationParameters = new();

    /// <summary>Gift-box levels and gift chest contents.</summary>
    public GiftBoxParameters giftBoxParameters = new();

    /// <summary>Full-screen advert placement.</summary>
    public InterstitialParameters interstitialParameters = new();

    /// <summary>Levels from which adverts, boosters and win options appear.</summary>
    public SmootherStartParameters smootherStartParameters = new();

    /// <summary>Weekly quests switch.</summary>
    public WeeklyQuestsParameters weeklyQuestsParameters = new();

    /// <summary>Second switch for hard-level marking.</summary>
    public NamingParameters namingParameters = new();

    /// <summary>Daily luck spin switch.</summary>
    public DailyRewardParameters dailyRewardParameters = new();

    /// <summary>Lives system.</summary>
    public HeartParameters heartParameters = new();

    /// <summary>Purchase bundle offers.</summary>
    public IAPParameters IAPParameters = new();

    /// <summary>Leagues.</summary>
    public LeagueParameters leagueParameters = new();

    /// <summary>Choice of colour generator.</summary>
    public PossibilityParameters possibilityParameters = new();

    /// <summary>Win-streak event.</summary>
    public WinStreakParameters winStreakParameters = new();

    /// <summary>Visual style.</summary>
    public VisualParameters visualParameters = new();

    /// <summary>Bot simulation switch.</summary>
    public SimulationParameters SimulationParameters = new();
}
