/*
 * Plays level 3 in a headless game, changes progress through the managers, opens a screen through
 * its button handler and compares the text on it with the current progress. Stored values and
 * remote settings have to be in place before StartLevel, and the panels are looked up only after
 * it has returned. Time is then advanced by half a second after each opening or hiding, before the
 * screen is read or used again.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Storage;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Progression.Quests;
using Fernhollow.Game.Progression.Streak;
using Fernhollow.Game.Progression.Ui;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Tests.Progression;

/// <summary>
/// Screens whose contents are built when first shown: what changed between the scene's start and the first showing,
/// and between two showings, is what they show.
/// </summary>
public sealed class ScreensBuiltWhenShownTests
{
    private readonly HeadlessHost host = new(seed: 5);

    private void StartLevel(params string[] remote)
    {
        // Each "Record.field=value" is turned into a "--remote" argument followed by its value,
        // the pair that RemoteOverrides.Parse reads.
        var args = remote.SelectMany(r => new[] { "--remote", r }).ToArray();
        var service = new LocalRemoteConfigService(RemoteOverrides.Parse(args));
        service.RaiseInitFinished();
        FernhollowGame.Start(new GameStartOptions { LevelNumber = 3, SkipTutorials = true, RemoteConfig = service });
        // Waits until a centre object is ready to play; if that takes more than 3,000 frames the
        // test fails here and not later on a missing panel.
        Assert.True(host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true, maxFrames: 3_000));
    }

    [Fact]
    public void The_win_streak_ladder_shows_the_wins_of_when_it_opens_each_time()
    {
        // Stored state of two wins, no checkpoint reached (-1) and an open window, written before
        // the level starts.
        Prefs.SetInt(WinStreakKeys.Level, 2);
        Prefs.SetInt(WinStreakKeys.CurrentCheckpointIndex, -1);
        Prefs.SetInt(WinStreakKeys.IsEventEnded, 0);
        // hasWinStreak is false by default and firstLevel is 15, so level 3 needs both overrides.
        StartLevel("WinStreakConfig.hasWinStreak=true", "WinStreakConfig.firstLevel=1");
        var panel = WinStreakPanelController.Instance!;
        var progress = WinStreakManager.instance.Progress;
        // The last checkpoint marks the full length of the ladder, so the fill expected after
        // three wins is 3 / top.
        var top = (float)progress.Checkpoints[^1].CheckpointLevel;

        progress.OnGameWon();
        host.Step();
        panel.OnClickWinStreakButton();
        host.Advance(0.5f);
        // The values are copied now because the same label and bar are read again after the second
        // showing.
        var first = (panel.levelText.Text, panel.ladderFill.FillAmount);
        panel.popup.Hide();
        host.Advance(0.5f);
        progress.OnGameWon();
        host.Step();
        panel.OnClickWinStreakButton();
        host.Advance(0.5f);

        Assert.Equal(("3 wins in a row", 3f / top), first);
        Assert.Equal(("4 wins in a row", 4f / top), (panel.levelText.Text, panel.ladderFill.FillAmount));
    }

    [Fact]
    public void The_quests_screen_shows_progress_made_before_it_was_first_opened()
    {
        StartLevel();
        var quests = WeeklyQuestManager.Instance;
        var quest = quests.Quests[0];
        // Kept so that the test can prove the text really changed; otherwise a screen still
        // showing the old ratio could pass.
        var atStart = quest.RatioText;

        quests.UpdateQuestProgress(quest.QuestName, 1);
        host.Step();
        QuestController.Instance!.OnClickWeeklyQuestsButton();
        host.Advance(0.5f);
        var shown = Named(QuestController.Instance.popup.Transform, "Ratio")!.GetComponent<UiText>()!.Text;

        Assert.NotEqual(atStart, quest.RatioText);
        Assert.Equal(quest.RatioText, shown);
    }

    /// <summary>
    /// Depth-first search below root, which is not tested itself. The first match wins, so "Ratio"
    /// must come first from the row of Quests[0].
    /// </summary>
    private static GameObject? Named(Transform root, string name)
    {
        foreach (var child in root.Children)
        {
            if (child.GameObject.Name == name)
                return child.GameObject;
            if (Named(child, name) is { } below)
                return below;
        }

        return null;
    }
}
