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

        host.Advance(2f);
        Assert.Equal(FernhollowGame.StartSceneIndex, host.Services.Scene.ActiveSceneIndex);

        service.RaiseInitFinished();
        Assert.True(host.StepUntil(() => host.Services.Scene.ActiveSceneIndex == FernhollowGame.GameSceneIndex, maxFrames: 60));
        host.Advance(1f);

        Assert.Equal(2, CanvasController.instance!.level);
        Assert.Equal("Level 3", GameHud.instance!.levelText.Text);
    }
}
