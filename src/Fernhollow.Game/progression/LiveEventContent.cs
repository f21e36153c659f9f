using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Progression.Quests;
using Fernhollow.Game.Progression.Spin;
using Fernhollow.Game.Progression.Streak;

namespace Fernhollow.Game.Progression;

/// <summary>The authored data of the live events: the win-streak ladder, the weekly quest sets and the daily wheels.</summary>
public sealed class LiveEventContent
{
    private static readonly PerGameSlot<LiveEventContent> Slot = new();

    private LiveEventContent(WinStreakCheckPointListSO winStreak, WeeklyQuestCollection weeklyQuests, DailyLuckCollection dailySpin)
    {
        WinStreak = winStreak;
        WeeklyQuests = weeklyQuests;
        DailySpin = dailySpin;
    }

    /// <summary>The current game's content (read from the default content folder on first use when none was installed).</summary>
    public static LiveEventContent Current
    {
        get => Slot.GetOrCreate(() => Load(ContentLoader.FromDefaultRoot()));
        set => Slot.Set(value);
    }

    /// <summary>The win-streak ladder and its window lengths.</summary>
    public WinStreakCheckPointListSO WinStreak { get; }

    /// <summary>The weekly quest sets.</summary>
    public WeeklyQuestCollection WeeklyQuests { get; }

    /// <summary>The daily wheels.</summary>
    public DailyLuckCollection DailySpin { get; }

    /// <summary>Reads and validates every file of this content.</summary>
    public static LiveEventContent Load(ContentLoader loader) =>
        new(loader.Load<WinStreakCheckPointListSO>(WinStreakCheckPointListSO.ContentPath),
            loader.Load<WeeklyQuestCollection>(WeeklyQuestCollection.ContentPath),
            loader.Load<DailyLuckCollection>(DailyLuckCollection.ContentPath));
}
