/*
 * Checks that shop offers and catalogue items take the right price and grant the right goods. A
 * ShopGame on a temporary preference file supplies the store, balances and recorded results.
 * Offers are found by id, and store purchases answer from a queued outcome. The remaining tests
 * cover the advert offer's counter and rest time, the price texts and the number of icons a grant
 * sends flying.
 */
using Fernhollow.Engine.Storage;
using Fernhollow.Game.Economy;
using Fernhollow.Game.Economy.Purchases;
using Fernhollow.Game.Economy.Shop;
using Fernhollow.Game.Economy.Store;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Tests.Economy.Shop;

public sealed class OfferGrantTests : IDisposable
{
    private readonly TempPrefs prefs = new();

    public void Dispose() => prefs.Dispose();

    /// <summary>
    /// In booster_chest, 1000 coins less the price of 800 leave 200 and add one shuffler. In
    /// gem_coins, the 20 gems are used up and 2000 coins arrive.
    /// </summary>
    public static TheoryData<string, int, int, int, int, int> Offers => new()
    {
        // offer, coins before, gems before, coins after, gems after, shufflers gained
        { "welcome_gift", 0, 0, 100, 0, 0 },
        { "booster_chest", 1000, 0, 200, 0, 1 },
        { "gem_coins", 0, 20, 2000, 0, 0 },
        { "com.fernhollow.gems_small", 0, 0, 0, 50, 0 },
        { "com.fernhollow.starter_bundle", 0, 0, 2500, 0, 2 },
    };

    [Theory]
    [MemberData(nameof(Offers))]
    public void Every_kind_of_offer_takes_its_price_and_grants_exactly_its_bundle_once(string id, int coins, int gems, int coinsAfter, int gemsAfter, int shufflers)
    {
        var game = new ShopGame(prefs.Path);
        Prefs.SetFloat(CoinBalance.CurrencyKey, coins);
        DataManager.ApplyHard(gems);
        // The player may already hold shufflers, so the test compares the gain and not the total.
        var before = RewardController.Boosters.Count(RewardType.BOOSTER_Shuffler);
        var card = new Fernhollow.Engine.Scene.GameObject("Card").AddComponent<Fernhollow.Game.Economy.Shop.UI.PurchaseElement>();
        card.BackToShopWhenNotEnough = false;
        card.SetConfig(ShopGame.Offer(id));
        game.Store.Script.Enqueue(StoreOutcome.Succeed);

        card.OnClick();
        // The second click must change nothing. After booster_chest only 200 coins remain against
        // a price of 800, and after gem_coins no gems are left.
        card.OnClick();

        Assert.Equal((coinsAfter, gemsAfter), (ShopGame.Coins, DataManager.Hard));
        Assert.Equal(before + shufflers, RewardController.Boosters.Count(RewardType.BOOSTER_Shuffler));
        Assert.Equal(ShopGame.Offer(id).Title, Assert.Single(game.Bundles).Title);
    }

    [Fact]
    public void An_advert_offer_counts_watched_adverts_grants_on_the_last_and_rests_for_its_hours()
    {
        var game = new ShopGame(prefs.Path);
        var offer = (RVPurchaseConfig)ShopGame.Offer("advert_coins");
        var granted = 0;
        // This hands over the callbacks; the grant comes later, from OnAdvertEnded.
        offer.DoPurchase(() => granted++, () => { }, "Shop");
        var prices = new List<string> { offer.GetPrice() };

        // An advert that was not watched to the end leaves the counter at 0/3.
        offer.OnAdvertEnded(false);
        prices.Add(offer.GetPrice());
        for (var i = 0; i < 3; i++)
        {
            offer.OnAdvertEnded(true);
            prices.Add(offer.GetPrice());
        }

        // The third watched advert grants the reward, and the price text changes from a counter to
        // the remaining rest time.
        Assert.Equal(["0/3", "0/3", "1/3", "2/3", "24h 00min"], prices);
        Assert.Equal(1, granted);
        Assert.False(offer.CanPurchase());
        var clock = (Fernhollow.Engine.Timing.FixedWallClock)game.Host.Services.WallClock;
        clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal("23h 59min", offer.GetPrice());
        // Together with the minute above, 24 hours and 1 minute have passed, so the rest is over
        // and the counter starts again at 0/3.
        clock.Advance(TimeSpan.FromHours(24));
        Assert.Equal(("0/3", true), (offer.GetPrice(), offer.CanPurchase()));
    }

    [Theory]
    [InlineData("market_coins", 1200, 0)]
    [InlineData("market_shufflers", 0, 3)]
    public void A_catalogue_item_grants_what_it_is_and_no_coins_for_anything_else(string item, int coins, int shufflers)
    {
        var game = new ShopGame(prefs.Path);
        // Single throws when the id is missing or appears twice across the shop lists.
        var shopItem = ShopContent.Current.Shop.shop.shopLists.SelectMany(l => l.shopItems).Single(i => i.id == item);
        var before = RewardController.Boosters.Count(RewardType.BOOSTER_Shuffler);
        game.Store.Script.Enqueue(StoreOutcome.Succeed);

        IAPManager.Instance!.PurchaseProduct(shopItem);

        // For the shuffler item this expects 0, so a grant that falls back to coins would be
        // caught.
        Assert.Equal(coins, ShopGame.Coins);
        Assert.Equal(before + shufflers, RewardController.Boosters.Count(RewardType.BOOSTER_Shuffler));
        Assert.Equal([true], game.Done);
    }

    /// <summary>
    /// An old price appears only for a discounted offer, such as 800 instead of 1000; otherwise the
    /// text is empty.
    /// </summary>
    [Theory]
    [InlineData("booster_chest", "800", "1000")]
    [InlineData("com.fernhollow.coins_large", "$4.99", "$6.99")]
    [InlineData("gem_coins", "20", "")]
    [InlineData("welcome_gift", "Free", "")]
    public void Prices_and_old_prices_follow_the_discount(string id, string price, string oldPrice)
    {
        // The game is built only for what its construction sets up, which the static offer lookup
        // then uses.
        _ = new ShopGame(prefs.Path);
        var offer = ShopGame.Offer(id);

        Assert.Equal((price, oldPrice), (offer.GetPrice(), offer.GetOldPrice()));
    }

    /// <summary>
    /// Small grants fly one icon per unit, such as 15 coins or 12 gems. Larger ones are capped in
    /// steps: 100 gems give 25 icons and 101 give 50.
    /// </summary>
    [Theory]
    [InlineData(750, 30, 101, 50)]
    [InlineData(15, 15, 100, 25)]
    [InlineData(20_000, 70, 12, 12)]
    public void Grants_fly_as_many_icons_as_their_size_calls_for(int coins, int coinIcons, int gems, int gemIcons) =>
        Assert.Equal((coinIcons, gemIcons), (GantryIAPManager.SoftIcons(coins), GantryIAPManager.HardIcons(gems)));
}
