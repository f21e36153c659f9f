using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Economy.Shop.UI;

/// <summary>The layer that blocks the shop while the store works on a purchase: shown when one starts, hidden when it ends.</summary>
public sealed class IAPWaitView : Component
{
    /// <summary>The layer.</summary>
    public GameObject? _content;

    /// <summary>True while shown.</summary>
    public bool IsShown => _content is { ActiveSelf: true };

    /// <inheritdoc />
    protected override void Awake()
    {
        _content?.SetActive(false);
        ShopEvents.IAPStart += Show;
        ShopEvents.IAPDone += Hide;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        ShopEvents.IAPStart -= Show;
        ShopEvents.IAPDone -= Hide;
    }

    private void Show() => _content?.SetActive(true);

    private void Hide(bool success) => _content?.SetActive(false);
}
