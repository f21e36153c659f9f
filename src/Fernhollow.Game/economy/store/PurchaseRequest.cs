namespace Fernhollow.Game.Economy.Store;

/// <summary>A purchase waiting for the player's answer in the store's confirmation.</summary>
public sealed class PurchaseRequest
{
    private readonly Action<StoreOutcome> answer;
    private bool answered;

    internal PurchaseRequest(StoreProduct product, Action<StoreOutcome> answer)
    {
        Product = product;
        this.answer = answer;
    }

    /// <summary>The product being bought.</summary>
    public StoreProduct Product { get; }

    /// <summary>Gives the answer; only the first answer counts.</summary>
    public void Answer(StoreOutcome outcome)
    {
        if (answered)
            return;
        answered = true;
        answer(outcome);
    }
}
