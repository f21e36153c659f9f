using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Economy.Shop;

/// <summary>The shop screen with its small and full lists of offers.</summary>
public sealed partial class ShopView : Component
{
}
