/*
 * Checks when RemoteConfigManager swaps its default records for the values of a remote service. A
 * manager is added to a game object, listens to a service passed in or installed beforehand, and
 * takes the values when that service raises its finished event. Records and the initialised flag
 * are static, so they outlive a single manager and start afresh with each new host.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Data.Remote;

namespace Fernhollow.Game.Tests.Remote;

public class RemoteConfigManagerTests
{
    private readonly HeadlessHost host = new();

    [Fact]
    public void Records_KeepDefaultsUntilTheSdkReportsInitialised()
    {
        var service = new LocalRemoteConfigService(RemoteOverrides.Parse(["--remote", "LevelConfig.maxLevel=80", "--remote", "VisualConfig.hasNewVisual=true"]));
        new GameObject("Remote").AddComponent(new RemoteConfigManager(service));

        // Passing frames must not count as initialisation; only the event raised below does.
        host.Step(30);

        Assert.False(RemoteConfigManager.IsInitialized);
        Assert.Equal(59, RemoteConfigManager.LevelConfig.maxLevel);
        Assert.False(RemoteConfigManager.VisualConfig.hasNewVisual);

        service.RaiseInitFinished();

        Assert.True(RemoteConfigManager.IsInitialized);
        Assert.Equal(80, RemoteConfigManager.LevelConfig.maxLevel);
        Assert.True(RemoteConfigManager.VisualConfig.hasNewVisual);
        // EconomyTestConfig has no override, so it keeps its default after the event.
        Assert.Equal(50, RemoteConfigManager.EconomyTestConfig.coinAmount_Seed);
    }

    [Fact]
    public void Manager_SurvivesSceneLoadsAndTakesTheServiceValuesOnce()
    {
        var service = new LocalRemoteConfigService(RemoteOverrides.Parse(["--remote", "HeartConfig.hasHeart=false"]));
        // Scene 1 is registered with an empty builder so that LoadScene has something to switch
        // to.
        host.Services.Scene.Register(1, () => { });
        var manager = new GameObject("Remote").AddComponent(new RemoteConfigManager(service));

        host.Services.Scene.LoadScene(1);
        service.RaiseInitFinished();
        // The first event set hasHeart to false. A fresh record puts back the default true, so a
        // second event that was applied again would show up as false.
        RemoteConfigManager.Records.HeartConfig = new HeartConfig();
        service.RaiseInitFinished();

        Assert.False(manager.GameObject.IsDestroyed);
        Assert.True(RemoteConfigManager.HeartConfig.hasHeart);
    }

    [Fact]
    public void WithoutAnInstalledService_TheDefaultsAreReadyAtOnce()
    {
        // With no service passed or installed there is nothing to wait for, so the manager is
        // ready on creation.
        new GameObject("Remote").AddComponent<RemoteConfigManager>();

        Assert.True(RemoteConfigManager.IsInitialized);
        Assert.True(RemoteConfigManager.LeagueConfig.hasLeague);
    }

    [Fact]
    public void InstalledService_IsTheOneManagersListenTo()
    {
        var service = new LocalRemoteConfigService(RemoteOverrides.Parse(["--remote", "WinStreakConfig.firstLevel=3"]));
        // Installed before the manager is created, and from then on the manager waits for this
        // service's event.
        RemoteConfigManager.Service = service;
        new GameObject("Remote").AddComponent<RemoteConfigManager>();
        Assert.False(RemoteConfigManager.IsInitialized);

        service.RaiseInitFinished();

        Assert.Equal(3, RemoteConfigManager.WinStreakConfig.firstLevel);
    }

    [Fact]
    public void NewHost_StartsWithFreshDefaults()
    {
        var service = LocalRemoteConfigService.Ready();
        new GameObject("Remote").AddComponent(new RemoteConfigManager(service));
        RemoteConfigManager.Records.LevelConfig.maxLevel = 5;

        // Building a host is what resets the static state: the changed maxLevel of 5 goes back to
        // 59.
        _ = new HeadlessHost();

        Assert.False(RemoteConfigManager.IsInitialized);
        Assert.Equal(59, RemoteConfigManager.LevelConfig.maxLevel);
    }
}
