/*
 * Checks the static bridge between game code and the publisher SDK, and the analytics helpers that
 * send through it. Most tests create a new HeadlessHost, install a PackagePlexaAdapter with Init
 * and then look at the callbacks, the log or the recorded events. The host comes first because the
 * tests rely on it for a fresh start of the SDK and bridge state. Without an adapter the bridge
 * still answers calls, with defaults.
 */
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

        // With no SDK to wait for, the initialisation callback runs at once, so game code waiting
        // for it isn't held up.
        Assert.Equal(1, initialised);
        // The reward callback isn't called at all, not even with false.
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
        // Both calls log the info line, so it doesn't show that an adapter was accepted; the
        // warning and the kept instance do.
        Assert.Equal(["Initialise packages with Plexa adapter", "Initialise packages with Plexa adapter"], log.At(LogLevel.Info).Where(m => m.StartsWith("Initialise", StringComparison.Ordinal)));
        Assert.Equal(["You have multiple IPackagePlexaAdapter enabled in your project, please remove the unused one."], log.At(LogLevel.Warning));
    }

    [Fact]
    public void Initialisation_listeners_run_once_when_the_sdk_is_ready_and_an_unsubscribed_one_never()
    {
        _ = new HeadlessHost();
        var service = new LocalRemoteConfigService();
        // Set before Init, so that raising the event on this service is what tells the bridge that
        // the SDK is ready.
        RemoteConfigManager.Service = service;
        GantryPackagesPlexaBridge.Init(new PackagePlexaAdapter(PublisherSdk.Current));
        var calls = new List<string>();
        Action kept = () => calls.Add("kept");
        // Held in a variable because unsubscribing needs the same delegate; a second lambda with
        // the same body wouldn't match.
        Action dropped = () => calls.Add("dropped");

        GantryPackagesPlexaBridge.SubscribeOnInitFinishedEvent(kept);
        GantryPackagesPlexaBridge.SubscribeOnInitFinishedEvent(dropped);
        GantryPackagesPlexaBridge.UnSubscribeOnInitFinishedEvent(dropped);
        Assert.Empty(calls);
        service.RaiseInitFinished();
        // A repeated signal must not run the listeners again, so "kept" appears once in the
        // result.
        service.RaiseInitFinished();
        // Subscribing after initialisation calls the listener straight away.
        GantryPackagesPlexaBridge.SubscribeOnInitFinishedEvent(() => calls.Add("late"));

        Assert.Equal(["kept", "late"], calls);
    }

    /// <summary>
    /// The last case matters because .NET's enum parsing also accepts numbers as text: "4" has to
    /// be treated as an unknown name, giving Default and a warning.
    /// </summary>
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

        // The property named type clashes with the event's own type field, which shows how the two
        // are kept apart.
        GantryPackagesPlexaBridge.TrackCustomEvent("PurchaseDone", new Dictionary<string, object?> { ["source"] = "Shop", ["type"] = "bundle_1" });

        var sent = Assert.Single(RewardedAdvertTests.Output().Events);
        Assert.Equal("PurchaseDone", sent.Name);
        // One event is recorded for both providers, and their order within the list is part of the
        // check.
        Assert.Equal("""["GameAnalytics","Publisher"]""", sent["providers"]);
        Assert.Equal("custom", sent["type"]);
        Assert.Equal("Shop", sent["source"]);
        // The event's own "custom" wins among the parameters, while the caller's "bundle_1"
        // survives in the context.
        Assert.Equal("bundle_1", (string?)sent.Context["type"]);
    }

    [Fact]
    public void Live_ops_game_events_carry_the_stored_levels_and_currencies_and_listeners_can_add_to_them()
    {
        var host = new HeadlessHost();
        var log = new MemoryLogSink();
        host.Services.LogSinks.Add(log);
        GantryPackagesPlexaBridge.Init(new PackagePlexaAdapter(PublisherSdk.Current));
        // The level is read from storage when the events are sent: neither call below passes one,
        // yet both events report 7.
        Fernhollow.Engine.Storage.Prefs.SetInt("OB_GameplayLevel", 7);
        var started = 0;
        AnalyticsHelper.GameStartedEvent += () => started++;
        // The listener gets the properties before they are sent and may add to them. Thirty extra
        // entries are enough to set off the warning about too many parameters.
        AnalyticsHelper.GameFinishedEvent += properties =>
        {
            for (var i = 0; i < 30; i++)
                properties["extra" + i] = i;
        };

        AnalyticsHelper.OnGameStarted();
        AnalyticsHelper.OnGameFinished(win: true, score: 1200);

        var events = RewardedAdvertTests.Output().Events;
        Assert.Equal(1, started);
        Assert.Equal(("game_started", "7"), (events[0].Name, events[0]["level"]));
        // Nothing is cut off despite the warning: extra29, the last one added, is still in the
        // event.
        Assert.Equal(("game_finished", "7", "true", "1200", "7", "29"), (events[1].Name, events[1]["level"], events[1]["status"], events[1]["score"], events[1]["level_number"], events[1]["extra29"]));
        Assert.Equal(["Too much parameters in GameFinished event !"], log.At(LogLevel.Warning));
    }

    [Fact]
    public void Rewarded_advert_loaded_listeners_hear_each_change_until_they_unsubscribe()
    {
        _ = new HeadlessHost();
        GantryPackagesPlexaBridge.Init(new PackagePlexaAdapter(PublisherSdk.Current));
        var heard = new List<bool>();
        Action<bool> listener = heard.Add;
        GantryPackagesPlexaBridge.SubscribeOnRewardedVideoLoaded(listener);

        PublisherSdk.Current.Adverts.RewardedReady = false;
        Assert.False(GantryPackagesPlexaBridge.IsRewardedVideoAvailable());
        PublisherSdk.Current.Adverts.RewardedReady = true;
        GantryPackagesPlexaBridge.UnSubscribeOnRewardedVideoLoaded(listener);
        // Comes after unsubscribing, so this change must be missing from the list: just the false
        // and true before it are heard.
        PublisherSdk.Current.Adverts.RewardedReady = false;

        Assert.Equal([false, true], heard);
    }

    [Fact]
    public void The_sdk_key_is_never_logged_written_to_analytics_or_shown()
    {
        const string key = "sk-live-4f9a2c";
        var host = new HeadlessHost();
        var log = new MemoryLogSink();
        host.Services.LogSinks.Add(log);
        // The settings read variables through a function, so the test can supply a key without
        // touching the real process environment.
        var sdk = new PublisherSdk(new MemoryAnalyticsOutput(), PublisherSdkSettings.FromEnvironment(name => name == PublisherSdkSettings.KeyVariable ? key : null));

        PublisherSdk.Install(sdk);
        GantryPackagesPlexaBridge.Init(new PackagePlexaAdapter(sdk));
        // Sends an event so that the analytics output has something to search for the key.
        sdk.GameStarted(new GameStartedRecord("1", 1, 20, 30));

        // Shows that the key was really read; without this, the checks below would also pass if
        // the settings had ignored it.
        Assert.True(sdk.Settings.HasKey);
        Assert.DoesNotContain(key, sdk.Settings.ToString(), StringComparison.Ordinal);
        Assert.All(log.Entries, e => Assert.DoesNotContain(key, e.Message, StringComparison.Ordinal));
        Assert.All(((MemoryAnalyticsOutput)sdk.Analytics.Output).Lines, line => Assert.DoesNotContain(key, line, StringComparison.Ordinal));
    }
}
