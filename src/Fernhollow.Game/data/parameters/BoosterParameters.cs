namespace Fernhollow.Game.Data.Parameters;

/// <summary>Booster prices and visuals.</summary>
public sealed class BoosterParameters
{
    /// <summary>Use the alternative booster button set and booster reward pictures.</summary>
    public bool hasNewVisuals;

    /// <summary>Coin price of each booster, in the order of the booster list.</summary>
    public List<int> prices = [];
}
