/*
 * Exercises the advert overlay through ADSManager and the bridge, mostly on a bare platform with
 * no level running. A test shows an advert, moves time with host.Advance, taps the overlay's
 * buttons and looks at the list its callback filled, where a missing result and a doubled one both
 * show. A shown rewarded advert reports once: true when collected after the 5 s countdown, false
 * when closed early. Start and Output also serve other test classes, so changes to them reach
 * further than this class.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Input;
using Fernhollow.Engine.Timing;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Platform.Adverts;
using Fernhollow.Game.Platform.Analytics;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Tests.Shell;

namespace Fernhollow.Game.Tests.Platform;

public class RewardedAdvertTests
{
    [Fact]
    public void A_rewarded_advert_watched_to_the_end_grants_once_when_collected()
    {
        var (host, ads) = Start();
        var results = new List<bool>();

        Assert.True(ads.ShowRewarded(ADSManager.RewardedVideoTypes.DoubleCoin, results.Add));
        var overlay = PublisherSdk.Current.Adverts.Overlay!;
        Assert.True(overlay.IsShowing);
        Assert.Equal("Reward in 5 s", overlay.countdownText.Text);

        host.Advance(4.5f);
        Assert.Empty(results);
        Assert.False(overlay.collectButton.GameObject.ActiveSelf);

        host.Advance(1f);
        Assert.Equal("Reward earned!", overlay.countdownText.Text);
        host.Tap(overlay.collectButton);
        // A second tap, as from a double click, must not grant the reward again.
        host.Tap(overlay.collectButton);
        host.Advance(1f);

        Assert.Equal([true], results);
        Assert.False(overlay.IsShowing);
        Assert.Equal(ADSManager.RewardedVideoTypes.DoubleCoin, ads.currentRewardedVideoType);
    }

    /// <summary>
    /// Closes right after the start, just before the 5 s are up, and once with Escape in place of
    /// the button.
    /// </summary>
    [Theory]
    [InlineData(0.2f, false)]
    [InlineData(4.8f, false)]
    [InlineData(2f, true)]
    public void Closing_a_rewarded_advert_early_grants_nothing_and_says_so(float watchedSeconds, bool withEscape)
    {
        var (host, ads) = Start();
        var results = new List<bool>();
        ads.ShowRewarded(ADSManager.RewardedVideoTypes.Continue, results.Add);
        var overlay = PublisherSdk.Current.Adverts.Overlay!;

        host.Advance(watchedSeconds);
        if (withEscape)
            host.Press(Key.Escape);
        else
            host.Tap(overlay.closeButton);

        // After an early close the overlay stays up to show the note, and the callback is held
        // until it goes, so the list is still empty here.
        Assert.Equal(AdvertOverlay.NoRewardNote, overlay.statusText.Text);
        Assert.True(overlay.IsShowing);
        Assert.Empty(results);

        host.Advance(5f);
        Assert.Equal([false], results);
        Assert.False(overlay.IsShowing);
    }

    [Fact]
    public void The_countdown_runs_on_real_time_while_the_game_is_paused()
    {
        var (host, ads) = Start();
        var results = new List<bool>();
        // Scaled time stands still at 0, so a countdown that used it would never end.
        Time.TimeScale = 0f;
        ads.ShowRewarded(ADSManager.RewardedVideoTypes.RefillHeart, results.Add);

        host.Advance(5.5f);
        host.Tap(PublisherSdk.Current.Adverts.Overlay!.collectButton);

        Assert.Equal([true], results);
    }

    [Fact]
    public void The_countdown_waits_while_the_window_is_in_the_background()
    {
        var host = PlayedLevelAnalyticsTests.StartLevelFromHome(won: 5, coins: 100f);
        var results = new List<bool>();
        ADSManager.Instance!.ShowRewarded(ADSManager.RewardedVideoTypes.Continue, results.Add);
        var overlay = PublisherSdk.Current.Adverts.Overlay!;
        host.Advance(2f);

        // Two of the five seconds are gone. The 10 s in the background must leave the remaining 3
        // s untouched, and the 3.5 s after that finish the countdown.
        FocusPause.OnFocusChanged(false);
        host.Advance(10f);
        Assert.Equal("Reward in 3 s", overlay.countdownText.Text);
        FocusPause.OnFocusChanged(true);
        host.Advance(3.5f);
        host.Tap(overlay.collectButton);

        Assert.Equal([true], results);
    }

    [Fact]
    public void A_second_request_while_one_is_up_or_with_none_loaded_shows_nothing()
    {
        var (host, ads) = Start();
        var first = new List<bool>();
        var second = new List<bool>();

        Assert.True(ads.ShowRewarded(ADSManager.RewardedVideoTypes.SpinAgain, first.Add));
        // A refused request returns false, leaves the current type as it was and does not call its
        // callback.
        Assert.False(ads.ShowRewarded(ADSManager.RewardedVideoTypes.SpinDoubleReward, second.Add));
        Assert.Equal(ADSManager.RewardedVideoTypes.SpinAgain, ads.currentRewardedVideoType);
        host.Advance(5.5f);
        host.Tap(PublisherSdk.Current.Adverts.Overlay!.collectButton);

        PublisherSdk.Current.Adverts.RewardedReady = false;
        Assert.False(ads.ShowRewarded(ADSManager.RewardedVideoTypes.GiftChest, second.Add));
        // Longer than a full countdown, so a late callback from the refused request would still be
        // caught.
        host.Advance(6f);

        Assert.Equal([true], first);
        Assert.Empty(second);
        var shown = Output().Events.Where(e => e.Name == "rewarded_shown").ToList();
        Assert.Equal(["SpinAgain"], shown.Select(e => e["placement"]));
    }

    [Fact]
    public void The_privacy_settings_open_through_the_bridge_and_report_their_close_once()
    {
        var (host, _) = Start();
        var closed = 0;

        GantryPackagesPlexaBridge.ShowGDPRSettings(() => closed++);
        var overlay = PublisherSdk.Current.Adverts.Overlay!;
        Assert.Equal(AdvertKind.Privacy, overlay.Kind);
        host.Tap(overlay.closeButton);
        // The second tap comes after the overlay has closed and must not report again.
        host.Tap(overlay.closeButton);

        Assert.Equal(1, closed);
        Assert.False(overlay.IsShowing);
    }

    internal static (HeadlessHost Host, ADSManager Ads) Start()
    {
        var host = new HeadlessHost(seed: 1);
        PlatformStartup.Create();
        // One step gives the newly created objects their first frame before a test uses them.
        host.Step();
        return (host, ADSManager.Instance!);
    }

    /// <summary>
    /// The cast throws if the SDK writes to another kind of output. Current is read on each call,
    /// so the result belongs to the host running now.
    /// </summary>
    internal static MemoryAnalyticsOutput Output() => (MemoryAnalyticsOutput)PublisherSdk.Current.Analytics.Output;
}
