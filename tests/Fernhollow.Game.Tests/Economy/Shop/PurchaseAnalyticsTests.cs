/*
 * Checks the analytics events sent for store purchases and currency changes, read back from an
 * in-memory output. A purchase reports itself first and then the currency it changed. A direct
 * change through DataManager reports the amount applied after the balance is held at zero, not the
 * amount asked for.
 */
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Economy.Store;
using Fernhollow.Game.Platform;
using Fernhollow.Game.Platform.Analytics;

namespace Fernhollow.Game.Tests.Economy.Shop;

public sealed class PurchaseAnalyticsTests : IDisposable
{
    private readonly TempPrefs prefs = new();

    public void Dispose() => prefs.Dispose();

    [Fact]
    public void A_store_purchase_reports_the_purchase_then_each_currency_it_changed()
    {
        var game = new ShopGame(prefs.Path);
        var output = (MemoryAnalyticsOutput)PublisherSdk.Current.Analytics.Output;
        // Events from starting the game are dropped, so the list below holds only what the
        // purchases send.
        output.Clear();

        game.BuyOffer("com.fernhollow.gems_small", StoreOutcome.Succeed);
        game.BuyOffer("com.fernhollow.coins_small", StoreOutcome.Succeed);

        // The purchase's own properties travel as the custom event's context too, where "type" is the product.
        var events = output.Events.Select(e => (e.Name, e.Name == "PurchaseDone" ? e.Context["type"]?.GetValue<string>() : e["currency"] ?? e["item"], e["amount"] ?? e["nbUnits"])).ToList();
        // Each entry is the event name, its subject and the amount. Gems are reported as a
        // currency and coins as an item, and the purchase event has no amount in these two fields.
        Assert.Equal(
        [
            ("PurchaseDone", "com.fernhollow.gems_small", null),
            ("currency_transaction", "hard_currency", "50"),
            ("PurchaseDone", "com.fernhollow.coins_small", null),
            ("item_transaction", "GOLD", "1000"),
        ], events);
    }

    /// <summary>
    /// Asking for -500 with 120 gems reports -120, the same figure that goes into the spent total.
    /// </summary>
    [Theory]
    [InlineData(120, -500, 0, -120, "-120")]
    [InlineData(120, -20, 100, -20, "-20")]
    [InlineData(120, 30, 150, 0, "30")]
    public void A_currency_change_is_reported_with_the_amount_that_really_applied(int balance, int amount, int after, int spent, string reported)
    {
        // The host comes first, because the platform start and the static Prefs calls work on the
        // current one.
        _ = new HeadlessHost();
        PlatformStartup.Create();
        Prefs.SetInt("OB_Cur_Hard", balance);
        var output = (MemoryAnalyticsOutput)PublisherSdk.Current.Analytics.Output;

        DataManager.AddHard(amount, "shop", AnalyticsHelper.CurrencyTransactionType.Gameplay);

        Assert.Equal((after, spent), (DataManager.Hard, DataManager.SpentHard.Value));
        // The filter ignores other events but still fails if the change is reported twice.
        var sent = Assert.Single(output.Events, e => e.Name == "currency_transaction");
        Assert.Equal((reported, "Shop", "hard_currency"), (sent["amount"], sent["placement"], sent["currency"]));
    }
}
