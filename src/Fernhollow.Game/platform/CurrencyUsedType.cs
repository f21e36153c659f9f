namespace Fernhollow.Game.Platform;

/// <summary>What paid for an item: a store purchase, coins or gems.</summary>
public enum CurrencyUsedType
{
    iap = 0,
    Coin = 1,
    Gem = 2,
}
