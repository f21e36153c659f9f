/*
 * Builds the canvas that carries the store's windows and connects them to the events that open
 * them. Build assembles everything under an inactive root and activates it as the last step, once
 * the components hold their references. A purchase then travels from LocalStore.Buy through
 * ConfirmationRequested to the dialog, whose buttons turn a click into a StoreOutcome, while
 * ShopEvents.BundleGranted leads to the popup of granted items. The wait layer and the notice
 * start hidden and are handed to components on the root. Call Build once per run, because each
 * call adds event handlers that nothing here removes.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Economy.Store;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Economy.Shop.UI;

/// <summary>
/// The store's own windows, on a canvas above every screen that lives for the whole run: the wait layer, the
/// purchase confirmation, the popup showing what a purchase gave, and the notice of a purchase that did not go through.
/// </summary>
public static class StoreOverlay
{
    /// <summary>Canvas order of the store's windows: above every screen.</summary>
    public const int CanvasOrder = 400;

    /// <summary>Builds the windows and connects the confirmation to <paramref name="store"/>.</summary>
    public static GameObject Build(LocalStore store)
    {
        var root = new GameObject("Store Canvas");
        // Inactive until the end of the method, so no window goes live while fields such as
        // _content, pill or message are still unset.
        root.SetActive(false);
        root.DontDestroyOnLoad();
        root.AddComponent<Canvas>().SortOrder = CanvasOrder;

        var wait = UiBuild.Fill("Wait", root.Transform);
        // The backdrop fills the canvas and takes pointer hits, so taps can't reach the screens
        // underneath while the wait layer shows.
        UiBuild.Image(wait, HudPalette.Backdrop).RaycastTarget = true;
        var (_, card) = UiBuild.Panel("Card", wait.Transform, new Vector2(0.5f, 0.5f), new Vector2(480f, 140f), Vector2.Zero, HudPalette.Panel, 30f, HudPalette.PanelEdge);
        UiBuild.Text("Text", card.Transform, new Vector2(0.5f, 0.5f), new Vector2(460f, 120f), Vector2.Zero, "Connecting to the store…", 34f, HudPalette.Ink);
        wait.SetActive(false);
        // The view sits on the root rather than on the layer it controls, so it stays active while
        // that layer is hidden.
        root.AddComponent<IAPWaitView>()._content = wait;

        var dialog = Dialog(root.Transform);
        // Must be connected before the first unscripted purchase: with no handler here,
        // LocalStore.Buy answers the request with Cancel by itself.
        store.ConfirmationRequested += dialog.Ask;
        var granted = Granted(root.Transform);
        ShopEvents.BundleGranted += granted.Present;
        Toast(root);
        UiBuild.Fill("Flights", root.Transform).AddComponent<CurrencyFlight>();
        root.SetActive(true);
        return root;
    }

    private static PurchaseDialog Dialog(Transform canvas)
    {
        var (dialog, body) = PopupFrame.Build<PurchaseDialog>("Purchase Dialog", canvas, new Vector2(600f, 620f), "Local Store", HudPalette.Blue);
        UiBuild.Text("Question", body, new Vector2(0.5f, 1f), new Vector2(540f, 50f), new Vector2(0f, -80f), "Confirm your purchase", 32f, HudPalette.InkSoft);
        // Product and price start empty because the dialog is built once and reused, and both
        // depend on the request being asked about.
        dialog.productText = UiBuild.Text("Product", body, new Vector2(0.5f, 1f), new Vector2(540f, 60f), new Vector2(0f, -140f), string.Empty, 44f, HudPalette.Ink);
        dialog.priceText = UiBuild.Text("Price", body, new Vector2(0.5f, 1f), new Vector2(540f, 80f), new Vector2(0f, -210f), string.Empty, 64f, HudPalette.Green.Shade(0.8f));
        UiBuild.Text("Note", body, new Vector2(0.5f, 1f), new Vector2(540f, 40f), new Vector2(0f, -290f), "Test store: no real money is charged.", 24f, HudPalette.InkSoft).Bold = false;
        var buy = UiBuild.Button("Buy", body, new Vector2(0.5f, 0f), new Vector2(250f, 90f), new Vector2(-135f, 130f), HudPalette.Green, "Buy", 40f);
        var cancel = UiBuild.Button("Cancel", body, new Vector2(0.5f, 0f), new Vector2(250f, 90f), new Vector2(135f, 130f), HudPalette.Blue, "Cancel", 40f);
        var decline = UiBuild.Button("Decline", body, new Vector2(0.5f, 0f), new Vector2(300f, 64f), new Vector2(0f, 36f), HudPalette.Red, "Decline payment", 28f);
        // The three buttons cover Succeed, Cancel and Fail; ArriveTwice has no button, so within
        // this code it can only come from LocalStore.Script. Cancel and Fail both end in
        // OnPurchaseFailed, with UserCancelled and PaymentDeclined as their reasons.
        buy.Button.OnClick += () => dialog.Answer(StoreOutcome.Succeed);
        cancel.Button.OnClick += () => dialog.Answer(StoreOutcome.Cancel);
        decline.Button.OnClick += () => dialog.Answer(StoreOutcome.Fail);
        dialog.buyButton = buy.Button;
        dialog.cancelButton = cancel.Button;
        dialog.declineButton = decline.Button;
        return dialog;
    }

    private static GrantedBundlePopup Granted(Transform canvas)
    {
        var (popup, body) = PopupFrame.Build<GrantedBundlePopup>("Granted Bundle", canvas, new Vector2(600f, 560f), "You got!", HudPalette.Ribbon);
        ShopIcons.Build("offer_starter", body, new Vector2(0.5f, 1f), 130f, new Vector2(0f, -70f));
        popup.titleText = UiBuild.Text("Title", body, new Vector2(0.5f, 1f), new Vector2(540f, 56f), new Vector2(0f, -210f), string.Empty, 40f, HudPalette.Ink);
        popup.linesText = UiBuild.Text("Lines", body, new Vector2(0.5f, 1f), new Vector2(540f, 150f), new Vector2(0f, -270f), string.Empty, 32f, HudPalette.Green.Shade(0.75f));
        // The number of lines varies with the bundle, so the text starts at the top of its
        // 150-high box and grows downwards.
        popup.linesText.Alignment = TextAlignment.Top;
        var ok = UiBuild.Button("Great", body, new Vector2(0.5f, 0f), new Vector2(280f, 90f), new Vector2(0f, 40f), HudPalette.Green, "Great!", 40f);
        ok.Button.OnClick += () => popup.Hide();
        return popup;
    }

    private static void Toast(GameObject root)
    {
        var pill = UiBuild.Element("Notice", root.Transform, new Vector2(0.5f, 1f), new Vector2(660f, 90f), new Vector2(0f, -200f));
        UiBuild.Image(pill, HudPalette.Outline.WithAlpha(0.88f), 45f);
        var text = UiBuild.Text("Text", pill.Transform, new Vector2(0.5f, 0.5f), new Vector2(630f, 80f), Vector2.Zero, string.Empty, 26f, Color.White);
        pill.SetActive(false);
        // Added to the root, since the pill itself is inactive between notices.
        var toast = root.AddComponent<PurchaseNoticeToast>();
        toast.pill = pill;
        toast.message = text;
    }
}
