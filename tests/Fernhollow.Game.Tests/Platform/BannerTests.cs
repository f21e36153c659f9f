/*
 * Checks when the banner advert is shown and that it leaves the board visible. Both tests start a
 * real level through PlayLevel, which steps the game until the center stack is waiting, so the
 * managers they read exist by then.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Board.State;
using Fernhollow.Game.Board.Throwing;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Platform.Adverts;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Tests.Platform;

public class BannerTests
{
    // Shipped defaults: the banner from level 5 on, lives on.
    [Theory]
    [InlineData(4, false, false, false)]
    [InlineData(5, false, false, true)]
    [InlineData(9, false, false, true)]
    [InlineData(5, true, false, false)]
    [InlineData(5, false, true, false)]
    public void The_banner_shows_from_its_level_on_unless_no_ads_was_bought_or_the_first_session_runs_with_lives(int level, bool noAds, bool firstSession, bool shown)
    {
        var host = PlayLevel(level);
        var ads = ADSManager.Instance!;
        // Starting the level may already have shown the banner, so it is hidden before the
        // conditions are set and asked for again.
        ads.HideBanner();
        Prefs.SetInt(ADSManager.NoAdsKey, noAds ? 1 : 0);
        GameDataManager.instance!.isFirstSession = firstSession;

        ads.ShowBanner();
        host.Step();

        Assert.Equal(shown, ads.IsBannerAvailable);
    }

    [Fact]
    public void In_a_level_with_the_banner_the_center_stack_stays_above_the_strip()
    {
        PlayLevel(5);
        var adverts = PublisherSdk.Current.Adverts;
        Assert.True(adverts.IsBannerShown);

        var stack = StackSlotManager.Instance!.GetActiveMultiObjectController()!;
        var onScreen = Camera.Main!.WorldToScreenPoint(stack.Transform.Position);

        // Screen Y grows upwards from the bottom edge, so the stack must lie above the strip's
        // height plus 10 pixels.
        Assert.True(onScreen.Y > adverts.BannerHeight + 10f, $"the stack's foot at {onScreen.Y} px sits on the {adverts.BannerHeight} px banner");
    }

    private static HeadlessHost PlayLevel(int level)
    {
        var host = new HeadlessHost(seed: 3);
        FernhollowGame.Start(new GameStartOptions { LevelNumber = level, SkipTutorials = true });
        Assert.True(host.StepUntil(() => StackSlotManager.Instance?.IsActiveCenterObjectWaiting() == true, maxFrames: 3_000));
        host.Advance(0.5f);
        return host;
    }
}
