namespace Fernhollow.Game.Economy.Shop;

/// <summary>An offer given away: taking it completes it at once.</summary>
public sealed class FreePurchaseConfig : PurchaseConfig
{
    /// <inheritdoc />
    public override OfferKind Kind => OfferKind.Free;

    /// <inheritdoc />
    public override void DoPurchase(Action callback, Action onStep, string placement) => callback();

    /// <inheritdoc />
    public override string GetPrice() => "Free";
}
