using System.Collections;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Economy.Shop.UI;

/// <summary>A short message at the top of the screen about a purchase (cancelled, declined, refused), gone after a few seconds.</summary>
public sealed class PurchaseNoticeToast : Component
{
    private const float ShowSeconds = 3f;
    private Routine? hiding;

    /// <summary>The pill holding the message.</summary>
    public GameObject? pill;

    /// <summary>The message.</summary>
    public UiText? message;

    /// <summary>The message on screen, or null.</summary>
    public string? Shown => pill is { ActiveSelf: true } ? message?.Text : null;

    /// <summary>Shows <paramref name="text"/> for a few seconds of real time.</summary>
    public void Present(string text)
    {
        if (message is not null)
            message.Text = text;
        pill?.SetActive(true);
        hiding?.Stop();
        hiding = StartRoutine(HideLater(), "PurchaseNoticeToast.HideLater");
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        pill?.SetActive(false);
        ShopEvents.PurchaseNotice += Present;
    }

    /// <inheritdoc />
    protected override void OnDestroy() => ShopEvents.PurchaseNotice -= Present;

    private IEnumerator HideLater()
    {
        yield return Wait.RealSeconds(ShowSeconds);
        pill?.SetActive(false);
        hiding = null;
    }
}
