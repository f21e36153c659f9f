using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>
/// The out-of-moves popup: the offer of five more moves for coins, with the price and the player's balance, and the
/// give-up button. A note appears when the balance is too low.
/// </summary>
public sealed class OutOfMovesPanel : Component
{
    /// <summary>The popup itself.</summary>
    public OutOfMovesPopup popup = null!;

    /// <summary>The offer's line ("Add 5 moves to keep playing!").</summary>
    public UiText introText = null!;

    /// <summary>The price on the continue button.</summary>
    public UiText continueText = null!;

    /// <summary>The player's coin balance.</summary>
    public UiText balanceText = null!;

    /// <summary>Shown when the balance does not cover the price.</summary>
    public UiText shortNote = null!;

    /// <summary>Buys five more moves.</summary>
    public UiButton continueCostButton = null!;

    /// <summary>Declines the offer.</summary>
    public UiButton giveUpButton = null!;

    /// <summary>Builds the hidden popup under <paramref name="canvas"/>.</summary>
    internal static OutOfMovesPanel Build(Transform canvas)
    {
        var (popup, body) = PopupFrame.Build<OutOfMovesPopup>("Out Of Moves Popup", canvas, new Vector2(600f, 680f), "Out of moves!", HudPalette.Ribbon);
        var panel = popup.GameObject.AddComponent<OutOfMovesPanel>();
        panel.popup = popup;

        var badge = UiBuild.Element("Moves Badge", body, new Vector2(0.5f, 1f), new Vector2(150f, 150f), new Vector2(0f, -70f));
        var disc = UiBuild.Image(badge, HudPalette.MovesBadge, 75f);
        disc.OutlineColor = Color.White;
        disc.OutlineWidth = 6f;
        UiBuild.Text("Plus", badge.Transform, new Vector2(0.5f, 0.5f), new Vector2(150f, 150f), new Vector2(0f, 2f), "+5", 70f, Color.White).Outlined(3f);

        panel.introText = UiBuild.Text("Intro", body, new Vector2(0.5f, 1f), new Vector2(540f, 60f), new Vector2(0f, -240f), "Add 5 moves to keep playing!", 32f, HudPalette.Ink);
        panel.balanceText = PopupFrame.CoinPill("Balance", body, new Vector2(0.5f, 1f), new Vector2(320f, 66f), new Vector2(0f, -316f), "Your coins");

        var buy = UiBuild.Button("Continue Button", body, new Vector2(0.5f, 0f), new Vector2(400f, 108f), new Vector2(0f, 168f), HudPalette.Green, "Continue", 40f);
        panel.continueCostButton = buy.Button;
        buy.Label.Rect.AnchoredPosition = new Vector2(-60f, 0f);
        var price = UiBuild.Element("Price", buy.Button.Transform, new Vector2(1f, 0.5f), new Vector2(128f, 60f), new Vector2(-22f, 0f));
        UiBuild.Image(price, Color.Black.WithAlpha(0.16f), 30f);
        var coin = UiBuild.Element("Coin", price.Transform, new Vector2(0f, 0.5f), new Vector2(40f, 40f), new Vector2(10f, 0f));
        var coinDisc = UiBuild.Image(coin, HudPalette.Gold, 20f);
        coinDisc.OutlineColor = HudPalette.Gold.Shade(0.7f);
        coinDisc.OutlineWidth = 3f;
        panel.continueText = UiBuild.Text("Cost", price.Transform, new Vector2(1f, 0.5f), new Vector2(80f, 60f), new Vector2(-8f, 0f), string.Empty, 34f, Color.White).Outlined(2f);
        panel.continueText.Alignment = TextAlignment.Right;

        panel.shortNote = UiBuild.Text("Short Note", body, new Vector2(0.5f, 0f), new Vector2(540f, 40f), new Vector2(0f, 124f), "Not enough coins yet", 26f, HudPalette.Red);
        panel.shortNote.Visible = false;

        var giveUp = UiBuild.Button("Give Up Button", body, new Vector2(0.5f, 0f), new Vector2(260f, 78f), new Vector2(0f, 40f), HudPalette.Red, "Give up", 34f);
        panel.giveUpButton = giveUp.Button;
        return panel;
    }
}
