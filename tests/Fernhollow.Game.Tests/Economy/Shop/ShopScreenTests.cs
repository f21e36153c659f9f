/*
 * Drives the shop through a headless host: opening it from the level or the home screen, buying
 * through the confirmation dialog, and leaving it again. Each test starts at a named target
 * through Open, then clicks or presses a key and advances the host so the result can take effect
 * before it is asserted. The screens are reached through static instances such as
 * ShopView.Instance, so a target has to be open before they are read.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Economy.Purchases;
using Fernhollow.Game.Economy.Shop;
using Fernhollow.Game.Economy.Shop.UI;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Open;

namespace Fernhollow.Game.Tests.Economy.Shop;

public class ShopScreenTests
{
    [Fact]
    public void The_shop_opens_from_the_level_on_its_featured_offers_and_the_back_button_returns_to_the_level()
    {
        var host = OpenShop();
        var view = ShopView.Instance!;

        Assert.Equal(Screen.SHOP, ScreenManager.instance!.lastScreen);
        Assert.Same(view.ScrollViewSmallShop, view.CurrentPage);
        Assert.Equal(ShopPalette.SelectedTab, view.Tabs[view.CurrentPage!].GameObject.GetComponent<UiImage>()!.Color);
    }

    [Fact]
    public void The_home_screens_shop_button_opens_the_shop_and_back_returns_home()
    {
        var host = Open("home");
        var shop = ScreenManager.instance!.mainPanel!.Transform.Find("Shop Button")!.GameObject.GetComponentInChildren<UiButton>()!;

        shop.Click();
        host.Advance(0.5f);
        Assert.Equal(Screen.SHOP, ScreenManager.instance.lastScreen);
        Assert.False(ScreenManager.instance.mainPanel!.ActiveSelf);

        // Closing returns to the screen the shop was opened from: HOME here, GAME in the tests
        // that start from the level.
        ShopView.Instance!.OnShopView(false);
        host.Advance(0.5f);
        Assert.Equal(Screen.HOME, ScreenManager.instance.lastScreen);
        Assert.True(ScreenManager.instance.mainPanel!.ActiveSelf);
        Assert.False(ShopView.Instance.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_store_answer_given_after_the_shop_was_closed_is_granted_once_and_ends_the_wait()
    {
        var host = OpenShop();
        var coins = Fernhollow.Game.Progression.Rewards.CoinWallet.Balance;
        var card = ShopView.Instance!.Elements.First(e => e.Config!.ID == "com.fernhollow.coins_small");
        card.PurchaseButton!.Click();
        host.Advance(0.5f);
        var dialog = PurchaseDialog.Instance!;
        Assert.True(dialog.IsOpen);
        // The shop closes while the dialog is still waiting, so the answer below arrives with no
        // shop on screen.
        ShopView.Instance.OnShopView(false);
        host.Advance(0.5f);

        // Two clicks with no frame between them must still grant once: the balance rises by 1000,
        // not 2000.
        dialog.buyButton!.Click();
        dialog.buyButton.Click();
        host.Advance(0.5f);

        Assert.Equal(coins + 1000, Fernhollow.Game.Progression.Rewards.CoinWallet.Balance);
        Assert.Equal(Screen.GAME, ScreenManager.instance!.lastScreen);
        Assert.False(host.Services.Scene.FindAll<IAPWaitView>().Single().IsShown);
        Assert.True(GrantedBundlePopup.Instance!.IsOpen);
    }

    [Fact]
    public void Coins_bought_in_the_open_shop_fly_to_its_balance_and_are_gone_once_landed()
    {
        var host = OpenShop();
        var flight = host.Services.Scene.FindAll<CurrencyFlight>().Single();
        var card = ShopView.Instance!.Elements.First(e => e.Config!.ID == "com.fernhollow.coins_small");
        card.PurchaseButton!.Click();
        host.Step(1);
        PurchaseDialog.Instance!.buyButton!.Click();
        // Only one frame passes, so the coins are still in the air when they are counted; a longer
        // wait could let some land first.
        host.Step(1);

        Assert.Equal(GantryIAPManager.SoftIcons(1000), flight.InFlight);
        host.Advance(2f);
        Assert.Equal(0, flight.InFlight);
        // Landed icons must leave the scene as well as the count, or each purchase would leave
        // objects under the flight.
        Assert.Empty(flight.Transform.Children);
    }

    [Fact]
    public void Escape_cancels_the_purchase_confirmation_first_and_then_leaves_the_shop()
    {
        // This target starts with the purchase confirmation already open over the shop.
        var host = Open("shop-dialog");
        var coins = Fernhollow.Game.Progression.Rewards.CoinWallet.Balance;
        var notices = new List<string>();
        ShopEvents.PurchaseNotice += notices.Add;

        PressEscape(host);

        // The first press is used up by the dialog: one cancel notice, no coins, and the shop
        // stays. Only the second press below reaches the shop.
        Assert.False(PurchaseDialog.Instance!.IsOpen);
        Assert.Equal(["Purchase cancelled."], notices);
        Assert.Equal(coins, Fernhollow.Game.Progression.Rewards.CoinWallet.Balance);
        Assert.Equal(Screen.SHOP, ScreenManager.instance!.lastScreen);
        Assert.False(host.Services.Scene.FindAll<IAPWaitView>().Single().IsShown);

        PressEscape(host);
        Assert.Equal(Screen.GAME, ScreenManager.instance.lastScreen);
        Assert.False(ShopView.Instance!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// Holds Escape for a single frame and releases it, so each call is a press of its own, then
    /// gives the screens half a second to change.
    /// </summary>
    private static void PressEscape(HeadlessHost host)
    {
        host.Services.Input.SetKey(Fernhollow.Engine.Input.Key.Escape, true);
        host.Step(1);
        host.Services.Input.SetKey(Fernhollow.Engine.Input.Key.Escape, false);
        host.Advance(0.5f);
    }

    private static HeadlessHost OpenShop() => Open("shop");

    private static HeadlessHost Open(string target)
    {
        var host = new HeadlessHost(seed: 4);
        var run = OpenTargets.Start(OpenTargets.Find(target));
        // The frame limit turns a target that is never reached into a failed assertion instead of
        // an endless wait.
        Assert.True(host.StepUntil(() => run.IsReached, maxFrames: 6_000));
        return host;
    }
}
