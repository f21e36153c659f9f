using Fernhollow.Engine.UI;
using Fernhollow.Game.Economy.Store;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Economy.Shop.UI;

/// <summary>
/// The local store's confirmation: the product, its price, and Buy, Cancel or a declined payment. Escape cancels.
/// Only the first answer counts, so a double click never buys twice.
/// </summary>
public sealed class PurchaseDialog : UniquePopupWindow<PurchaseDialog>
{
    /// <summary>The product's name.</summary>
    public UiText? productText;

    /// <summary>The product's price.</summary>
    public UiText? priceText;

    /// <summary>Confirms the payment.</summary>
    public UiButton? buyButton;

    /// <summary>Cancels the purchase.</summary>
    public UiButton? cancelButton;

    /// <summary>Has the payment declined, as a card could be.</summary>
    public UiButton? declineButton;

    /// <summary>The purchase waiting for the answer, or null.</summary>
    public PurchaseRequest? Request { get; private set; }

    /// <summary>Asks the player about <paramref name="request"/>.</summary>
    public void Ask(PurchaseRequest request)
    {
        Request = request;
        if (productText is not null)
            productText.Text = request.Product.title;
        if (priceText is not null)
            priceText.Text = request.Product.LocalizedPriceString;
        Show();
    }

    /// <summary>Gives <paramref name="outcome"/> as the answer and closes.</summary>
    public void Answer(StoreOutcome outcome)
    {
        var request = Request;
        Request = null;
        Hide();
        request?.Answer(outcome);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        base.Awake();
        EscapeAction = () => Answer(StoreOutcome.Cancel);
    }
}
