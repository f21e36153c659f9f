namespace Fernhollow.Game.Economy.Shop;

// TEMP until the advert manager lands.
internal static class ShopAdverts
{
    public static bool AreAdsImplemented => false;

    public static void ShowRewarded(string placement, Action<bool> done) => done(false);
}
