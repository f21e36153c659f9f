namespace Fernhollow.Game.Progression.Profiles;

/// <summary>One week of the player's weekly-quest history, kept in the player's profile.</summary>
public class WeeklyData
{
    /// <summary>Creates the record of the week starting at <paramref name="weekStartDate"/>.</summary>
    public WeeklyData(DateTime weekStartDate) => WeekStartDate = weekStartDate;

    /// <summary>Monday 00:00 of the week.</summary>
    public DateTime WeekStartDate;
}
