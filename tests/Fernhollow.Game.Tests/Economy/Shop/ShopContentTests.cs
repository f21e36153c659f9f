/*
 * Checks that shop content is validated as it loads: the game's own content must load, and a bad
 * offer or catalogue item must be refused with an error that names its field. The refusal tests go
 * through the private Load, which wraps JSON fragments from a test in a complete shop document,
 * parses it beside a fixed two-product store catalogue and hands both to ShopContent.Create. The
 * expected field path in each inline case shows which rule did the refusing.
 */
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Economy.Shop;
using Fernhollow.Game.Economy.Store;

namespace Fernhollow.Game.Tests.Economy.Shop;

public class ShopContentTests
{
    /// <summary>
    /// Store offers and catalogue items are checked against these two products. Only com.test.noads
    /// is named as noAdsProductId, so an offer that sells com.test.coins with HasNoAds contradicts
    /// this catalogue.
    /// </summary>
    private const string Products = """
        { "products": [
            { "productId": "com.test.coins", "title": "Coins", "price": 0.99, "isoCurrencyCode": "USD", "consumable": true },
            { "productId": "com.test.noads", "title": "No Ads", "price": 2.99, "isoCurrencyCode": "USD", "consumable": false } ],
          "noAdsProductId": "com.test.noads" }
        """;

    [Fact]
    public void The_shipped_shop_loads()
    {
        var shop = ShopContent.Load(ContentLoader.FromDefaultRoot());

        Assert.Contains(shop.Shop.offers, o => o.Kind == OfferKind.Store);
        // Walks the enum itself, so a newly added OfferKind fails here until the shop content has
        // an offer of that kind.
        Assert.All(Enum.GetValues<OfferKind>(), kind => Assert.Contains(shop.Shop.offers, o => o.Kind == kind));
    }

    [Theory]
    [InlineData("""{ "kind": "Soft", "ID": "a", "Title": "A", "Price": 0, "SoftQuantity": 5 }""", "offers[0].Price")]
    [InlineData("""{ "kind": "Hard", "ID": "a", "Title": "A", "Price": -3, "SoftQuantity": 5 }""", "offers[0].Price")]
    [InlineData("""{ "kind": "Free", "ID": "a", "Title": "A", "SoftQuantity": -5, "HardQuantity": 2 }""", "offers[0].SoftQuantity")]
    [InlineData("""{ "kind": "Free", "ID": "a", "Title": "A" }""", "offers[0]")]
    [InlineData("""{ "kind": "Free", "ID": "a", "Title": "A", "HasBooster": true, "boosters": [ { "RewardType": "BOOSTER_Shuffler", "Amount": 0 } ] }""", "offers[0].boosters[0].Amount")]
    [InlineData("""{ "kind": "Free", "ID": "a", "Title": "A", "HasBooster": true, "boosters": [ { "RewardType": "GOLD", "Amount": 5 } ] }""", "offers[0].boosters[0].RewardType")]
    [InlineData("""{ "kind": "RewardedAdvert", "ID": "a", "Title": "A", "RVCount": 0, "HoursDelay": 2, "SoftQuantity": 5 }""", "offers[0].RVCount")]
    [InlineData("""{ "kind": "Store", "ID": "com.test.unknown", "Title": "A", "SoftQuantity": 5 }""", "offers[0].ID")]
    [InlineData("""{ "kind": "Store", "ID": "com.test.coins", "Title": "A", "HasNoAds": true }""", "offers[0].HasNoAds")]
    [InlineData("""{ "kind": "Free", "ID": "a", "Title": "A", "SoftQuantity": 5, "OnlyOnce": true }""", "offers[0].PlayerPref")]
    [InlineData("""{ "kind": "Chest", "ID": "a", "Title": "A", "SoftQuantity": 5 }""", "offers[0]")]
    public void A_bad_offer_is_refused_naming_the_offers_file_and_its_field(string offer, string field)
    {
        var error = Assert.Throws<ContentValidationException>(() => Load("[" + offer + "]", "[]"));

        Assert.Equal(ShopData.ContentPath, error.File);
        // The expected path is a prefix: "offers[0]" also accepts an error on a deeper field of
        // that offer, while the file above must match exactly.
        Assert.StartsWith(field, error.Field);
    }

    [Theory]
    [InlineData("""{ "id": "i", "productID": "com.test.coins", "definition": "D", "rewardType": "GOLD", "rewardValue": 0 }""", "rewardValue")]
    [InlineData("""{ "id": "i", "productID": "com.test.coins", "definition": "D", "rewardType": "NOADS", "rewardValue": 1 }""", "rewardType")]
    [InlineData("""{ "id": "i", "productID": "com.test.coins", "definition": "D", "rewardType": "STAR", "rewardValue": 1 }""", "rewardType")]
    public void A_bad_catalogue_item_is_refused(string item, string field)
    {
        var error = Assert.Throws<ContentValidationException>(() => Load("[]", "[" + item + "]"));

        // Load puts the item alone in a single list, so both indexes are 0 and the whole path can
        // be compared.
        Assert.Equal("shop.shopLists[0].shopItems[0]." + field, error.Field);
    }

    [Fact]
    public void A_product_sold_by_an_offer_and_a_catalogue_item_is_refused_so_one_purchase_has_one_owner()
    {
        // Both sellers name com.test.coins with an amount of 5, so the clash between them is what
        // must be refused.
        var error = Assert.Throws<ContentValidationException>(() => Load(
            """[ { "kind": "Store", "ID": "com.test.coins", "Title": "A", "SoftQuantity": 5 } ]""",
            """[ { "id": "i", "productID": "com.test.coins", "definition": "D", "rewardType": "GOLD", "rewardValue": 5 } ]"""));

        Assert.Contains("one seller", error.Problem);
    }

    private static ShopContent Load(string offers, string items)
    {
        var products = ContentLoader.Parse<StoreCatalogue>(Products, StoreCatalogue.ContentPath);
        // Both arguments must be whole JSON arrays, "[]" for none. With two dollar signs only
        // doubled braces insert a value, so the closing JSON braces are kept apart by spaces.
        var shop = ContentLoader.Parse<ShopData>(
            $$"""{ "offers": {{offers}}, "smallShop": [], "shop": { "name": "M", "shopLists": [ { "definition": "M", "id": "m", "shopItems": {{items}} } ] } }""",
            ShopData.ContentPath);
        return ShopContent.Create(products, shop);
    }
}
