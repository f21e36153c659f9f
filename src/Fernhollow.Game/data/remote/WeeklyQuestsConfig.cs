namespace Fernhollow.Game.Data.Remote;

/// <summary>Remote weekly quests switch.</summary>
public sealed class WeeklyQuestsConfig
{
    /// <summary>Weekly quests on.</summary>
    public bool hasWeeklyQuests;
}
