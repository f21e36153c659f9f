namespace Fernhollow.Game.Data.Parameters;

/// <summary>Weekly quests switch.</summary>
public sealed class WeeklyQuestsParameters
{
    /// <summary>Weekly quests feature on.</summary>
    public bool hasWeeklyQuests;
}
