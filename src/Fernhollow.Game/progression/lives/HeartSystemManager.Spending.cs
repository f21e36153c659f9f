using System.Globalization;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Progression.Timers;

namespace Fernhollow.Game.Progression.Lives;

public sealed partial class HeartSystemManager
{
    // Longest span of unlimited lives that can be stored; more is damage.
    private const long MaxUnlimitedSeconds = 60L * 86400;

    /// <summary>True when the lives feature is switched on.</summary>
    public static bool HasHeart => ProgressionParameters.Current.heartParameters.hasHeart;

    /// <summary>Unix time at which unlimited lives end (0 for none).</summary>
    public long UnlimitedUntil
    {
        get
        {
            var until = StoredNumbers.ReadInt(HeartKeys.UnlimitedUntil, 0, 0, int.MaxValue);
            if (until - RealTime.UnixNow <= MaxUnlimitedSeconds)
                return until;
            Log.Warning($"Stored value \"{HeartKeys.UnlimitedUntil}\" lies {until - RealTime.UnixNow} s ahead, longer than any reward; unlimited lives end now.");
            Prefs.SetInt(HeartKeys.UnlimitedUntil, 0);
            return 0;
        }
    }

    /// <summary>Seconds of unlimited lives left (0 when none).</summary>
    public long UnlimitedSecondsLeft => Math.Max(0, UnlimitedUntil - RealTime.UnixNow);

    /// <summary>True while unlimited lives run: no life is spent and every level may start.</summary>
    public bool HasUnlimitedLives => UnlimitedSecondsLeft > 0;

    /// <summary>True when a level may start: lives are off, unlimited, or at least one is left.</summary>
    public bool CanStartLevel => !HasHeart || HasUnlimitedLives || HeartCount > 0;

    /// <summary>
    /// Spends one life (giving up or leaving a level) and starts the regeneration clock when the count just dropped
    /// below the cap. Nothing is spent with lives off or unlimited; returns true when a life was spent.
    /// </summary>
    public bool SpendLife()
    {
        if (!HasHeart || HasUnlimitedLives)
            return false;
        CheckHeart(false);
        HeartCount -= 1;
        CheckHeart(false);
        return true;
    }

    /// <summary>Adds <paramref name="quantity"/> lives (clamped to the cap) and restarts the countdown.</summary>
    public void Refill(int quantity)
    {
        CheckHeart(false);
        HeartCount += quantity;
        CheckHeart(true);
    }

    /// <summary>Adds <paramref name="seconds"/> of unlimited lives, after any span still running.</summary>
    public void AddUnlimited(float seconds)
    {
        if (!(seconds > 0f))
            return;
        var start = Math.Max(RealTime.UnixNow, UnlimitedUntil);
        Prefs.SetInt(HeartKeys.UnlimitedUntil, (int)Math.Min(int.MaxValue, start + (long)seconds));
    }

    /// <summary>Seconds until the next life: the running countdown, or what the regeneration clock has left.</summary>
    public float SecondsToNextLife
    {
        get
        {
            if (IsTimerRunning)
                return CountdownTimer;
            if (HeartCount >= MaxHeartCount || !HasFirstReducedTime)
                return heartRegenTime;
            var earned = TotalTime + Math.Max(0, RealTime.UnixNow - FirstReducedTime);
            return Math.Clamp(heartRegenTime - earned, 0f, heartRegenTime);
        }
    }

    /// <summary>The countdown text for <paramref name="seconds"/>: minutes and seconds, two digits each ("30:00", "04:05").</summary>
    public static string TimerText(float seconds)
    {
        var t = Math.Max(0f, seconds);
        var minutes = (int)MathF.Floor(t / 60f);
        var rest = (int)MathF.Floor(t % 60f);
        return string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}", minutes, rest);
    }
}
