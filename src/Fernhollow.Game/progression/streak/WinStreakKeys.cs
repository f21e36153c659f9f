namespace Fernhollow.Game.Progression.Streak;

/// <summary>Preference keys of the win streak.</summary>
public static class WinStreakKeys
{
    /// <summary>Current position on the ladder.</summary>
    public const string Level = "WinStreakLevel";

    /// <summary>Index of the last checkpoint reached; -1 for none.</summary>
    public const string CurrentCheckpointIndex = "WinStreakCurrentCheckpointIndex";

    /// <summary>Checkpoints reached whose rewards are not yet claimed.</summary>
    public const string UnclaimedRewardCount = "WinStreakUnclaimedRewardCount";

    /// <summary>Position last shown on the ladder.</summary>
    public const string LastAnimatedLevel = "WinStreakLastAnimatedLevel";

    /// <summary>Last value shown by the home progress bar.</summary>
    public const string LastAnimatedSliderValue = "WinStreakLastAnimatedSliderValue";

    /// <summary>Prefix of the per-checkpoint given-marks (+ index).</summary>
    public const string RewardPrefix = "WinStreakReward";

    /// <summary>1 during a cooldown, 0 while a window is open.</summary>
    public const string IsEventEnded = "IsWinStreakEventEnded";

    /// <summary>Completion marker (1 once the top is claimed).</summary>
    public const string IsEventCompleted = "IsWinStreakEventCompleted";

    /// <summary>Seconds left in the current phase.</summary>
    public const string Countdown = "WinStreakCountdown";

    /// <summary>The moment the countdown was last stored, as round-trip UTC text; "" once caught up.</summary>
    public const string DateQuit = "WinStreakDateQuit";
}
