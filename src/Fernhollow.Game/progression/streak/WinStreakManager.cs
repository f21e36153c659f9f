using Fernhollow.Game.Board.State;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Progression.Streak;

/// <summary>
/// Connects the win streak to the game: wins and losses (and levels left early, which are losses) move the ladder
/// while a window is open, and a window that opens on a completed ladder starts it over.
/// </summary>
public sealed class WinStreakManager
{
    private static readonly PerGameSlot<WinStreakManager> Instances = new();
    private EventManager? attached;

    private WinStreakManager(WinStreakCheckPointListSO ladder)
    {
        Progress = new WinStreakProgress(ladder);
        Time = new WinStreakTimeSystem(ladder.eventTime, ladder.eventCooldown);
        Time.WindowOpened += Progress.StartOverIfCompleted;
    }

    /// <summary>The win streak of the game on this thread, created on first use from the authored ladder.</summary>
    public static WinStreakManager instance => Instances.GetOrCreate(() => new WinStreakManager(LiveEventContent.Current.WinStreak));

    /// <summary>The ladder.</summary>
    public WinStreakProgress Progress { get; }

    /// <summary>The window and cooldown countdown.</summary>
    public WinStreakTimeSystem Time { get; }

    /// <summary>True when the event is on and the player's level number has reached its first level.</summary>
    public static bool HasWinStreak()
    {
        var parameters = ProgressionParameters.Current.winStreakParameters;
        var levelNumber = (CanvasController.instance?.currentLevel ?? 0) + 1;
        return parameters.hasWinStreak && levelNumber >= parameters.firstLevel;
    }

    /// <summary>True when wins and losses count now: the event is available and a window is open.</summary>
    public bool IsCounting => HasWinStreak() && !Time.IsEventEnded;

    /// <summary>True when giving up now would cost streak steps.</summary>
    public bool HasProgressAtStake => IsCounting && Progress.HasProgression;

    /// <summary>Listens to the outcomes of <paramref name="events"/>'s levels (once per event hub) and starts the countdown.</summary>
    public void Init(EventManager? events)
    {
        if (!HasWinStreak())
            return;
        if (events is not null && !ReferenceEquals(events, attached))
        {
            attached = events;
            events.OnGameFinished += OnGameFinished;
        }

        if (!Time.IsRunning)
            Time.CheckTimer();
    }

    /// <summary>A level left early counts as the loss it is.</summary>
    public void OnLevelAbandoned()
    {
        if (IsCounting)
            Progress.OnGameLost();
    }

    private void OnGameFinished(bool isWin)
    {
        if (!IsCounting)
            return;
        if (isWin)
            Progress.OnGameWon();
        else
            Progress.OnGameLost();
    }
}
