using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Progression.Leagues;

/// <summary>The season timer: Unix seconds on the injected wall clock, kept in the preferences.</summary>
public sealed partial class LeagueManager
{
    private const int SecondsPerDay = 24 * 60 * 60;

    /// <summary>True when the season's time is up or the tier was marked done; the result then waits for the player.</summary>
    public bool IsLeagueEnded => (int)GetRemainingTime() <= 0 || IsLeagueDone();

    /// <summary>Now, in whole Unix seconds.</summary>
    public static long Now => new DateTimeOffset(EngineServices.Current.WallClock.UtcNow).ToUnixTimeSeconds();

    /// <summary>Length of the current season in seconds: a week in bronze after the first result, else the tier's days.</summary>
    public long SeasonLength =>
        Player.LeagueType == LeagueType.BRONZE && Prefs.HasKey(LeagueKeys.BronzeCompleted)
            ? 7L * SecondsPerDay
            : (long)(PlayerLeague.TotalDayTime * 24.0 * 60.0 * 60.0);

    /// <summary>True when the player's tier was marked done.</summary>
    public bool IsLeagueDone() => PlayerLeague.IsDone;

    /// <summary>Starts the season timer the first time leagues run.</summary>
    public void InitializeTimer()
    {
        if (Prefs.GetInt(LeagueKeys.HasLeagueFirstReducedTime) != 0)
            return;
        Prefs.SetInt(LeagueKeys.FirstLeagueReducedTime, (int)Now);
        Prefs.SetInt(LeagueKeys.LastLeagueReducedTime, (int)Now);
        Prefs.SetInt(LeagueKeys.HasLeagueFirstReducedTime, 1);
    }

    /// <summary>Starts a new season now.</summary>
    public void ResetTimer() => Prefs.SetInt(LeagueKeys.FirstLeagueReducedTime, (int)Now);

    /// <summary>
    /// Seconds left in the season. A clock set back before the season's start restarts the season from now, so a
    /// wrong clock can stretch a season to at most one full length, never to years.
    /// </summary>
    public long GetRemainingTime()
    {
        var start = (long)Prefs.GetInt(LeagueKeys.FirstLeagueReducedTime);
        if (Now < start)
        {
            ResetTimer();
            start = Now;
        }

        return SeasonLength - (Now - start);
    }

    /// <summary>Whole days since the game last went to the background, 0 to 7.</summary>
    public int ElapsedDayTime()
    {
        var away = Now - Prefs.GetInt(LeagueKeys.LastLeagueReducedTime);
        return away <= 0 ? 0 : (int)Math.Min(7, away / SecondsPerDay);
    }

    /// <summary>The remaining time as the live events show it ("2d 5h", "1h 0m", "0m 59s").</summary>
    public string GetRemainingTimeFormat() => RemainingTimeFormat.Format((int)GetRemainingTime());

    /// <summary>Records that the game went to the background (or closed) now.</summary>
    public void OnApplicationPause() => Prefs.SetInt(LeagueKeys.LastLeagueReducedTime, (int)Now);
}
