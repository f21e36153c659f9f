namespace Fernhollow.Game.Economy.Purchases;

// TEMP until the reward controller lands: coins and boosters go through it.
internal static class RewardPath
{
    public static void GrantCoins(int amount, PlacementType placement) => CoinWallet.Add(amount);

    public static void GrantBooster(RewardType type, int amount, PlacementType placement) => Fernhollow.Engine.Storage.Prefs.SetInt(type.ToString(), Fernhollow.Engine.Storage.Prefs.GetInt(type.ToString()) + amount);
}
