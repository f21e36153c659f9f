using System.Collections;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Progression.Timers;

namespace Fernhollow.Game.Progression.Lives;

/// <summary>
/// The player's lives: the stored count and cap, the regeneration clock that gives one life back per 30 minutes of real
/// time (also while the game is closed), the visible countdown, and spans of unlimited lives. The store is the truth:
/// every property reads it, and damaged values are repaired with a warning instead of trusted.
/// </summary>
public sealed partial class HeartSystemManager
{
    /// <summary>Seconds of real time per life.</summary>
    public const float heartRegenTime = 1800f;

    /// <summary>Cap when none is stored.</summary>
    public const int DefaultMaxHeartCount = 5;

    // A stored accounting moment this far ahead of the clock is damage, not a clock set back.
    private const long FarFutureSeconds = 30L * 86400;

    private static readonly PerGameSlot<HeartSystemManager> Instances = new();

    private Routine? currentRegenHeart;

    /// <summary>The lives of the game on this thread, created on first use.</summary>
    public static HeartSystemManager Instance => Instances.GetOrCreate(() => new HeartSystemManager());

    /// <summary>Raised every second the visible countdown runs, with the seconds left.</summary>
    public event Action<float>? TimerTicked;

    /// <summary>The cap.</summary>
    public int MaxHeartCount
    {
        get => (int)StoredNumbers.ReadInt(HeartKeys.MaxHeartCount, DefaultMaxHeartCount, 1, 99);
        private set => Prefs.SetInt(HeartKeys.MaxHeartCount, value);
    }

    /// <summary>Lives now, always within 0..<see cref="MaxHeartCount"/>; every write is clamped, stored and announced.</summary>
    public int HeartCount
    {
        get => (int)StoredNumbers.ReadInt(HeartKeys.HeartCount, MaxHeartCount, 0, MaxHeartCount);
        set
        {
            Prefs.SetInt(HeartKeys.HeartCount, Math.Clamp(value, 0, MaxHeartCount));
            HeartSystemEventManager.OnHeartChanged(HeartCount);
        }
    }

    /// <summary>Seconds until the next life as the countdown shows them.</summary>
    public float CountdownTimer
    {
        get => StoredNumbers.ReadFloat(HeartKeys.CountdownTimer, 0f, 0f, heartRegenTime);
        set => Prefs.SetFloat(HeartKeys.CountdownTimer, Math.Clamp(value, 0f, heartRegenTime));
    }

    /// <summary>Unix time of the last accounting of the regeneration clock.</summary>
    public long FirstReducedTime
    {
        get => StoredNumbers.ReadInt(HeartKeys.FirstReducedTime, 0, 0, int.MaxValue);
        set => Prefs.SetInt(HeartKeys.FirstReducedTime, (int)Math.Clamp(value, 0, int.MaxValue));
    }

    /// <summary>Seconds earned toward the next life and not yet turned into one (0..1799).</summary>
    public int TotalTime
    {
        get => (int)StoredNumbers.ReadInt(HeartKeys.TotalTime, 0, 0, (long)heartRegenTime - 1);
        set => Prefs.SetInt(HeartKeys.TotalTime, value);
    }

    /// <summary>True while a regeneration period runs.</summary>
    public bool HasFirstReducedTime
    {
        get => Prefs.GetInt(HeartKeys.HasFirstReducedTime) != 0;
        set => Prefs.SetInt(HeartKeys.HasFirstReducedTime, value ? 1 : 0);
    }

    /// <summary>True while the visible countdown runs.</summary>
    public bool IsTimerRunning => currentRegenHeart is { IsDone: false };

    /// <summary>Start-up: fills in a missing cap and count.</summary>
    public void CheckSavedState()
    {
        if (!Prefs.HasKey(HeartKeys.MaxHeartCount))
            MaxHeartCount = DefaultMaxHeartCount;
        if (!Prefs.HasKey(HeartKeys.HeartCount))
            HeartCount = MaxHeartCount;
    }

    /// <summary>
    /// Brings the count up to date with the real time since the last accounting; with <paramref name="hasTimer"/> it
    /// also (re)starts the visible countdown. A clock set back grants nothing and keeps the stored accounting moment,
    /// so counting resumes from it once the clock has caught up again.
    /// </summary>
    public void CheckHeart(bool hasTimer)
    {
        var count = HeartCount;
        var max = MaxHeartCount;
        if (count >= max)
        {
            TotalTime = 0;
            HasFirstReducedTime = false;
            return;
        }

        var now = RealTime.UnixNow;
        if (!HasFirstReducedTime || FirstReducedTime == 0)
        {
            FirstReducedTime = now;
            HasFirstReducedTime = true;
            return;
        }

        var span = now - FirstReducedTime;
        if (span < -FarFutureSeconds)
        {
            Log.Warning($"Stored value \"{HeartKeys.FirstReducedTime}\" lies {-span} s in the future; the regeneration clock restarts now.");
            FirstReducedTime = now;
            span = 0;
        }

        if (span >= 0)
        {
            var total = TotalTime + span;
            HeartCount = (int)Math.Min(count + total / (long)heartRegenTime, max);
            TotalTime = (int)(total % (long)heartRegenTime);
            FirstReducedTime = now;
        }

        if (HeartCount >= max)
        {
            TotalTime = 0;
            HasFirstReducedTime = false;
        }
        else if (hasTimer)
        {
            CheckTimer();
        }
    }

    /// <summary>
    /// Starts the visible countdown when lives are below the cap, replacing a running one. It starts from what the
    /// regeneration clock has earned, never from a stale stored value, so starting it can never hand out a life early.
    /// </summary>
    public void CheckTimer()
    {
        StopTimer();
        if (HeartCount >= MaxHeartCount)
            return;
        var earned = HasFirstReducedTime ? TotalTime + Math.Max(0, RealTime.UnixNow - FirstReducedTime) : 0;
        CountdownTimer = Math.Clamp(heartRegenTime - earned, 1f, heartRegenTime);
        currentRegenHeart = EngineServices.Current.Routines.Start(Countdown(), this, "lives countdown");
    }

    /// <summary>Stops the visible countdown.</summary>
    public void StopTimer()
    {
        currentRegenHeart?.Stop();
        currentRegenHeart = null;
    }

    // Counts down in real seconds, so it runs while the game is paused; a life comes one second after "00:00" shows.
    private IEnumerator Countdown()
    {
        while (HeartCount < MaxHeartCount)
        {
            if (CountdownTimer <= 0f)
            {
                CountdownTimer = heartRegenTime;
                HeartCount += 1;
                FirstReducedTime = RealTime.UnixNow;
                TotalTime = 0;
                if (HeartCount >= MaxHeartCount)
                {
                    HasFirstReducedTime = false;
                    break;
                }
            }

            while (CountdownTimer > 0f && HeartCount < MaxHeartCount)
            {
                CountdownTimer -= 1f;
                TimerTicked?.Invoke(CountdownTimer);
                yield return Wait.RealSeconds(1f);
            }
        }

        currentRegenHeart = null;
    }
}
