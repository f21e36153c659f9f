using Fernhollow.Engine.Scene;
using Fernhollow.Game.Platform.Adverts;
using Fernhollow.Game.Platform.Analytics;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Platform;

/// <summary>Connects the game to the publisher SDK at start: the adapter goes to the bridge, the analytics and advert managers are created for the whole run, and the screens' advert and analytics hooks are answered by them.</summary>
public static class PlatformStartup
{
    /// <summary>Runs once, in the start scene, before the game scene loads.</summary>
    public static void Create()
    {
        if (GantryPackagesPlexaBridge.Adapter is null)
            GantryPackagesPlexaBridge.Init(new PackagePlexaAdapter(PublisherSdk.Current));
        new GameObject(nameof(AnalyticManager)).AddComponent<AnalyticManager>();
        new GameObject(nameof(ADSManager)).AddComponent<ADSManager>();
        ShellHooks.Adverts = new ShellAdverts();
        ShellHooks.Analytics = new ShellAnalytics();
    }
}
