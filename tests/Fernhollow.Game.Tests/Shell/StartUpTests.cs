/*
 * Starts the game on a headless host and follows it from the start scene into the chosen level.
 * The remote configuration service is held by the test, so the moment it finishes is under the
 * test's control. Host time moves only through the explicit advance and step calls, which makes
 * the order of raising, stepping and asserting matter.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Tests.Shell;

public class StartUpTests
{
    [Fact]
    public void The_game_scene_waits_for_the_remote_configuration_then_opens_the_chosen_level()
    {
        var host = new HeadlessHost(seed: 4);
        var service = new LocalRemoteConfigService();
        FernhollowGame.Start(new GameStartOptions { LevelNumber = 3, SkipTutorials = true, RemoteConfig = service });

        // Two seconds pass with the service unfinished; leaving the start scene here would mean
        // the game had not waited.
        host.Advance(2f);
        Assert.Equal(FernhollowGame.StartSceneIndex, host.Services.Scene.ActiveSceneIndex);

        service.RaiseInitFinished();
        Assert.True(host.StepUntil(() => host.Services.Scene.ActiveSceneIndex == FernhollowGame.GameSceneIndex, maxFrames: 60));
        host.Advance(1f);

        // The stored level counts from zero and the label from one, so level number 3 gives 2 and
        // "Level 3".
        Assert.Equal(2, CanvasController.instance!.level);
        Assert.Equal("Level 3", GameHud.instance!.levelText.Text);
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_is_told_to_the_player_once_and_play_goes_on()
    {
        // A plain file sits where the data folder would be, so nothing can be created beneath it.
        var blocker = Path.Combine(Path.GetTempPath(), "fernhollow-blocker-" + Guid.NewGuid().ToString("N"));
        File.WriteAllText(blocker, "");
        try
        {
            var host = new HeadlessHost(seed: 4, preferences: Engine.Storage.PreferenceStore.OpenOrKeepInMemory(Path.Combine(blocker, "prefs.json")));
            var service = new LocalRemoteConfigService();
            FernhollowGame.Start(new GameStartOptions { LevelNumber = 3, SkipTutorials = true, RemoteConfig = service });
            service.RaiseInitFinished();
            Assert.True(host.StepUntil(() => host.Services.Scene.ActiveSceneIndex == FernhollowGame.GameSceneIndex, maxFrames: 60));
            host.Advance(1f);

            var banner = host.Services.Scene.FindAll<SaveNoticeBanner>().Single();
            Assert.Equal(Engine.Storage.PreferenceStore.ReadOnlyNotice, banner.ShownText);
            // One second beyond the display time, the notice must be gone with the level still
            // loaded.
            host.Advance(SaveNoticeBanner.ShowSeconds + 1f);
            Assert.Null(banner.ShownText);
            Assert.Equal(2, CanvasController.instance!.level);
        }
        finally
        {
            File.Delete(blocker);
        }
    }
}
