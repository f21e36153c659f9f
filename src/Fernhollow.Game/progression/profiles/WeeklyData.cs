namespace Fernhollow.Game.Progression.Profiles;

/// <summary>One week of the player's weekly-quest history, kept in the player's profile.</summary>
public class WeeklyData
{
    /// <summary>Creates the record of the week starting at <paramref name="weekStartDate"/>.</summary>
    public WeeklyData(DateTime weekStartDate) => WeekStartDate = weekStartDate;

    /// <summary>Monday 00:00 of the week.</summary>
    public DateTime WeekStartDate;

    /// <summary>Index of the authored set played this week.</summary>
    public int WeekIndex;

    /// <summary>Progress of each quest of the set, in its order.</summary>
    public List<QuestProgress> Quests = [];

    /// <summary>The half-complete chest was given.</summary>
    public bool halfRewardGiven;

    /// <summary>The full-complete chest was given.</summary>
    public bool fullRewardGiven;
}
