/*
 * Checks the lifetime of the scene's parameter holder. Loading the game scene twice gives two
 * GameParameterManager components that refer to one shared record, and destroying the holder
 * clears the static instance.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Data.Parameters;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Tests.Parameters;

public class GameParameterManagerTests
{
    /// <summary>
    /// xUnit builds a new test class object per test, so each test starts on its own host.
    /// </summary>
    private readonly HeadlessHost host = new();

    [Fact]
    public void EveryGameSceneLoad_MakesANewInstanceThatCopiesTheSameRecordsIntoTheSameTree()
    {
        var service = new LocalRemoteConfigService(RemoteOverrides.Parse(["--remote", "LevelConfig.hasHardLevels=true", "--remote", "EconomyTestConfig.coinAmount_Seed=7"]));
        new GameObject("Remote").AddComponent(new RemoteConfigManager(service));
        // Raised before the first load, so the remote values are there for the holder to copy.
        service.RaiseInitFinished();
        host.Services.Scene.Register(1, () => new GameObject("Parameters").AddComponent<GameParameterManager>());

        host.Services.Scene.LoadScene(1);
        var first = GameParameterManager.instance!;
        host.Services.Scene.LoadScene(1);
        var second = GameParameterManager.instance!;

        Assert.NotSame(first, second);
        Assert.Same(first.currentGameParameters, second.currentGameParameters);
        var tree = second.currentGameParameters.gameParameterDatas;
        // No override names this field: the copy sets it to 1 when hasHardLevels is true.
        Assert.Equal(1, tree.levelParameters.moveCountIndex);
        Assert.Equal(7, tree.initialParameters.coinAmount_Seed);
        Assert.Equal(3, tree.failParameters.Count);
    }

    [Fact]
    public void DestroyedHolder_LeavesNoInstance()
    {
        var holder = new GameObject("Parameters").AddComponent<GameParameterManager>();

        holder.GameObject.Destroy();

        Assert.Null(GameParameterManager.instance);
    }
}
