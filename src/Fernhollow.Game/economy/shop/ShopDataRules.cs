/*
 * Checks the parsed shop data against the store's products before ShopContent is built from it.
 * Validate walks the offers first, sending each one through Bundle for what it grants and Price
 * for how it is paid. It then resolves the small shop's ids, runs Catalogue over the catalogue
 * items, and finally compares offers with catalogue items so that no product has two sellers. The
 * shared ContentCheck receives each condition with the path of the field, such as offers[2].Price,
 * so an error points into the JSON.
 */
using Fernhollow.Game.Data.ContentLoading;
using Fernhollow.Game.Economy.Store;
using Fernhollow.Game.Progression.Rewards;

namespace Fernhollow.Game.Economy.Shop;

/// <summary>The checks of the offers file: prices and bundles above zero, known products, one id per offer.</summary>
internal static class ShopDataRules
{
    public static void Validate(ShopData shop, StoreCatalogue products, ContentCheck check)
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < shop.offers.Count; i++)
        {
            var offer = shop.offers[i];
            var at = $"{nameof(ShopData.offers)}[{i}]";
            check.Require(offer.ID.Length > 0, $"{at}.{nameof(PurchaseConfig.ID)}", "must not be empty");
            // Add returns false when the id is already in the set, which is how a repeat is
            // caught. The same call fills the set that the small shop check reads below, so that
            // check must come after this loop has seen every offer.
            check.Require(ids.Add(offer.ID), $"{at}.{nameof(PurchaseConfig.ID)}", $"repeats '{offer.ID}'");
            check.Require(!string.IsNullOrWhiteSpace(offer.Title), $"{at}.{nameof(PurchaseConfig.Title)}", "must not be empty");
            Bundle(offer, at, check);
            Price(offer, products, at, check);
        }

        for (var i = 0; i < shop.smallShop.Count; i++)
            check.Require(ids.Contains(shop.smallShop[i]), $"{nameof(ShopData.smallShop)}[{i}]", $"'{shop.smallShop[i]}' is not an offer id");

        Catalogue(shop.shop, products, check);
        // An offer paid through the store uses its own ID as the product id, so those IDs start
        // the set of products already taken. Each catalogue item then adds its productID: with an
        // offer "gems_a" in the set, an item selling "gems_a" makes Add return false, as do two
        // items that share a product.
        var sellers = shop.offers.OfType<IAPPurchaseConfig>().Select(o => o.ID).ToHashSet(StringComparer.Ordinal);
        var lists = shop.shop.shopLists;
        for (var l = 0; l < lists.Count; l++)
        {
            for (var i = 0; i < lists[l].shopItems.Count; i++)
                check.Require(sellers.Add(lists[l].shopItems[i].productID), $"shop.shopLists[{l}].shopItems[{i}].{nameof(ShopItem.productID)}", $"'{lists[l].shopItems[i].productID}' is already sold elsewhere; each product has one seller, so a purchase is granted once");
        }
    }

    private static void Bundle(PurchaseConfig offer, string at, ContentCheck check)
    {
        check.Require(offer.SoftQuantity >= 0, $"{at}.{nameof(PurchaseConfig.SoftQuantity)}", "must not be negative");
        check.Require(offer.HardQuantity >= 0, $"{at}.{nameof(PurchaseConfig.HardQuantity)}", "must not be negative");
        check.Require(offer.SkipItQuantity >= 0, $"{at}.{nameof(PurchaseConfig.SkipItQuantity)}", "must not be negative");
        check.Require(offer.PercentOff is >= 0 and <= 100, $"{at}.{nameof(PurchaseConfig.PercentOff)}", "must be from 0 to 100");
        check.Require(!offer.OnlyOnce || offer.PlayerPref.Length > 0, $"{at}.{nameof(PurchaseConfig.PlayerPref)}", "must name a key for an offer sold once, or it could be bought again");
        // The comparison with 0 binds tighter than ==, so this asks whether the flag agrees with
        // the list. True with an empty list fails, and so does false with one booster listed.
        check.Require(offer.HasBooster == offer.boosters.Count > 0, $"{at}.{nameof(PurchaseConfig.boosters)}", offer.HasBooster ? "must list the boosters granted" : "lists boosters but HasBooster is false");
        for (var b = 0; b < offer.boosters.Count; b++)
        {
            var booster = offer.boosters[b];
            check.Require(RewardKinds.IsBooster(booster.RewardType), $"{at}.{nameof(PurchaseConfig.boosters)}[{b}].{nameof(RewardBase.RewardType)}", $"{booster.RewardType} is not a booster a bundle can grant");
            check.Require(booster.Amount > 0, $"{at}.{nameof(PurchaseConfig.boosters)}[{b}].{nameof(RewardBase.Amount)}", "must be above 0");
        }

        // HasBooster alone is enough here because the checks above tie it to a non-empty list of
        // positive amounts. SkipItQuantity does not count towards this rule.
        check.Require(offer.SoftQuantity > 0 || offer.HardQuantity > 0 || offer.HasNoAds || offer.HasBooster, at, "grants nothing: give it coins, gems, boosters or no adverts");
    }

    private static void Price(PurchaseConfig offer, StoreCatalogue products, string at, ContentCheck check)
    {
        switch (offer)
        {
            case SoftPurchaseConfig soft:
                check.Require(soft.Price > 0, $"{at}.{nameof(SoftPurchaseConfig.Price)}", $"must be above 0, not {soft.Price}");
                break;
            case HardPurchaseConfig hard:
                check.Require(hard.Price > 0, $"{at}.{nameof(HardPurchaseConfig.Price)}", $"must be above 0, not {hard.Price}");
                break;
            case RVPurchaseConfig advert:
                check.Require(advert.RVCount > 0, $"{at}.{nameof(RVPurchaseConfig.RVCount)}", $"must be above 0, not {advert.RVCount}");
                // NaN already fails the comparison with 0; IsFinite also rules out positive
                // infinity, which would pass it.
                check.Require(advert.HoursDelay > 0f && float.IsFinite(advert.HoursDelay), $"{at}.{nameof(RVPurchaseConfig.HoursDelay)}", $"must be above 0 hours, not {advert.HoursDelay}");
                break;
            case IAPPurchaseConfig:
                var product = products.Find(offer.ID);
                check.Require(product is not null, $"{at}.{nameof(PurchaseConfig.ID)}", $"'{offer.ID}' is not a product of {StoreCatalogue.ContentPath}");
                // The pattern does not match null either, so an unknown product cannot satisfy
                // this rule for an offer that removes adverts.
                check.Require(!offer.HasNoAds || product is { consumable: false }, $"{at}.{nameof(PurchaseConfig.HasNoAds)}", "needs a product that is not consumable, so a restore brings the removal back");
                break;
        }
    }

    private static void Catalogue(CatalogueShop shop, StoreCatalogue products, ContentCheck check)
    {
        // Created outside the list loop, so an item id must be unique across all lists and not
        // just within its own. Offer ids are kept in a separate set and may match an item id.
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (var l = 0; l < shop.shopLists.Count; l++)
        {
            var list = shop.shopLists[l];
            for (var i = 0; i < list.shopItems.Count; i++)
            {
                var item = list.shopItems[i];
                var at = $"shop.shopLists[{l}].shopItems[{i}]";
                check.Require(ids.Add(item.id), $"{at}.{nameof(ShopItem.id)}", $"repeats '{item.id}'");
                check.Require(products.Find(item.productID) is not null, $"{at}.{nameof(ShopItem.productID)}", $"'{item.productID}' is not a product of {StoreCatalogue.ContentPath}");
                check.Require(RewardKinds.IsSold(item.rewardType), $"{at}.{nameof(ShopItem.rewardType)}", $"{item.rewardType} is not something the catalogue can sell");
                check.Require(item.rewardValue > 0, $"{at}.{nameof(ShopItem.rewardValue)}", $"must be above 0, not {item.rewardValue}");
                // Both sides must be true or both false. The no-ads product granting GOLD gives
                // true == false and fails; another product granting NOADS gives false == true and
                // fails too.
                check.Require((item.productID == products.noAdsProductId) == (item.rewardType == RewardType.NOADS), $"{at}.{nameof(ShopItem.rewardType)}", "the no-ads product, and only it, grants NOADS");
            }
        }
    }
}
