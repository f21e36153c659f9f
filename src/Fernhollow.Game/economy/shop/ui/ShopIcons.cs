/*
 * Composes each shop icon from rounded images and text glyphs, with no picture files involved.
 * Build makes a square root, picks a drawing by name and hands it the root and its size; the
 * drawings place their parts as fractions of that size from the centre, so one icon serves the 112
 * of a card and the 64 of the home button. Parts are added back to front, which makes the order of
 * calls matter. Coin and SmallGem also serve alone as price and balance marks, and the piles are
 * built from them.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Economy.Shop.UI;

/// <summary>Draws the shop's icons from rounded shapes: coin piles, gems, chests, gifts, the advert sign and no adverts.</summary>
internal static class ShopIcons
{
    /// <summary>Builds the icon named <paramref name="name"/> (an offer's icon) filling a square of <paramref name="size"/>.</summary>
    public static GameObject Build(string name, Transform parent, Vector2 anchor, float size, Vector2 offset)
    {
        // Only the root uses the caller's anchor and offset; the drawings centre themselves in it,
        // so an icon can be moved without touching them.
        var root = UiBuild.Element("Icon " + name, parent, anchor, new Vector2(size, size), offset);
        switch (name)
        {
            case "offer_gems":
                Gem(root.Transform, size);
                break;
            case "offer_chest":
                Chest(root.Transform, size);
                break;
            case "offer_starter":
                Chest(root.Transform, size);
                // Added after the chest to lie over it, in the upper right. At size 112 the star's
                // box is 47 wide and centred 33.6 right of and above the middle.
                Glyph(root.Transform, size * 0.42f, new Vector2(size * 0.3f, size * 0.3f), "★", HudPalette.Gold);
                break;
            case "offer_gift":
                Gift(root.Transform, size);
                break;
            case "offer_advert":
                Advert(root.Transform, size);
                break;
            case "offer_noads":
                Advert(root.Transform, size);
                // The same sign as the advert offer, crossed out by a glyph box nearly as large as
                // the icon.
                Glyph(root.Transform, size * 0.9f, Vector2.Zero, "✕", ShopPalette.Discount);
                break;
            default:
                // Any name without a case lands here, including "offer_coins", which ShopButton
                // passes, so a mistyped name shows coins instead of failing.
                Coins(root.Transform, size);
                break;
        }

        return root;
    }

    /// <summary>A small coin for prices and balances.</summary>
    public static void Coin(Transform parent, float size, Vector2 offset)
    {
        var coin = UiBuild.Element("Coin", parent, new Vector2(0.5f, 0.5f), new Vector2(size, size), offset);
        // A corner radius of half the side turns the square into a disc; the ring below does the
        // same with 0.5 and 0.25.
        var disc = UiBuild.Image(coin, HudPalette.Gold, size / 2f);
        disc.OutlineColor = HudPalette.Gold.Shade(0.68f);
        // The outline scales with the coin but never drops below 2, which takes over under a size
        // of about 22. A price mark of 38 gets 3.42.
        disc.OutlineWidth = MathF.Max(2f, size * 0.09f);
        var inner = UiBuild.Element("Ring", coin.Transform, new Vector2(0.5f, 0.5f), new Vector2(size * 0.5f, size * 0.5f), Vector2.Zero);
        UiBuild.Image(inner, HudPalette.Gold.Shade(0.85f), size * 0.25f);
    }

    /// <summary>A small gem for prices and balances.</summary>
    public static void SmallGem(Transform parent, float size, Vector2 offset)
    {
        var gem = UiBuild.Element("Gem", parent, new Vector2(0.5f, 0.5f), new Vector2(size, size), offset);
        var disc = UiBuild.Image(gem, ShopPalette.Gem, size / 2f);
        disc.OutlineColor = ShopPalette.Gem.Shade(0.6f);
        disc.OutlineWidth = MathF.Max(2f, size * 0.09f);
        // The diamond glyph is what tells the gem from a plain disc, since the body is round like
        // a coin.
        UiBuild.Text("Facet", gem.Transform, new Vector2(0.5f, 0.5f), new Vector2(size, size), new Vector2(0f, 1f), "♦", size * 0.7f, Color.White.WithAlpha(0.9f));
    }

    private static void Coins(Transform parent, float size)
    {
        // At size 112 each coin is 58.24 wide and the lower two sit 44.8 apart, so they overlap by
        // 13.44. The third comes last and lies over both.
        var coin = size * 0.52f;
        Coin(parent, coin, new Vector2(-size * 0.2f, -size * 0.14f));
        Coin(parent, coin, new Vector2(size * 0.2f, -size * 0.14f));
        Coin(parent, coin, new Vector2(0f, size * 0.18f));
    }

    private static void Gem(Transform parent, float size)
    {
        // The offsets pull the large gem down left and the small one up right, which keeps both
        // discs inside the square: at 112 the small one's right edge is at 26.88 + 24.64 = 51.52
        // of 56.
        SmallGem(parent, size * 0.62f, new Vector2(-size * 0.12f, -size * 0.08f));
        SmallGem(parent, size * 0.44f, new Vector2(size * 0.24f, size * 0.2f));
    }

    private static void Chest(Transform parent, float size)
    {
        var box = UiBuild.Element("Chest", parent, new Vector2(0.5f, 0.5f), new Vector2(size * 0.86f, size * 0.62f), new Vector2(0f, -size * 0.08f));
        var body = UiBuild.Image(box, ShopPalette.Chest, size * 0.1f);
        body.OutlineColor = ShopPalette.Chest.Shade(0.6f);
        // A fixed width, unlike the coin's, so the outline looks heavier on a small chest.
        body.OutlineWidth = 4f;
        // Slightly wider than the box, 0.9 against 0.86, so it overhangs by 0.02 of the size on
        // each side.
        var lid = UiBuild.Element("Lid", box.Transform, new Vector2(0.5f, 1f), new Vector2(size * 0.9f, size * 0.2f), new Vector2(0f, -size * 0.06f));
        UiBuild.Image(lid, ShopPalette.Chest.Shade(0.8f), size * 0.06f);
        // As tall as the box and added after the lid, so it runs over the lid; the lock then
        // covers the band's middle.
        var band = UiBuild.Element("Band", box.Transform, new Vector2(0.5f, 0.5f), new Vector2(size * 0.16f, size * 0.62f), Vector2.Zero);
        UiBuild.Image(band, HudPalette.Gold, 3f);
        var lockPlate = UiBuild.Element("Lock", box.Transform, new Vector2(0.5f, 0.5f), new Vector2(size * 0.2f, size * 0.2f), new Vector2(0f, size * 0.05f));
        UiBuild.Image(lockPlate, HudPalette.Gold.Shade(0.75f), size * 0.1f);
    }

    private static void Gift(Transform parent, float size)
    {
        var box = UiBuild.Element("Box", parent, new Vector2(0.5f, 0.5f), new Vector2(size * 0.78f, size * 0.66f), new Vector2(0f, -size * 0.1f));
        var body = UiBuild.Image(box, ShopPalette.Gift, size * 0.08f);
        body.OutlineColor = ShopPalette.Gift.Shade(0.65f);
        body.OutlineWidth = 4f;
        var upright = UiBuild.Element("Ribbon", box.Transform, new Vector2(0.5f, 0.5f), new Vector2(size * 0.16f, size * 0.66f), Vector2.Zero);
        UiBuild.Image(upright, HudPalette.Gold, 2f);
        var across = UiBuild.Element("Ribbon Across", box.Transform, new Vector2(0.5f, 0.5f), new Vector2(size * 0.78f, size * 0.14f), new Vector2(0f, size * 0.1f));
        UiBuild.Image(across, HudPalette.Gold, 2f);
        // Placed from the icon's centre, not the box's. The box's top is at -0.1 + 0.33 = 0.23 of
        // the size and the bow spans 0.2 to 0.4, so it overlaps the box by 0.03 and leaves no gap.
        var bow = UiBuild.Element("Bow", parent, new Vector2(0.5f, 0.5f), new Vector2(size * 0.36f, size * 0.2f), new Vector2(0f, size * 0.3f));
        UiBuild.Image(bow, HudPalette.Gold.Shade(0.9f), size * 0.1f);
    }

    private static void Advert(Transform parent, float size)
    {
        // Shared by the advert and no-adverts icons, so a change here alters both.
        var screen = UiBuild.Element("Screen", parent, new Vector2(0.5f, 0.5f), new Vector2(size * 0.86f, size * 0.62f), Vector2.Zero);
        var frame = UiBuild.Image(screen, ShopPalette.Advert, size * 0.12f);
        frame.OutlineColor = ShopPalette.Advert.Shade(0.6f);
        frame.OutlineWidth = 4f;
        UiBuild.Text("Play", screen.Transform, new Vector2(0.5f, 0.5f), new Vector2(size * 0.86f, size * 0.62f), new Vector2(0f, 1f), "AD", size * 0.3f, Color.White).Outlined(2f);
    }

    /// <summary>
    /// The font is 0.8 of the box, which leaves some room around the glyph: the cross on a 112 icon
    /// has a box of 100.8 and a font size of 80.64.
    /// </summary>
    private static void Glyph(Transform parent, float size, Vector2 offset, string glyph, Color color) =>
        UiBuild.Text("Glyph", parent, new Vector2(0.5f, 0.5f), new Vector2(size, size), offset, glyph, size * 0.8f, color).Outlined(2f);
}
