/*
 * Builds the gift chest popup once, hidden, and rearranges the same elements for each box instead
 * of rebuilding them. Build creates the popup and its controller, hands the controller the
 * elements it will change, and ties the popup's Showing event to the controller's
 * SetGiftChestPanelParameters. That method picks the box, turns on the booster icons it needs and
 * then calls Arrange, which sets the wording, position and scale from the coin and booster counts.
 * Nothing is paid here; the buttons lead back to the controller for that.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;
using Fernhollow.Game.Shell.Onboarding;
using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell.Gift;

/// <summary>Builds the gift screen and lays it out for what a box pays: coins, boosters or both.</summary>
internal static class GiftPanelView
{
    /// <summary>
    /// Ties three things together: the number of icons built, the number of rows in BoosterColumns
    /// and the length of its longest row. Raising it alone would make Arrange index past the table.
    /// </summary>
    private const int MaxBoosters = 3;

    // Booster tiles by how many are shown, in a row under the coins.
    private static readonly float[][] BoosterColumns = [[0f], [-75f, 75f], [-150f, 0f, 150f]];

    /// <summary>Builds the hidden screen under <paramref name="canvas"/>.</summary>
    public static GiftPanelController Build(Transform canvas)
    {
        var (popup, body) = PopupFrame.Build<GiftChestPopup>("Gift Chest", canvas, new Vector2(600f, 600f), "Gift Chest", HudPalette.Red);
        var panel = new GameObject(nameof(GiftPanelController)).AddComponent<GiftPanelController>();
        panel.popup = popup;
        popup.Showing += panel.SetGiftChestPanelParameters;
        // Escape takes the same path as Collect, so leaving the popup this way pays the gift once
        // at its plain value.
        popup.EscapeAction = panel.OnClickGetButtonInGiftChest;
        panel.giftChestIntroText = UiBuild.Text("Intro", body, new Vector2(0.5f, 1f), new Vector2(540f, 50f), new Vector2(0f, -64f), string.Empty, 34f, HudPalette.Ink);
        panel.giftChestIntroText.AutoSize = true;
        var chest = UiBuild.Element("Chest", body, new Vector2(0.5f, 0.5f), new Vector2(90f, 90f), new Vector2(0f, 140f));
        TipPictures.Draw("chest", chest.Transform, 90f);

        panel.giftChestBaseObject = UiBuild.Element("Coins", body, new Vector2(0.5f, 0.5f), new Vector2(220f, 120f), Vector2.Zero);
        var coin = UiBuild.Element("Coin", panel.giftChestBaseObject.Transform, new Vector2(0f, 0.5f), new Vector2(96f, 96f), new Vector2(4f, 0f));
        var disc = UiBuild.Image(coin, HudPalette.Gold, 48f);
        disc.OutlineColor = HudPalette.Gold.Shade(0.7f);
        disc.OutlineWidth = 6f;
        UiBuild.Text("Mark", coin.Transform, new Vector2(0.5f, 0.5f), new Vector2(96f, 96f), new Vector2(0f, 3f), "$", 54f, HudPalette.Gold.Shade(0.6f));
        panel.coinText = UiBuild.Text("Amount", panel.giftChestBaseObject.Transform, new Vector2(1f, 0.5f), new Vector2(110f, 80f), Vector2.Zero, string.Empty, 48f, HudPalette.Ink);
        panel.coinText.Alignment = TextAlignment.Left;
        for (var i = 0; i < MaxBoosters; i++)
            panel.giftChestRewardObjects.Add(GiftBoosterIcon.Build(body));

        var collect = UiBuild.Button("Collect", body, new Vector2(0.5f, 0f), new Vector2(260f, 96f), new Vector2(-140f, 40f), HudPalette.Green, "Collect");
        collect.Button.OnClick += panel.OnClickGetButtonInGiftChest;
        panel.collectButton = collect.Button;
        var advert = UiBuild.Button("Double", body, new Vector2(0.5f, 0f), new Vector2(260f, 96f), new Vector2(140f, 40f), HudPalette.Blue, "x2 Advert", 36f);
        advert.Button.OnClick += panel.OnClickAdsButtonInGiftChest;
        panel.adsButton = advert.Button;
        return panel;
    }

    /// <summary>Lays the screen out for <paramref name="coins"/> coins and <paramref name="boosters"/> booster tiles, with the words to match.</summary>
    public static void Arrange(GiftPanelController panel, int coins, int boosters)
    {
        var coinRect = panel.giftChestBaseObject.GetComponent<UiRect>()!;
        panel.giftChestBaseObject.SetActive(coins > 0);
        panel.coinText.Text = "+" + coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        if (coins > 0 && boosters > 0)
        {
            panel.giftChestIntroText.Text = $"Add {coins} coins and boosters!";
            coinRect.AnchoredPosition = new Vector2(0f, 20f);
            // The popup is reused, so the scale must go back to one here; a coins-only box shown
            // earlier leaves it at 1.4.
            panel.giftChestBaseObject.Transform.LocalScale = Vector3.One;
        }
        else if (coins > 0)
        {
            panel.giftChestIntroText.Text = $"Add {coins} coins";
            coinRect.AnchoredPosition = new Vector2(0f, -30f);
            panel.giftChestBaseObject.Transform.LocalScale = new Vector3(1.4f);
        }
        else
        {
            panel.giftChestIntroText.Text = boosters > 0 ? "Add boosters!" : "This chest is empty";
        }

        // With no boosters the row index below would be -1, so the method has to leave first.
        if (boosters == 0)
            return;
        // Row n - 1 holds the x offsets for n tiles: two boosters read row 1, giving -75 and 75,
        // which leaves a gap of 50 between tiles 100 wide.
        var columns = BoosterColumns[Math.Min(boosters, MaxBoosters) - 1];
        // Only positions are set, as the controller has already shown these icons from index 0 up.
        // Without coins the tiles rise from -105 to -30, into the space the hidden coin group
        // leaves.
        for (var i = 0; i < boosters && i < panel.giftChestRewardObjects.Count; i++)
            panel.giftChestRewardObjects[i].Place(new Vector2(columns[i], coins > 0 ? -105f : -30f));
    }
}
