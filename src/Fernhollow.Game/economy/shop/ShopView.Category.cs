namespace Fernhollow.Game.Economy.Shop;

/// <summary>The shop screen's sections.</summary>
public sealed partial class ShopView
{
    /// <summary>A section of the full shop.</summary>
    public enum Category
    {
        /// <summary>Special offers at the top.</summary>
        SpecialOffer = 0,

        /// <summary>Booster chests.</summary>
        Chests = 1,

        /// <summary>Gem packs.</summary>
        Hard = 2,

        /// <summary>Coin packs.</summary>
        Soft = 3,
    }
}
