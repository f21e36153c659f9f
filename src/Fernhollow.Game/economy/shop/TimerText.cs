using System.Globalization;

namespace Fernhollow.Game.Economy.Shop;

/// <summary>The shop's remaining-time texts: "1d 04h", "3h 07min", "5min 09s", "42s".</summary>
public static class TimerText
{
    /// <summary>The text of <paramref name="span"/>; with <paramref name="ignoreSeconds"/> anything under a day shows hours and minutes.</summary>
    public static string ToTimerString(TimeSpan span, bool ignoreSeconds = false)
    {
        var c = CultureInfo.InvariantCulture;
        if (span.TotalDays > 1)
            return ((int)span.TotalDays).ToString(c) + "d " + span.Hours.ToString("00", c) + "h";
        if (span.TotalHours > 1 || ignoreSeconds)
            return ((int)span.TotalHours).ToString(c) + "h " + span.Minutes.ToString("00", c) + "min";
        if (span.TotalMinutes > 1)
            return ((int)span.TotalMinutes).ToString(c) + "min " + span.Seconds.ToString("00", c) + "s";
        return ((int)span.TotalSeconds).ToString(c) + "s";
    }
}
