/*
 * Checks the path of a store purchase from payment to grant, including refusals, restarts and
 * restores. A ShopGame connects the shop to a local store and records finished waits, notices and
 * granted bundles. Restarts are played by closing one game and opening another on the same
 * preference file, so whatever must survive has to be stored there. Some tests skip the store and
 * hand a signed receipt straight to its listener.
 */
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Economy.Purchases;
using Fernhollow.Game.Economy.Store;

namespace Fernhollow.Game.Tests.Economy.Shop;

public sealed class PurchaseFlowTests : IDisposable
{
    private const string CoinPouch = "com.fernhollow.coins_small";
    private readonly TempPrefs prefs = new();

    public void Dispose() => prefs.Dispose();

    /// <summary>
    /// With ArriveTwice the same purchase is delivered two times: the first grants 1000 coins and
    /// ends with true, the second ends with false and a notice, and the balance stays at 1000.
    /// </summary>
    [Theory]
    [InlineData(StoreOutcome.Succeed, 1000, new[] { true }, null)]
    [InlineData(StoreOutcome.Cancel, 0, new[] { false }, "Purchase cancelled.")]
    [InlineData(StoreOutcome.Fail, 0, new[] { false }, "The purchase failed: The payment was declined.")]
    [InlineData(StoreOutcome.ArriveTwice, 1000, new[] { true, false }, "was already granted")]
    public void A_store_answer_grants_the_coin_pouch_once_or_not_at_all_and_ends_every_wait(StoreOutcome outcome, int coins, bool[] done, string? notice)
    {
        var game = new ShopGame(prefs.Path);

        game.BuyOffer(CoinPouch, outcome);

        Assert.Equal(coins, ShopGame.Coins);
        Assert.Equal(done, game.Done);
        if (notice is null)
            Assert.Empty(game.Notices);
        else
            Assert.Contains(notice, Assert.Single(game.Notices));
        Assert.Equal(coins > 0 ? 1 : 0, game.Bundles.Count);
        // A purchase left waiting would mean that the store never finished it, even if the coins
        // are right.
        Assert.Null(game.Store.Waiting);
    }

    [Fact]
    public void A_receipt_signed_with_another_key_is_refused_with_a_message_and_not_delivered_again()
    {
        // The replacement store has the same catalogue but signs with a different key, so the sale
        // itself succeeds and only the game's receipt check can refuse it.
        var game = new ShopGame(prefs.Path, store => PurchaseServices.Store = new LocalStore(store.Catalogue, new ReceiptSignature("not the game's key")));

        game.BuyOffer(CoinPouch, StoreOutcome.Succeed);

        Assert.Equal(0, ShopGame.Coins);
        Assert.Equal([false], game.Done);
        Assert.Contains("wrong signature", Assert.Single(game.Notices));
        game.Close();

        // A restart delivers unfinished purchases again. An empty list shows that the refused one
        // was closed and not left pending.
        var restarted = new ShopGame(prefs.Path);
        Assert.Equal(0, ShopGame.Coins);
        Assert.Empty(restarted.Done);
    }

    /// <summary>
    /// In the first row the receipt is validly signed but names a different product from the one
    /// announced. In the second both names agree, but the catalogue does not hold that product.
    /// </summary>
    [Theory]
    [InlineData("com.fernhollow.coins_small", "com.fernhollow.coins_large", "is for")]
    [InlineData("com.example.elsewhere", "com.example.elsewhere", "is not sold in this game")]
    public void A_valid_receipt_for_the_wrong_or_an_unsold_product_grants_nothing(string receiptProduct, string announced, string notice)
    {
        var game = new ShopGame(prefs.Path);
        var receipt = Signed("R-1", receiptProduct);

        game.Store.Listener!.OnPurchaseComplete(announced, receipt);

        Assert.Equal(0, ShopGame.Coins);
        Assert.Equal([false], game.Done);
        Assert.Contains(notice, Assert.Single(game.Notices));
    }

    [Fact]
    public void A_product_the_store_does_not_sell_fails_with_a_message_and_grants_nothing()
    {
        var game = new ShopGame(prefs.Path);

        game.Store.Buy("com.fernhollow.unknown");

        Assert.Equal(0, ShopGame.Coins);
        Assert.Equal([false], game.Done);
        Assert.Contains("does not sell 'com.fernhollow.unknown'", Assert.Single(game.Notices));
    }

    [Fact]
    public void A_receipt_replayed_after_a_restart_is_refused()
    {
        var first = new ShopGame(prefs.Path);
        first.Store.Listener!.OnPurchaseComplete(CoinPouch, Signed("R-7", CoinPouch));
        Assert.Equal(1000, ShopGame.Coins);
        first.Close();

        var again = new ShopGame(prefs.Path);
        // The new game shares no memory with the first, so the refusal depends on the receipt id
        // having been saved with the preferences.
        again.Store.Listener!.OnPurchaseComplete(CoinPouch, Signed("R-7", CoinPouch));

        Assert.Equal(1000, ShopGame.Coins);
        Assert.Contains("already granted", Assert.Single(again.Notices));
    }

    [Fact]
    public void A_purchase_paid_while_the_game_could_not_grant_it_is_granted_on_the_next_start_exactly_once()
    {
        // The block ends before the next game opens, which leaves a paid purchase in the
        // preference file that nobody has granted.
        using (new DeafRun(prefs.Path, out var store))
        {
            store.Script.Enqueue(StoreOutcome.Succeed);
            store.Buy(CoinPouch);
        }

        var next = new ShopGame(prefs.Path);
        Assert.Equal(1000, ShopGame.Coins);
        Assert.Equal([true], next.Done);
        next.Close();

        // A third start proves that the grant also closed the purchase: nothing arrives and the
        // coins stay at 1000.
        var later = new ShopGame(prefs.Path);
        Assert.Equal(1000, ShopGame.Coins);
        Assert.Empty(later.Done);
    }

    [Fact]
    public void An_offer_sold_once_and_bought_again_ends_the_wait_without_a_second_grant()
    {
        var game = new ShopGame(prefs.Path);

        game.BuyOffer("com.fernhollow.starter_bundle", StoreOutcome.Succeed);
        game.BuyOffer("com.fernhollow.starter_bundle", StoreOutcome.Succeed);

        Assert.Equal(2500, ShopGame.Coins);
        // The second purchase also ends with true, although it adds no bundle and the coins stay
        // at 2500.
        Assert.Equal([true, true], game.Done);
        Assert.Single(game.Bundles);
    }

    [Fact]
    public void Restoring_brings_back_the_removal_of_adverts_without_granting_the_bundle_coins_again()
    {
        var game = new ShopGame(prefs.Path);
        game.BuyOffer("com.fernhollow.noads_bundle", StoreOutcome.Succeed);
        Assert.True(AdvertRemoval.IsRemoved);
        // Removing the key drops the no-adverts state while the store's record of the purchase
        // remains, so only the restore can bring it back.
        Prefs.DeleteKey(AdvertRemoval.NoAdsKey);

        IAPManager.Instance!.RestorePurchase();

        Assert.True(AdvertRemoval.IsRemoved);
        // The 1500 coins come from the purchase; a restore that granted the bundle again would
        // double them.
        Assert.Equal(1500, ShopGame.Coins);
        Assert.Equal("Your purchases were restored.", game.Notices.Last());
    }

    [Fact]
    public void A_store_offer_sold_again_and_again_is_marked_bought_yet_granted_on_every_purchase()
    {
        var game = new ShopGame(prefs.Path);
        var pouch = ShopGame.Offer(CoinPouch);
        // Giving the pouch a preference key makes it keep a bought mark. The mark must not block
        // this repeatable product, so two purchases give 2000 coins.
        pouch.PlayerPref = "OB_Offer_Pouch";

        game.BuyOffer(CoinPouch, StoreOutcome.Succeed);
        game.BuyOffer(CoinPouch, StoreOutcome.Succeed);

        Assert.Equal(2000, ShopGame.Coins);
        Assert.True(pouch.AlreadyBought);
        Assert.Equal(2, game.Bundles.Count);
    }

    [Fact]
    public void A_product_owned_for_good_is_not_sold_twice()
    {
        var game = new ShopGame(prefs.Path);
        game.BuyOffer("com.fernhollow.noads_bundle", StoreOutcome.Succeed);
        // The offer's own bought mark is cleared so that the second attempt gets as far as the
        // store. The refusal then comes from the store's ownership record.
        Prefs.DeleteKey("OB_Offer_NoAdsBundle");

        game.BuyOffer("com.fernhollow.noads_bundle", StoreOutcome.Succeed);

        Assert.Equal(1500, ShopGame.Coins);
        Assert.Equal([true, false], game.Done);
        Assert.Contains("You already own No Ads Bundle", Assert.Single(game.Notices));
    }

    [Fact]
    public void Restoring_with_nothing_owned_says_so_and_keeps_adverts()
    {
        var game = new ShopGame(prefs.Path);
        // The pouch is paid for but not owned for good, so there is still nothing to restore.
        game.BuyOffer(CoinPouch, StoreOutcome.Succeed);

        IAPManager.Instance!.RestorePurchase();

        Assert.False(AdvertRemoval.IsRemoved);
        Assert.Equal("There was nothing to restore.", Assert.Single(game.Notices));
    }

    /// <summary>
    /// Signs with the game's own settings, so the receipt passes the signature check. The id,
    /// product and time in the receipt must equal the signed ones, or it would be refused as
    /// wrongly signed.
    /// </summary>
    private static StoreReceipt Signed(string id, string product) =>
        new(id, product, 1_767_225_600, ReceiptSignature.FromSettings().Sign(id, product, 1_767_225_600));

    // A run whose store takes the payment but whose game never hears of it (closed before the answer arrived).
    private sealed class DeafRun : IDisposable, IStoreListener
    {
        private readonly Fernhollow.Engine.Hosting.HeadlessHost host;

        public DeafRun(string path, out LocalStore store)
        {
            host = new Fernhollow.Engine.Hosting.HeadlessHost(preferences: PreferenceStore.Open(path));
            store = PurchaseServices.Store;
            // This object registers in place of the game's own listener, so the store's answers
            // end in the empty methods below.
            store.Initialize(this);
        }

        /// <summary>
        /// Clears the current services so that the next game starts without this run's host.
        /// </summary>
        public void Dispose() => Fernhollow.Engine.EngineServices.ClearCurrent();

        public void OnInitialized()
        {
        }

        /// <summary>
        /// The receipt is neither granted nor confirmed here, so the purchase stays open and is
        /// delivered again on the next start.
        /// </summary>
        public void OnPurchaseComplete(string productId, StoreReceipt receipt)
        {
        }

        public void OnPurchaseRestored(string productId, StoreReceipt receipt)
        {
        }

        public void OnPurchaseFailed(string productId, StoreFailureReason reason, string description)
        {
        }
    }
}
