using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Generation;
using Fernhollow.Game.Data.Parameters;

namespace Fernhollow.Game.Shell.Onboarding;

/// <summary>
/// The one-time tips: a feature's tip on the level that introduces it, and the tips about an emptied line or lane the
/// first time the board clears one. Tips that come together are shown one after the other, each marked as shown only
/// once the player has seen it.
/// </summary>
public sealed class FeatureManager : Component
{
    /// <summary>Stored once the emptied-line tip was shown.</summary>
    public const string RowCleaningKey = "RowCleaning";

    /// <summary>Stored once the emptied-lane tip was shown.</summary>
    public const string ColumnCleaningKey = "ColumnCleaning";

    // A feature tip waits for the board to settle; a cleaning tip follows the cleaning closely.
    private const float FeatureTipDelay = 3f;
    private const float CleaningTipDelay = 0.5f;
    private const float CleaningFlagLinger = 1f;

    private static readonly PerGameSlot<FeatureManager> Slot = new();

    private readonly Queue<PendingTip> waiting = new();
    private PendingTip? showing;
    private Routine? opener;

    /// <summary>The tip panel.</summary>
    public FeatureTipPopup tipPanel = null!;

    /// <summary>True while a tip about an emptied line or lane is up; the refill waits for it.</summary>
    public bool isOpenedCleaningIntroduction;

    /// <summary>False turns the emptied line and lane tips off.</summary>
    public bool showableGridCleaning = true;

    /// <summary>The feature tips of the game on this thread, or null.</summary>
    public static FeatureManager? instance => Slot.Get();

    /// <summary>True while a tip is up or waiting to come up.</summary>
    public bool HasTips => showing is not null || waiting.Count > 0;

    /// <summary>At level start: queues the tips of this level, in list order, until one of them is switched off or already seen.</summary>
    public void StartFeatureManager()
    {
        var level = (CanvasController.instance?.currentLevel ?? 0) + 1;
        var tuning = GameParameterManager.instance?.currentGameParameters.gameParameterDatas;
        var fixedLevels = tuning?.levelParameters.hasFixedLevels ?? false;
        var queued = false;
        foreach (var tip in OnboardingContent.Current.featureIntroductions)
        {
            if (tip.LevelFor(fixedLevels) != level)
                continue;
            var switchedOff = (tip.name == "Dragon Egg" && !(tuning?.levelParameters.hasHardLevels ?? false))
                || (tip.name == "Gift Box" && !(tuning?.giftBoxParameters.hasGiftBox ?? false));
            if (switchedOff || TutorialProgress.IsDone(tip.panelHasKeyName))
                break;
            waiting.Enqueue(new PendingTip(tip, IsFeature: true, tip.panelHasKeyName));
            queued = true;
        }

        if (queued)
            OpenNextAfter(FeatureTipDelay);
    }

    /// <summary>The board cleared a line (0) or a lane (1): its tip, once per player and never on the first level.</summary>
    public void ShowGridCleaningIntroductions(int index)
    {
        if ((CanvasController.instance?.currentLevel ?? 0) == 0 || !showableGridCleaning)
            return;
        var key = index == 0 ? RowCleaningKey : ColumnCleaningKey;
        if (Prefs.HasKey(key))
            return;
        isOpenedCleaningIntroduction = true;
        Prefs.SetInt(key, 1);
        waiting.Enqueue(new PendingTip(OnboardingContent.Current.gridCleaningIntroductions[index], IsFeature: false, null));
        OpenNextAfter(CleaningTipDelay);
    }

    /// <summary>Clears the cleaning flag a second after a cleaning tip closed.</summary>
    public void CloseGridCleaningIntroductions()
    {
        if (isOpenedCleaningIntroduction)
            StartRoutine(ClearCleaningFlag(), "FeatureManager.ClearCleaningFlag");
    }

    /// <summary>The OK button (or Escape) of the tip panel: the tip closes, the guided box throw may begin, and the next tip follows.</summary>
    public void OnClickTipExitButton()
    {
        if (showing is not { } closed)
            return;
        showing = null;
        tipPanel.Hide();
        if (!closed.IsFeature)
            CloseGridCleaningIntroductions();
        var tuning = GameParameterManager.instance?.currentGameParameters.gameParameterDatas;
        var boxTutorialLevel = OnboardingContent.Current.FirstIntroductionLevel(tuning?.levelParameters.hasFixedLevels ?? false);
        if (boxTutorialLevel == (CanvasController.instance?.currentLevel ?? 0) + 1 && !TutorialProgress.IsDone(TutorialProgress.BoxThrow))
            TutorialManager.instance?.StartHandAnimation();
        if (waiting.Count > 0)
            OpenNextAfter(tipPanel._hideDuration);
    }

    /// <inheritdoc />
    protected override void Awake() => Slot.Set(this);

    /// <inheritdoc />
    protected override void OnDestroy() => Slot.ClearIf(this);

    private void OpenNextAfter(float seconds)
    {
        if (showing is not null || opener is { IsDone: false })
            return;
        opener = StartRoutine(OpenNext(seconds), "FeatureManager.OpenNext");
    }

    private IEnumerator OpenNext(float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (!waiting.TryDequeue(out var next))
            yield break;
        showing = next;
        tipPanel.Fill(next.Tip, next.IsFeature, ShellVisuals.HasNewVisual);
        tipPanel.Show();
        if (next.Key is { } key)
            TutorialProgress.MarkDone(key);
    }

    private IEnumerator ClearCleaningFlag()
    {
        yield return Wait.Seconds(CleaningFlagLinger);
        if (showing is null || showing.Value.IsFeature)
            isOpenedCleaningIntroduction = false;
    }

    private readonly record struct PendingTip(FeatureIntroduction Tip, bool IsFeature, string? Key);
}
