using Fernhollow.Engine.Storage;
using Fernhollow.Game.Progression.Rewards;
using Fernhollow.Game.Progression.Timers;

namespace Fernhollow.Game.Progression.Streak;

/// <summary>
/// The win-streak ladder as stored: the position, the last checkpoint reached, the unclaimed rewards and the
/// per-checkpoint given-marks. Wins climb while a window is open, a loss drops back to the last checkpoint reached
/// (never below it), and every checkpoint's rewards are given exactly once, with their mark in the same write.
/// </summary>
public sealed class WinStreakProgress
{
    /// <summary>Where the rewards are reported as coming from.</summary>
    public const string Placement = "WinStreak";

    private readonly WinStreakCheckPointListSO ladder;

    /// <summary>Creates the ladder model over <paramref name="ladder"/>.</summary>
    public WinStreakProgress(WinStreakCheckPointListSO ladder) => this.ladder = ladder;

    /// <summary>Raised after the position, a checkpoint or a claim changed.</summary>
    public event Action? Changed;

    /// <summary>The authored checkpoints.</summary>
    public IReadOnlyList<WinStreakCheckPointSO> Checkpoints => ladder.Checkpoints;

    /// <summary>Current position: wins in a row, 0..top.</summary>
    public int Level
    {
        get => (int)StoredNumbers.ReadInt(WinStreakKeys.Level, 0, 0, ladder.TopLevel);
        private set => Prefs.SetInt(WinStreakKeys.Level, Math.Clamp(value, 0, ladder.TopLevel));
    }

    /// <summary>Index of the last checkpoint reached; -1 for none.</summary>
    public int CurrentCheckpointIndex
    {
        get => (int)StoredNumbers.ReadInt(WinStreakKeys.CurrentCheckpointIndex, -1, -1, Checkpoints.Count - 1);
        private set => Prefs.SetInt(WinStreakKeys.CurrentCheckpointIndex, value);
    }

    /// <summary>Checkpoints reached whose rewards have not been given; always the reached checkpoints without a given-mark.</summary>
    public int UnclaimedRewardCount => Enumerable.Range(0, CurrentCheckpointIndex + 1).Count(i => !IsClaimed(i));

    /// <summary>True when losing now would cost streak steps.</summary>
    public bool HasProgression => CurrentCheckpointIndex == -1 ? Level > 0 : Level > Checkpoints[CurrentCheckpointIndex].CheckpointLevel;

    /// <summary>True when the top is reached and every checkpoint's rewards were given.</summary>
    public bool IsEventCompleted => Level >= ladder.TopLevel && UnclaimedRewardCount == 0;

    /// <summary>The streak length of the next checkpoint, or the top when all are reached.</summary>
    public int NextCheckpointLevel => CurrentCheckpointIndex + 1 < Checkpoints.Count ? Checkpoints[CurrentCheckpointIndex + 1].CheckpointLevel : ladder.TopLevel;

    /// <summary>True once checkpoint <paramref name="index"/>'s rewards were given.</summary>
    public bool IsClaimed(int index) => RewardController.IsMarked(WinStreakKeys.RewardPrefix + index);

    /// <summary>A won level: one step up, reaching the next checkpoint when its level is met. Nothing at the top.</summary>
    public void OnGameWon()
    {
        if (Level >= ladder.TopLevel)
            return;
        Level += 1;
        var next = CurrentCheckpointIndex + 1;
        if (next < Checkpoints.Count && Level >= Checkpoints[next].CheckpointLevel)
        {
            CurrentCheckpointIndex = next;
            Prefs.SetInt(WinStreakKeys.UnclaimedRewardCount, UnclaimedRewardCount);
        }

        Changed?.Invoke();
    }

    /// <summary>A lost (or abandoned) level: back to the last checkpoint reached, or to 0.</summary>
    public void OnGameLost()
    {
        var index = CurrentCheckpointIndex;
        Level = index == -1 ? 0 : Checkpoints[index].CheckpointLevel;
        Changed?.Invoke();
    }

    /// <summary>Claims checkpoint <paramref name="index"/>: gives its rewards unless given before; true when they were given now.</summary>
    public bool Claim(int index)
    {
        if (index < 0 || index > CurrentCheckpointIndex)
            return false;
        var given = RewardController.instance.GiveMarked(WinStreakKeys.RewardPrefix + index, Checkpoints[index].RewardBases, Placement);
        Prefs.SetInt(WinStreakKeys.UnclaimedRewardCount, UnclaimedRewardCount);
        Changed?.Invoke();
        return given;
    }

    /// <summary>The rewards of every reached checkpoint not yet given, for the end-of-window hand-out.</summary>
    public List<RewardBase> UnclaimedRewards() =>
        Enumerable.Range(0, CurrentCheckpointIndex + 1).Where(i => !IsClaimed(i)).SelectMany(i => Checkpoints[i].RewardBases).ToList();

    /// <summary>Gives every reached checkpoint not yet given, each with its mark in the same write; returns what was given.</summary>
    public List<RewardBase> ClaimAll()
    {
        var given = new List<RewardBase>();
        for (var i = 0; i <= CurrentCheckpointIndex; i++)
        {
            if (RewardController.instance.GiveMarked(WinStreakKeys.RewardPrefix + i, Checkpoints[i].RewardBases, Placement))
                given.AddRange(Checkpoints[i].RewardBases);
        }

        Prefs.SetInt(WinStreakKeys.UnclaimedRewardCount, 0);
        Changed?.Invoke();
        return given;
    }

    /// <summary>A completed ladder starts over from the bottom, its marks cleared, when a new window opens.</summary>
    public void StartOverIfCompleted()
    {
        if (!IsEventCompleted)
            return;
        for (var i = 0; i < Checkpoints.Count; i++)
            Prefs.DeleteKey(WinStreakKeys.RewardPrefix + i);
        Level = 0;
        CurrentCheckpointIndex = -1;
        Prefs.SetInt(WinStreakKeys.UnclaimedRewardCount, 0);
        Prefs.SetInt(WinStreakKeys.LastAnimatedLevel, 0);
        Prefs.Save();
        Changed?.Invoke();
    }
}
