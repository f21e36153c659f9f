/*
 * Checks two notices tied to the level number: the banner that opens a hard level, and the log
 * warning for a map that shows levels beyond the authored ones. The first test starts straight in
 * a level and watches the banner come and go. The second prepares stored progress and a remote
 * setting before the start, reaches home, and toggles the main panel to see whether the warning is
 * repeated.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Tests.Shell;

public class LevelIntroTests
{
    /// <summary>
    /// Level 8 is hard and Level 7 is not, so the pair shows that the banner depends on the level.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(7, false)]
    public void Only_a_hard_level_opens_with_the_hard_level_banner_which_then_leaves(int level, bool hard)
    {
        var host = new HeadlessHost(seed: 3);
        FernhollowGame.Start(new GameStartOptions { LevelNumber = level, SkipTutorials = true });
        Assert.True(host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true, maxFrames: 3_000));

        Assert.Equal(hard, GameHud.instance!.hardLevelBanner.IsPlaying);
        host.Advance(3f);
        Assert.False(GameHud.instance.hardLevelBanner.IsPlaying);
    }

    [Fact]
    public void A_map_reaching_past_the_authored_levels_says_so_once_however_often_home_is_shown()
    {
        var host = new HeadlessHost(seed: 3);
        var logs = new MemoryLogSink();
        // The sink is added before the game starts, so that a warning logged during startup is
        // caught too.
        host.Services.LogSinks.Add(logs);
        var count = Fernhollow.Game.Data.LevelCatalog.Load(Fernhollow.Game.Data.ContentLoading.ContentLoader.FromDefaultRoot()).GridLevels.Count;
        // Leaves the last authored level as the one to play, so the locked nodes after it already
        // reach past the end of the list.
        Prefs.SetInt(CanvasController.LevelKey, count - 1);
        Prefs.SetInt(CanvasController.CurrentLevelKey, count - 1);
        // Marks the tutorials as done, since this start does not use the option that skips them
        // and has to arrive at home.
        foreach (var key in FernhollowGame.TutorialKeys)
            Prefs.SetInt(key, 1);

        // A sequence that runs on past the authored list before it wraps.
        var remote = new LocalRemoteConfigService(RemoteOverrides.FromAssignments([$"LevelConfig.maxLevel={count + 20}"]));
        FernhollowGame.Start(new GameStartOptions { RemoteConfig = remote });
        // The service is told by hand that its settings are ready; the wait for home comes only
        // after that.
        remote.RaiseInitFinished();
        Assert.True(host.StepUntil(() => Fernhollow.Game.Shell.Home.MainMenuManager.instance is { IsActiveAndEnabled: true }, maxFrames: 600));

        for (var i = 0; i < 5; i++)
        {
            // Hiding and showing the panel with a frame between each makes the map appear five
            // more times; the warning must still be there just once.
            ScreenManager.instance!.mainPanel!.SetActive(false);
            host.Step();
            ScreenManager.instance.mainPanel.SetActive(true);
            host.Step();
        }

        Assert.Single(logs.At(LogLevel.Warning), m => m.Contains($"past the {count} authored levels", StringComparison.Ordinal));
        // The first node is the level already won and is skipped. With 50 authored levels the next
        // three would read 50, 51 and 52, so the numbers run on instead of wrapping.
        Assert.Equal([$"{count}", $"{count + 1}", $"{count + 2}"], Fernhollow.Game.Shell.Home.MainMenuManager.instance!.stageLevelHandlerList.Skip(1).Take(3).Select(n => n.levelText.Text));
    }
}
