using System.Collections;
using System.Globalization;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Progression.Timers;

namespace Fernhollow.Game.Progression.Streak;

/// <summary>
/// The win streak's alternation of open windows and cooldowns. The seconds left in the current phase are stored every
/// second together with the moment they were stored, so a game closed in any way (even killed) is caught up on the next
/// start by the real time that passed. A clock set back catches up nothing and resumes from the stored countdown.
/// </summary>
public sealed class WinStreakTimeSystem
{
    private readonly float eventTime;
    private readonly float eventCooldown;
    private Routine? routine;

    /// <summary>Creates the timer for windows of <paramref name="eventTime"/> and cooldowns of <paramref name="eventCooldown"/> seconds.</summary>
    public WinStreakTimeSystem(float eventTime, float eventCooldown)
    {
        this.eventTime = eventTime;
        this.eventCooldown = eventCooldown;
    }

    /// <summary>A window closed: a cooldown begins.</summary>
    public event Action? WindowClosed;

    /// <summary>A cooldown ended: a new window opens.</summary>
    public event Action? WindowOpened;

    /// <summary>Raised every second with the seconds left in the phase.</summary>
    public event Action<float>? Ticked;

    /// <summary>True during a cooldown.</summary>
    public bool IsEventEnded
    {
        get => Prefs.GetInt(WinStreakKeys.IsEventEnded) != 0;
        private set => Prefs.SetInt(WinStreakKeys.IsEventEnded, value ? 1 : 0);
    }

    /// <summary>Seconds left in the current phase.</summary>
    public float Timer
    {
        get => StoredNumbers.ReadFloat(WinStreakKeys.Countdown, PhaseLength(IsEventEnded), 0f, PhaseLength(IsEventEnded));
        private set
        {
            Prefs.SetFloat(WinStreakKeys.Countdown, value);
            Prefs.SetString(WinStreakKeys.DateQuit, RealTime.UtcNow.ToString("O", CultureInfo.InvariantCulture));
        }
    }

    /// <summary>True while the countdown runs.</summary>
    public bool IsRunning => routine is { IsDone: false };

    /// <summary>Catches up the real time since the countdown was last stored, then starts it.</summary>
    public void CheckTimer()
    {
        CatchUp(SecondsAway());
        StartTimer();
    }

    /// <summary>Starts the countdown unless it runs.</summary>
    public void StartTimer()
    {
        if (IsRunning)
            return;
        routine = EngineServices.Current.Routines.Start(Countdown(), this, "win streak countdown");
    }

    /// <summary>Stops the countdown, storing where it stands.</summary>
    public void StopTimer()
    {
        routine?.Stop();
        routine = null;
        Timer = Timer;
    }

    /// <summary>
    /// Moves the phases on by <paramref name="seconds"/> of absence: whole cycles change nothing, and what remains runs
    /// out the current phase and at most one more change.
    /// </summary>
    public void CatchUp(double seconds)
    {
        var timer = Timer;
        var ended = IsEventEnded;
        var e = seconds % (eventTime + eventCooldown);
        if (e < timer)
        {
            Timer = (float)(timer - e);
            return;
        }

        var d = e - timer;
        var following = PhaseLength(!ended);
        if (d < following)
        {
            SwitchTo(!ended, (float)(following - d));
            return;
        }

        Timer = (float)(PhaseLength(ended) - (d - following));
        if (ended)
            WindowOpened?.Invoke();
        else
            WindowClosed?.Invoke();
        if (ended)
            WindowClosed?.Invoke();
        else
            WindowOpened?.Invoke();
    }

    /// <summary>The remaining-time text shared by the live events: "{0}m {1}s", "{0}h {1}m" or "{0}d {1}h".</summary>
    public static string TimerText(float seconds)
    {
        var span = TimeSpan.FromSeconds(Math.Max(0, (int)seconds));
        if (span.TotalSeconds < 3600)
            return string.Format(CultureInfo.InvariantCulture, "{0}m {1}s", span.Minutes, span.Seconds);
        if (span.TotalSeconds < 86400)
            return string.Format(CultureInfo.InvariantCulture, "{0}h {1}m", span.Hours, span.Minutes);
        return string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", (int)span.TotalDays, span.Hours);
    }

    private float PhaseLength(bool cooldown) => cooldown ? eventCooldown : eventTime;

    private void SwitchTo(bool cooldown, float left)
    {
        IsEventEnded = cooldown;
        Timer = left;
        if (cooldown)
            WindowClosed?.Invoke();
        else
            WindowOpened?.Invoke();
    }

    private double SecondsAway()
    {
        var text = Prefs.GetString(WinStreakKeys.DateQuit);
        if (text.Length == 0)
            return 0;
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AssumeUniversal, out var stored))
        {
            Log.Warning($"Stored value \"{WinStreakKeys.DateQuit}\" is not a date (\"{text}\"); the win-streak countdown resumes without catching up.");
            return 0;
        }

        var away = (RealTime.UtcNow - stored.UtcDateTime).TotalSeconds;
        return away > 0 ? away : 0;
    }

    private IEnumerator Countdown()
    {
        while (true)
        {
            Ticked?.Invoke(Timer);
            yield return Wait.RealSeconds(1f);
            var left = Timer - 1f;
            if (left > 0f)
                Timer = left;
            else
                SwitchTo(!IsEventEnded, PhaseLength(!IsEventEnded));
        }
    }
}
