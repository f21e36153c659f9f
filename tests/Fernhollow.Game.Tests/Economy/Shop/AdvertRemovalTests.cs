/*
 * Checks what buying advert removal changes, once through the store directly and once through the
 * shop's own screens. Each test run gets a fresh preference file, deleted in Dispose. The first
 * test compares banner, interstitial and rewarded adverts after the purchase; the second drives
 * the scene frame by frame and reads the item card.
 */
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Economy.Purchases;
using Fernhollow.Game.Economy.Store;
using Fernhollow.Game.Platform.Adverts;
using Fernhollow.Game.Shell;

namespace Fernhollow.Game.Tests.Economy.Shop;

public sealed class AdvertRemovalTests : IDisposable
{
    private readonly TempPrefs prefs = new();

    public void Dispose() => prefs.Dispose();

    [Theory]
    [InlineData("com.fernhollow.noads_bundle")]
    [InlineData("com.fernhollow.noads")]
    public void Buying_no_ads_hides_the_banner_at_once_and_for_good_and_stops_interstitials_but_keeps_rewarded_adverts(string product)
    {
        var game = new ShopGame(prefs.Path);
        Prefs.SetInt(CanvasController.CurrentLevelKey, 30);
        var adverts = ADSManager.Instance!;
        adverts.ShowBanner();
        // The banner must be available before the purchase, or the later checks would prove
        // nothing.
        Assert.True(adverts.IsBannerAvailable);

        // The outcome has to be queued before Buy, which takes its answer from the script.
        game.Store.Script.Enqueue(StoreOutcome.Succeed);
        game.Store.Buy(product);

        Assert.False(adverts.IsBannerAvailable);
        adverts.ShowBanner();
        Assert.False(adverts.IsBannerAvailable);
        var closed = false;
        // The callback must still run although no advert is shown, because a caller that waits for
        // it would otherwise hang.
        adverts.ShowInterstitial(ADSManager.InterstitialVideoTypes.Win, () => closed = true);
        Assert.True(closed);
        Assert.False(adverts.IsShowingAdvert);
        Assert.True(adverts.ShowRewarded(ADSManager.RewardedVideoTypes.DoubleCoin, _ => { }));
        Assert.True(adverts.IsShowingAdvert);
        Assert.True(Fernhollow.Game.Platform.GantryPackagesPlexaBridge.IsPremium());
    }

    [Fact]
    public void Once_adverts_are_removed_the_catalogues_removal_card_says_owned_and_cannot_be_bought()
    {
        var host = new Fernhollow.Engine.Hosting.HeadlessHost(seed: 4);
        var run = Fernhollow.Game.Shell.Open.OpenTargets.Start(Fernhollow.Game.Shell.Open.OpenTargets.Find("shop-market"));
        Assert.True(host.StepUntil(() => run.IsReached, maxFrames: 6_000));
        var card = host.Services.Scene.FindAll<Fernhollow.Game.Economy.Shop.UI.ShopItemHandler>().Single(h => h.item!.id == "market_noads");
        Assert.Equal("$3.99", card.price!.Text);

        // The first click opens the purchase dialog and the second one buys. The step after each
        // click lets the scene act on it before the next line looks at the result.
        card.button!.Click();
        host.Step(1);
        Fernhollow.Game.Economy.Shop.UI.PurchaseDialog.Instance!.buyButton!.Click();
        host.Step(1);

        Assert.True(AdvertRemoval.IsRemoved);
        Assert.Equal(("Owned", false), (card.price.Text, card.button.Interactable));
    }
}
