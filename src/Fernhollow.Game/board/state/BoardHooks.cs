namespace Fernhollow.Game.Board.State;

/// <summary>
/// The parts of the game outside the board engine that its turn calls into, one slot each per game. A slot left
/// empty means that part is absent and its steps are skipped.
/// </summary>
public static class BoardHooks
{
    private static readonly PerGameSlot<IOnboarding> OnboardingSlot = new();
    private static readonly PerGameSlot<IBoosterBar> BoosterSlot = new();
    private static readonly PerGameSlot<IGameShell> ShellSlot = new();
    private static readonly PerGameSlot<IRefillStatistics> StatisticsSlot = new();
    private static readonly PerGameSlot<IGiftChestScreen> GiftChestSlot = new();
    private static readonly PerGameSlot<IQuestReporter> QuestSlot = new();

    /// <summary>The guiding hand, onboarding panel and feature tips.</summary>
    public static IOnboarding? Onboarding
    {
        get => OnboardingSlot.Get();
        set => OnboardingSlot.Set(value);
    }

    /// <summary>The booster bar.</summary>
    public static IBoosterBar? Boosters
    {
        get => BoosterSlot.Get();
        set => BoosterSlot.Set(value);
    }

    /// <summary>The screens around the board.</summary>
    public static IGameShell? Shell
    {
        get => ShellSlot.Get();
        set => ShellSlot.Set(value);
    }

    /// <summary>The reward screen of opened gift chests.</summary>
    public static IGiftChestScreen? GiftChests
    {
        get => GiftChestSlot.Get();
        set => GiftChestSlot.Set(value);
    }

    /// <summary>The simulator's refill statistics.</summary>
    public static IRefillStatistics? Statistics
    {
        get => StatisticsSlot.Get();
        set => StatisticsSlot.Set(value);
    }

    /// <summary>The weekly quests, which count what the player achieves.</summary>
    public static IQuestReporter? Quests
    {
        get => QuestSlot.Get();
        set => QuestSlot.Set(value);
    }
}
