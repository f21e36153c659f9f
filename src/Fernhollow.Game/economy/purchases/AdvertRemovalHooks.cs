namespace Fernhollow.Game.Economy.Purchases;

// TEMP until the advert manager lands.
internal static class AdvertRemovalHooks
{
    public static void Apply()
    {
    }
}
