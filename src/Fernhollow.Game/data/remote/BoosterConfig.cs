namespace Fernhollow.Game.Data.Remote;

/// <summary>Remote booster prices and visuals.</summary>
public sealed class BoosterConfig
{
    /// <summary>The alternative booster visuals.</summary>
    public bool hasNewVisuals = true;

    /// <summary>Coin price of each booster, in the order of the booster list.</summary>
    public List<int> prices = [300, 350, 400];
}
