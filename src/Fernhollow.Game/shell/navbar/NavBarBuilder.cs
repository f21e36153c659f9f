/*
 * Assembles the home screen's bottom bar: a strip across the canvas, a row inside it that keeps
 * clear of the system inset, and one button for each entry of the page table. Each button is fully
 * wired before it joins the view's list, and the view is initialized last, once that list is
 * complete. Locks are not kept here but in the shared NavBarManager, which this code fills only
 * while no page has been opened yet. The pieces built for a button are handed to NavBarButton,
 * which later switches them on and off and animates them.
 */
using System.Numerics;
using Fernhollow.Engine;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Shell.NavBar;

/// <summary>
/// Builds the home screen's navigation bar along the bottom edge (above the system's navigation bar, if any): one
/// button per page, the selected one wider with a raised icon. Pages whose screens are not built yet start locked and
/// say "SOON"; the subsystem that brings a page unlocks it through <see cref="NavBarManager.SetLocked"/>.
/// </summary>
public static class NavBarBuilder
{
    /// <summary>Height of the bar in logical pixels, above the host's inset.</summary>
    public const float Height = 132f;

    /// <summary>
    /// Table order is the left-to-right order of the buttons in the row.
    /// </summary>
    private static readonly (ScrollMenuType Page, string Title, string Glyph, Color Colour)[] Pages =
    [
        (ScrollMenuType.Shop, "Shop", "\u2666", HudPalette.Gold),
        (ScrollMenuType.League, "League", "\u2605", HudPalette.Ribbon),
        (ScrollMenuType.MainMenu, "Home", "\u2302", HudPalette.Green),
        (ScrollMenuType.WeeklyQuests, "Quests", "\u2713", HudPalette.Blue),
        (ScrollMenuType.DailySpin, "Spin", "\u21BB", HudPalette.Red),
    ];

    /// <summary>Builds the bar under <paramref name="canvas"/>; <paramref name="available"/> are the pages that already have a screen.</summary>
    public static NavBarView Build(Transform canvas, params ScrollMenuType[] available)
    {
        var manager = NavBarManager.Instance;
        // None means no page has been opened yet. Only then are locks seeded below, so building
        // the bar again does not relock a page that was unlocked in the meantime.
        var fresh = manager.CurrentMenuType == ScrollMenuType.None;
        var inset = EngineServices.Current.NavigationBarInset;
        var bar = UiBuild.Element("Nav Bar", canvas, new Vector2(0.5f, 0f), new Vector2(720f, Height + inset), Vector2.Zero);
        var barRect = bar.GetComponent<UiRect>()!;
        // Anchoring to both bottom corners replaces the fixed 720 width: the zero width set below
        // then means exactly as wide as the canvas, while the height stays absolute.
        barRect.AnchorMin = Vector2.Zero;
        barRect.AnchorMax = new Vector2(1f, 0f);
        barRect.Size = new Vector2(0f, Height + inset);
        var face = UiBuild.Image(bar, HudPalette.Panel);
        face.RaycastTarget = true;
        UiBuild.Image(UiBuild.Element("Edge", bar.Transform, new Vector2(0.5f, 1f), new Vector2(720f, 4f), Vector2.Zero), HudPalette.PanelEdge);

        var row = UiBuild.Fill("Buttons", bar.Transform);
        var rowRect = row.GetComponent<UiRect>()!;
        // The row fills the bar, so its size is relative to it. With an inset of 40 the bar is 172
        // high, the row 132, and raising its centre by 20 makes it span 40 to 172, clear of the
        // system's bar.
        rowRect.Size = new Vector2(-16f, -inset);
        rowRect.AnchoredPosition = new Vector2(0f, inset / 2f);
        var layout = row.AddComponent<LayoutGroup>();
        layout.Direction = LayoutDirection.Horizontal;
        layout.StretchAcross = true;
        layout.Spacing = 6f;
        layout.Padding = new Vector4(0f, 8f, 0f, 8f);

        var view = bar.AddComponent<NavBarView>();
        foreach (var (page, title, glyph, colour) in Pages)
        {
            view.Buttons.Add(Button(row.Transform, page, title, glyph, colour));
            // A page missing from the list starts locked; with no pages passed, every button does.
            if (fresh && Array.IndexOf(available, page) < 0)
                manager.LockedButtons.Add(page);
        }

        if (Array.IndexOf(available, ScrollMenuType.Shop) >= 0)
            bar.AddComponent<ShopPageLink>();
        view.Initialize();
        return view;
    }

    private static NavBarButton Button(Transform row, ScrollMenuType page, string title, string glyph, Color colour)
    {
        var holder = UiBuild.Element(page + " Button", row, new Vector2(0.5f, 0.5f), new Vector2(0f, 116f), Vector2.Zero);
        var button = holder.AddComponent<NavBarButton>();
        button.ScrollMenuType = page;
        button.Layout = holder.AddComponent<LayoutElement>();
        // Width comes from weights, hence the zero width above. With one button selected the
        // weights sum to 4 + 1.6 = 5.6, so it takes about 29% of the shared width and each other
        // about 18%.
        button.Layout.FlexibleWeight = 1f;
        button.SelectedLayoutWeight = 1.6f;
        button.SelectedIconHeight = 22f;
        button.SelectedIconScaleMultiply = 1.15f;

        button.SelectedPanel = UiBuild.Fill("Selected", holder.Transform);
        UiBuild.Image(button.SelectedPanel, colour.WithAlpha(0.22f), 28f);
        button.SelectedPanel.SetActive(false);

        button.AvailablePanel = UiBuild.Fill("Available", holder.Transform);
        var icon = UiBuild.Element("Icon", button.AvailablePanel.Transform, new Vector2(0.5f, 0.5f), new Vector2(64f, 64f), new Vector2(0f, 12f));
        UiBuild.Image(icon, colour, 32f).OutlineColor = colour.Shade(0.7f);
        icon.GetComponent<UiImage>()!.OutlineWidth = 4f;
        UiBuild.Text("Glyph", icon.Transform, new Vector2(0.5f, 0.5f), new Vector2(64f, 64f), new Vector2(0f, 1f), glyph, 38f, Color.White).Outlined(2f);
        button.Icon = icon.GetComponent<UiRect>();

        // Both panels stay active here; NavBarButton.SetLocked later leaves just one showing.
        button.LockedPanel = UiBuild.Fill("Locked", holder.Transform);
        Padlock(button.LockedPanel.Transform);

        // The title sits outside both panels so it remains visible when locked.
        // NavBarButton.Initialize stores this text as the one to restore on unlocking, so it must
        // be set before that call.
        button.Title = UiBuild.Text("Title", holder.Transform, new Vector2(0.5f, 0f), new Vector2(130f, 34f), new Vector2(0f, 4f), title, 24f, HudPalette.Ink);
        button.Title.AutoSize = true;
        button.Title.MinFontSize = 16f;

        button.Notification = UiBuild.Element("Dot", holder.Transform, new Vector2(0.5f, 1f), new Vector2(26f, 26f), new Vector2(30f, -8f));
        UiBuild.Image(button.Notification, HudPalette.Red, 13f).OutlineColor = Color.White;
        button.Notification.GetComponent<UiImage>()!.OutlineWidth = 3f;
        button.Notification.SetActive(false);

        var (tip, tipFace) = UiBuild.Panel("Tooltip", holder.Transform, new Vector2(0.5f, 1f), new Vector2(170f, 56f), new Vector2(0f, 62f), HudPalette.Ink, 18f);
        UiBuild.Text("Text", tipFace.Transform, new Vector2(0.5f, 0.5f), new Vector2(160f, 50f), Vector2.Zero, "Coming soon", 24f, Color.White).AutoSize = true;
        tip.GetComponent<UiRect>()!.SortOrder = 10;
        // Unlike the dot, the tooltip is not hidden here; NavBarButton.Initialize does that.
        button.LockedTooltipPanel = tip;

        // An invisible image makes the whole holder tappable, locked or not; OnClick then chooses
        // between tooltip and page.
        var tap = holder.AddComponent<UiImage>();
        tap.Color = Color.Clear;
        tap.RaycastTarget = true;
        holder.AddComponent<UiButton>().OnClick += button.OnClick;
        return button;
    }

    // A grey padlock: a ring for the shackle above a rounded body with a keyhole.
    private static void Padlock(Transform parent)
    {
        // The shackle spans 8 to 52 and the body, built after it, -13 to 29, so the body covers
        // the ring's lower part and leaves an arch.
        var shackle = UiBuild.Element("Shackle", parent, new Vector2(0.5f, 0.5f), new Vector2(36f, 44f), new Vector2(0f, 30f));
        var ring = UiBuild.Image(shackle, HudPalette.Panel, 18f);
        ring.OutlineColor = HudPalette.InkSoft;
        ring.OutlineWidth = 7f;
        var body = UiBuild.Element("Body", parent, new Vector2(0.5f, 0.5f), new Vector2(54f, 42f), new Vector2(0f, 8f));
        UiBuild.Image(body, HudPalette.InkSoft, 10f);
        var hole = UiBuild.Element("Keyhole", body.Transform, new Vector2(0.5f, 0.5f), new Vector2(10f, 16f), Vector2.Zero);
        UiBuild.Image(hole, HudPalette.Panel, 5f);
    }
}
