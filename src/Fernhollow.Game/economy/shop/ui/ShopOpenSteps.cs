using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Game.Economy.Purchases;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Open;

namespace Fernhollow.Game.Economy.Shop.UI;

/// <summary>The routes to the shop's screens for the window's <c>--open</c>: the shop, its purchase confirmation and a granted bundle.</summary>
public static class ShopOpenSteps
{
    /// <summary>The offer the confirmation and the granted bundle show.</summary>
    public const string ShownOffer = "com.fernhollow.starter_bundle";

    /// <summary>Into the level, then the shop on its featured offers.</summary>
    public static IEnumerator Shop()
    {
        yield return OpenSteps.InLevel();
        ShopEvents.RaiseShopView(true);
        yield return Wait.Until(() => ShopView.Instance is { IsActiveAndEnabled: true }, "the shop");
    }

    /// <summary>The shop on its coin packs, where a player short of coins lands.</summary>
    public static IEnumerator Coins()
    {
        yield return Shop();
        ShopView.Instance!.ShowCategory(ShopView.Category.Soft);
    }

    /// <summary>The catalogue shop.</summary>
    public static IEnumerator Market()
    {
        yield return Shop();
        ShopView.Instance!.ShowCatalogue();
    }

    /// <summary>The shop with the store's confirmation of the starter bundle.</summary>
    public static IEnumerator Dialog()
    {
        yield return Shop();
        ClickBuy();
        yield return Wait.Until(() => PurchaseDialog.Instance is { IsOpen: true }, "the purchase confirmation");
    }

    /// <summary>The starter bundle bought: the popup of what it gave.</summary>
    public static IEnumerator Granted()
    {
        yield return Dialog();
        PurchaseDialog.Instance!.buyButton!.Click();
        yield return Wait.Until(() => GrantedBundlePopup.Instance is { IsOpen: true }, "the granted bundle");
    }

    private static void ClickBuy()
    {
        var card = ShopView.Instance!.Elements.First(e => e.Config?.ID == ShownOffer);
        card.PurchaseButton!.Click();
    }
}
