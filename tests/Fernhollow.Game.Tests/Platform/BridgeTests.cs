using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Logging;
using Fernhollow.Game.Data.Remote;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Platform.Analytics;

namespace Fernhollow.Game.Tests.Platform;

public class BridgeTests
{
    [Fact]
    public void Without_an_adapter_every_bridge_call_is_harmless()
    {
        _ = new HeadlessHost();
        var initialised = 0;
        var watched = new List<bool>();

        GantryPackagesPlexaBridge.SubscribeOnInitFinishedEvent(() => initialised++);
        GantryPackagesPlexaBridge.ShowRewardedVideo(watched.Add, "Continue");
        GantryPackagesPlexaBridge.TrackCustomEvent("PurchaseDone", EventProperties.None);
        GantryPackagesPlexaBridge.EnablePremium();

        Assert.Equal(1, initialised);
        Assert.Empty(watched);
        Assert.False(GantryPackagesPlexaBridge.AreAdsImplemented());
        Assert.False(GantryPackagesPlexaBridge.IsRewardedVideoAvailable());
        Assert.False(GantryPackagesPlexaBridge.IsPremium());
    }

    [Fact]
    public void A_second_adapter_is_refused_with_a_warning_and_the_first_is_kept()
    {
        var host = new HeadlessHost();
        var log = new MemoryLogSink();
        host.Services.LogSinks.Add(log);
        var first = new PackagePlexaAdapter(PublisherSdk.Current);

        GantryPackagesPlexaBridge.Init(first);
        GantryPackagesPlexaBridge.Init(new PackagePlexaAdapter(PublisherSdk.Current));

        Assert.Same(first, GantryPackagesPlexaBridge.Adapter);
        Assert.Equal(["Initialise packages with Plexa adapter", "Initialise packages with Plexa adapter"], log.At(LogLevel.Info).Where(m => m.StartsWith("Initialise", StringComparison.Ordinal)));
        Assert.Equal(["You have multiple IPackagePlexaAdapter enabled in your project, please remove the unused one."], log.At(LogLevel.Warning));
    }

    [Fact]
    public void Initialisation_listeners_run_once_when_the_sdk_is_ready_and_an_unsubscribed_one_never()
    {
        _ = new HeadlessHost();
        var service = new LocalRemoteConfigService();
        RemoteConfigManager.Service = service;
        GantryPackagesPlexaBridge.Init(new PackagePlexaAdapter(PublisherSdk.Current));
        var calls = new List<string>();
        Action kept = () => calls.Add("kept");
        Action dropped = () => calls.Add("dropped");

        GantryPackagesPlexaBridge.SubscribeOnInitFinishedEvent(kept);
        GantryPackagesPlexaBridge.SubscribeOnInitFinishedEvent(dropped);
        GantryPackagesPlexaBridge.UnSubscribeOnInitFinishedEvent(dropped);
        Assert.Empty(calls);
        service.RaiseInitFinished();
        service.RaiseInitFinished();
        GantryPackagesPlexaBridge.SubscribeOnInitFinishedEvent(() => calls.Add("late"));

        Assert.Equal(["kept", "late"], calls);
    }

    [Theory]
    [InlineData("shop", AnalyticsHelper.PlacementEnum.Shop, false)]
    [InlineData("WinMenu", AnalyticsHelper.PlacementEnum.WinMenu, false)]
    [InlineData("victory", AnalyticsHelper.PlacementEnum.Victory, false)]
    [InlineData("RVPurchase7", AnalyticsHelper.PlacementEnum.Default, true)]
    [InlineData("4", AnalyticsHelper.PlacementEnum.Default, true)]
    public void Currency_placements_are_read_ignoring_case_and_an_unknown_one_is_logged(string text, AnalyticsHelper.PlacementEnum expected, bool logged)
    {
        var host = new HeadlessHost();
        var log = new MemoryLogSink();
        host.Services.LogSinks.Add(log);

        Assert.Equal(expected, AnalyticsHelper.ParsePlacement(text));
        Assert.Equal(logged ? ["string " + text + " doesn't exist in Placement list"] : [], log.At(LogLevel.Warning));
    }

    [Fact]
    public void Custom_events_go_to_both_providers_in_order_with_their_properties_also_as_context()
    {
        _ = new HeadlessHost();
        GantryPackagesPlexaBridge.Init(new PackagePlexaAdapter(PublisherSdk.Current));

        GantryPackagesPlexaBridge.TrackCustomEvent("PurchaseDone", new Dictionary<string, object?> { ["source"] = "Shop", ["type"] = "bundle_1" });

        var sent = Assert.Single(RewardedAdvertTests.Output().Events);
        Assert.Equal("PurchaseDone", sent.Name);
        Assert.Equal("""["GameAnalytics","Publisher"]""", sent["providers"]);
        Assert.Equal("custom", sent["type"]);
        Assert.Equal("Shop", sent["source"]);
        Assert.Equal("bundle_1", (string?)sent.Context["type"]);
    }

    [Fact]
    public void The_sdk_key_is_never_logged_written_to_analytics_or_shown()
    {
        const string key = "sk-live-4f9a2c";
        var host = new HeadlessHost();
        var log = new MemoryLogSink();
        host.Services.LogSinks.Add(log);
        var sdk = new PublisherSdk(new MemoryAnalyticsOutput(), PublisherSdkSettings.FromEnvironment(name => name == PublisherSdkSettings.KeyVariable ? key : null));

        PublisherSdk.Install(sdk);
        GantryPackagesPlexaBridge.Init(new PackagePlexaAdapter(sdk));
        sdk.GameStarted(new GameStartedRecord("1", 1, 20, 30));

        Assert.True(sdk.Settings.HasKey);
        Assert.DoesNotContain(key, sdk.Settings.ToString(), StringComparison.Ordinal);
        Assert.All(log.Entries, e => Assert.DoesNotContain(key, e.Message, StringComparison.Ordinal));
        Assert.All(((MemoryAnalyticsOutput)sdk.Analytics.Output).Lines, line => Assert.DoesNotContain(key, line, StringComparison.Ordinal));
    }
}
