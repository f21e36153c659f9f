/*
 * Assembles the shop's offer cards, catalogue cards and section titles from UiBuild parts, and
 * attaches to each card the component that keeps it current. Both kinds of card follow one path:
 * frame, component, icon, texts, button, and the data last, because SetConfig and SetFeatures fill
 * only the text and button fields already assigned and skip null ones. From then on the component
 * updates texts, price and button state. The caller chooses y and must advance it itself, as
 * ShopScreen does by card height plus gap.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Economy.Shop.UI;

/// <summary>Builds the shop's cards: one per offer and one per catalogue item, 660 × 150 on the shop's page.</summary>
internal static class ShopCards
{
    /// <summary>Width of a card.</summary>
    public const float Width = 660f;

    /// <summary>Height of a card.</summary>
    public const float Height = 150f;

    /// <summary>
    /// Shared by the buy button and the bought plate that replaces it. On a 660-wide face with a
    /// margin of 18 the button starts at 660 - 18 - 196 = 446, exactly where a Label 300 wide
    /// placed at 146 ends, so widening either makes them overlap.
    /// </summary>
    private static readonly Vector2 ButtonSize = new(196f, 84f);

    /// <summary>A card for <paramref name="offer"/> under <paramref name="parent"/> at <paramref name="y"/> below its top.</summary>
    public static PurchaseElement Offer(PurchaseConfig offer, Transform parent, float y, bool newVisuals)
    {
        var (holder, face) = Frame("Offer " + offer.ID, parent, y);
        var element = holder.AddComponent<PurchaseElement>();
        element.hasNewVisual = newVisuals;
        // An offer with an empty IconAB keeps its plain Icon even under the new visuals.
        ShopIcons.Build(newVisuals && offer.IconAB.Length > 0 ? offer.IconAB : offer.Icon, face.Transform, new Vector2(0f, 0.5f), 112f, new Vector2(20f, 0f));
        element.Title = Label("Title", face.Transform, new Vector2(146f, -16f), 32f, HudPalette.Ink);
        element.SoftCurrencyQuantity = Label("Contents", face.Transform, new Vector2(146f, -64f), 24f, HudPalette.InkSoft);
        element.SoftCurrencyQuantity.Bold = false;

        // A radius of 37 is half of 74, which makes the badge round; the offset lets it stick out
        // 8 past the face's top-left corner.
        var badge = UiBuild.Element("Discount", face.Transform, new Vector2(0f, 1f), new Vector2(74f, 74f), new Vector2(-8f, 8f));
        var disc = UiBuild.Image(badge, ShopPalette.Discount, 37f);
        disc.OutlineColor = Color.White;
        disc.OutlineWidth = 3f;
        element.PercentOff = UiBuild.Text("Percent", badge.Transform, new Vector2(0.5f, 0.5f), new Vector2(74f, 74f), Vector2.Zero, string.Empty, 20f, Color.White).Outlined(1.5f);
        element.PercentBadge = badge;

        // Lowered by 6 to clear the old price: on a 150-high face the button's top lies at 75 + 6
        // - 42 = 39, while the old price ends at 4 + 30 = 34.
        var buy = UiBuild.Button("Buy", face.Transform, new Vector2(1f, 0.5f), ButtonSize, new Vector2(-18f, -6f), HudPalette.Green, string.Empty, 30f);
        element.PurchaseButton = buy.Button;
        element.Price = buy.Label;
        element.NonPurchasedParent = buy.Holder;
        buy.Button.OnClick += element.OnClick;
        // Refresh shows the mark whose key equals the offer's GetPriceIcon. A kind with no entry
        // here, such as None, shows no mark.
        element.CurrencyIcon[PriceIcon.Soft] = PriceMark(buy.Button.Transform, (t, s, o) => ShopIcons.Coin(t, s, o));
        element.CurrencyIcon[PriceIcon.Hard] = PriceMark(buy.Button.Transform, (t, s, o) => ShopIcons.SmallGem(t, s, o));
        element.CurrencyIcon[PriceIcon.RewardedAdvert] = PriceMark(buy.Button.Transform, (t, s, o) => UiBuild.Text("Advert", t, new Vector2(0.5f, 0.5f), new Vector2(s * 1.6f, s), o, "AD", s * 0.7f, Color.White).Outlined(2f));

        element.OldPrice = UiBuild.Text("Old Price", face.Transform, new Vector2(1f, 1f), new Vector2(ButtonSize.X, 30f), new Vector2(-18f, -4f), string.Empty, 22f, HudPalette.InkSoft);
        element.OldPrice.Bold = false;

        var bought = UiBuild.Element("Bought", face.Transform, new Vector2(1f, 0.5f), ButtonSize, new Vector2(-18f, 0f));
        UiBuild.Image(bought, HudPalette.Well, 30f);
        UiBuild.Text("Label", bought.Transform, new Vector2(0.5f, 0.5f), ButtonSize, Vector2.Zero, "Bought ✓", 30f, HudPalette.Check);
        element.PurchasedParent = bought;
        element.SetConfig(offer);
        return element;
    }

    /// <summary>A card for the catalogue item <paramref name="item"/>.</summary>
    public static ShopItemHandler Item(ShopItem item, Transform parent, float y)
    {
        var (holder, face) = Frame("Item " + item.id, parent, y);
        var handler = holder.AddComponent<ShopItemHandler>();
        ShopIcons.Build(item.icon, face.Transform, new Vector2(0f, 0.5f), 112f, new Vector2(20f, 0f));
        handler.definition = Label("Definition", face.Transform, new Vector2(146f, -40f), 32f, HudPalette.Ink);
        var buy = UiBuild.Button("Buy", face.Transform, new Vector2(1f, 0.5f), ButtonSize, new Vector2(-18f, 0f), HudPalette.Green, string.Empty, 34f);
        handler.button = buy.Button;
        handler.price = buy.Label;
        buy.Button.OnClick += handler.OnClickButton;
        handler.SetFeatures(item);
        return handler;
    }

    /// <summary>A section title between cards.</summary>
    public static void Header(string text, Transform parent, float y) =>
        UiBuild.Text("Header " + text, parent, new Vector2(0.5f, 1f), new Vector2(Width, 50f), new Vector2(0f, -y), text, 34f, ShopPalette.Section).Outlined(2.5f);

    /// <summary>
    /// Callers count y downwards, so it is negated for the top-centre anchor. Components go on the
    /// holder, visible parts on the face.
    /// </summary>
    private static (GameObject Holder, GameObject Face) Frame(string name, Transform parent, float y) =>
        UiBuild.Panel(name, parent, new Vector2(0.5f, 1f), new Vector2(Width, Height), new Vector2(0f, -y), HudPalette.Panel, 28f, HudPalette.PanelEdge);

    private static UiText Label(string name, Transform face, Vector2 topLeft, float size, Color colour)
    {
        // The height leaves room for two lines: size 24 gives 24 × 2.3 + 8 = 63.2, so contents
        // starting at 64 end at 127.2, inside the 150 of the card.
        var label = UiBuild.Text(name, face, new Vector2(0f, 1f), new Vector2(300f, (size * 2.3f) + 8f), topLeft, string.Empty, size, colour);
        label.Alignment = TextAlignment.TopLeft;
        return label;
    }

    // The price icon sits left of the price text inside the button.
    private static GameObject PriceMark(Transform button, Action<Transform, float, Vector2> draw)
    {
        var mark = UiBuild.Element("Price Icon", button, new Vector2(0f, 0.5f), new Vector2(44f, 44f), new Vector2(30f, 0f));
        draw(mark.Transform, 38f, Vector2.Zero);
        // Hidden until SetConfig runs Refresh, so marks of other kinds never show together.
        mark.SetActive(false);
        return mark;
    }
}
