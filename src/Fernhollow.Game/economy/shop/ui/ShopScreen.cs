using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Economy.Purchases;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Economy.Shop.UI;

/// <summary>
/// Builds the shop screen on a canvas of its own above the game: a header with the back button and both balances,
/// a row of tabs (the featured offers, each section of the full shop and the catalogue), the pages of cards and the
/// restore button. The screen starts hidden, each page's cards built when the page is first shown; the screen manager
/// shows it.
/// </summary>
public static class ShopScreen
{
    /// <summary>Canvas order of the shop: above the game screen and its popups, below the store's own windows.</summary>
    public const int CanvasOrder = 150;

    private const float CardGap = 14f;
    private const float PagesTop = 300f;

    private static readonly (string Label, ShopView.Category Category, string Title)[] Sections =
    [
        ("Offers", ShopView.Category.SpecialOffer, "Special Offers"),
        ("Boosters", ShopView.Category.Chests, "Booster Chests"),
        ("Gems", ShopView.Category.Hard, "Gems"),
        ("Coins", ShopView.Category.Soft, "Coins"),
    ];

    /// <summary>Builds the hidden shop screen from the current shop content and returns its root.</summary>
    public static GameObject Build()
    {
        var root = new GameObject("Shop Canvas");
        root.AddComponent<Canvas>().SortOrder = CanvasOrder;
        UiBuild.Image(UiBuild.Fill("Backdrop", root.Transform), ShopPalette.Backdrop).RaycastTarget = true;
        var view = root.AddComponent<ShopView>();
        var shop = ShopContent.Current.Shop;
        var newVisuals = ShellVisuals.HasNewVisual;

        Header(view, root.Transform);
        var tabs = UiBuild.Element("Tabs", root.Transform, new Vector2(0.5f, 1f), new Vector2(ShopCards.Width + 20f, 70f), new Vector2(0f, -196f));

        var small = Page("Featured", root.Transform);
        Fill(view, small, "Featured", () => shop.smallShop.Select(id => shop.offers.First(o => o.ID == id)).ToList(), newVisuals);
        view.ScrollViewSmallShop = small;
        var tabCount = Sections.Length + 2;
        AddTab(view, tabs.Transform, small, "Featured", 0, tabCount, view.ShowSmallShop);

        for (var i = 0; i < Sections.Length; i++)
        {
            var (label, category, title) = Sections[i];
            var page = Page(label, root.Transform);
            Fill(view, page, title, () => shop.offers.Where(o => o.category == category).ToList(), newVisuals);
            view.ScrollViewFullShop[category] = page;
            AddTab(view, tabs.Transform, page, label, i + 1, tabCount, () => view.ShowCategory(category));
        }

        var market = Page("Market", root.Transform);
        DeferredBuild.On(market, page =>
        {
            var y = 0f;
            foreach (var list in shop.shop.shopLists)
            {
                ShopCards.Header(list.definition, page, y);
                y += 60f;
                foreach (var item in list.shopItems)
                {
                    ShopCards.Item(item, page, y);
                    y += ShopCards.Height + CardGap;
                }
            }
        });
        view.CatalogueShopPage = market;
        AddTab(view, tabs.Transform, market, shop.shop.name, tabCount - 1, tabCount, view.ShowCatalogue);

        var restore = UiBuild.Button("Restore", root.Transform, new Vector2(0.5f, 0f), new Vector2(360f, 74f), new Vector2(0f, 36f), HudPalette.Blue, "Restore purchases", 30f);
        restore.Button.OnClick += () => IAPManager.Instance?.RestorePurchase();

        // Hidden first, so choosing the featured page does not build its cards before the shop is opened.
        root.SetActive(false);
        view.ShowSmallShop();
        return root;
    }

    private static void Header(ShopView view, Transform canvas)
    {
        var (_, face) = UiBuild.Panel("Header", canvas, new Vector2(0.5f, 1f), new Vector2(692f, 160f), new Vector2(0f, -14f), HudPalette.Panel, 36f, HudPalette.PanelEdge);
        var back = UiBuild.Button("Back", face.Transform, new Vector2(0f, 0.5f), new Vector2(150f, 78f), new Vector2(18f, 0f), HudPalette.Red, "Back", 32f);
        back.Button.OnClick += () => view.OnShopView(false);
        var (_, band) = UiBuild.Panel("Ribbon", face.Transform, new Vector2(0.5f, 0.5f), new Vector2(230f, 84f), new Vector2(-40f, 0f), HudPalette.Ribbon, 30f, HudPalette.Ribbon.Shade(0.75f));
        UiBuild.Text("Title", band.Transform, new Vector2(0.5f, 0.5f), new Vector2(220f, 76f), Vector2.Zero, "Shop", 46f, Color.White).Outlined(3f);
        view.CoinsText = Balance("Coins", face.Transform, new Vector2(-18f, 30f), (t, s, o) => ShopIcons.Coin(t, s, o));
        view.GemsText = Balance("Gems", face.Transform, new Vector2(-18f, -36f), (t, s, o) => ShopIcons.SmallGem(t, s, o));
    }

    private static UiText Balance(string name, Transform face, Vector2 offset, Action<Transform, float, Vector2> icon)
    {
        var pill = UiBuild.Element(name, face, new Vector2(1f, 0.5f), new Vector2(230f, 56f), offset);
        UiBuild.Image(pill, HudPalette.Well, 28f);
        var mark = UiBuild.Element("Icon", pill.Transform, new Vector2(0f, 0.5f), new Vector2(46f, 46f), new Vector2(6f, 0f));
        icon(mark.Transform, 44f, Vector2.Zero);
        var amount = UiBuild.Text("Amount", pill.Transform, new Vector2(1f, 0.5f), new Vector2(160f, 56f), new Vector2(-16f, 0f), "0", 34f, HudPalette.Ink);
        amount.Alignment = TextAlignment.Right;
        return amount;
    }

    private static GameObject Page(string name, Transform canvas)
    {
        var page = UiBuild.Element("Page " + name, canvas, new Vector2(0.5f, 1f), new Vector2(ShopCards.Width + 40f, 860f), new Vector2(0f, -PagesTop));
        page.SetActive(false);
        return page;
    }

    // PERF: a page's cards are built when the page is first shown; most scene loads (every level start) never open
    // the shop, and its cards were a fifth of what building the game scene allocated.
    private static void Fill(ShopView view, GameObject page, string title, Func<List<PurchaseConfig>> offers, bool newVisuals) =>
        DeferredBuild.On(page, content =>
        {
            ShopCards.Header(title, content, 0f);
            var y = 60f;
            foreach (var offer in offers())
            {
                view.Elements.Add(ShopCards.Offer(offer, content, y, newVisuals));
                y += ShopCards.Height + CardGap;
            }
        });

    private static void AddTab(ShopView view, Transform row, GameObject page, string label, int index, int count, Action show)
    {
        var width = (ShopCards.Width + 20f) / count;
        var tab = UiBuild.Button("Tab " + label, row, new Vector2(0f, 0.5f), new Vector2(width - 8f, 62f), new Vector2((index * width) + 4f, 0f), ShopPalette.Tab, label, 22f);
        tab.Button.OnClick += show;
        view.Tabs[page] = tab.Button;
    }
}
