using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

using Fernhollow.Game.Shell.Popups;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>The shared look of the game screen's popups: dimmed backdrop, a rounded cream window and a title ribbon.</summary>
internal static class PopupFrame
{
    /// <summary>Builds a hidden popup under <paramref name="canvas"/>; returns it and the window face to fill.</summary>
    public static (T Popup, Transform Body) Build<T>(string name, Transform canvas, Vector2 size, string title, Color ribbon)
        where T : PopupWindow, new()
    {
        var root = UiBuild.Fill(name, canvas);
        var popup = root.AddComponent<T>();

        var backdrop = UiBuild.Fill("Backdrop", root.Transform);
        var dim = UiBuild.Image(backdrop, HudPalette.Backdrop);
        dim.RaycastTarget = true;
        popup._background = backdrop.AddComponent<CanvasGroup>();

        var window = UiBuild.Element("Window", root.Transform, new Vector2(0.5f, 0.5f), size, new Vector2(0f, 20f));
        popup._windows = window.AddComponent<CanvasGroup>();
        // PERF: over the dimmed backdrop the outer shadow layers hardly show, and each is a blended fill the size of
        // the window, which software OpenGL pays for in every frame the popup is up.
        var (_, face) = UiBuild.Panel("Frame", window.Transform, new Vector2(0.5f, 0.5f), size, Vector2.Zero, HudPalette.Panel, 40f, HudPalette.PanelEdge, shadowLayers: 1);
        face.GetComponent<UiImage>()!.RaycastTarget = true;

        var (_, band) = UiBuild.Panel("Ribbon", window.Transform, new Vector2(0.5f, 1f), new Vector2(size.X * 0.78f, 92f), new Vector2(0f, 40f), ribbon, 30f, ribbon.Shade(0.75f));
        UiBuild.Text("Title", band.Transform, new Vector2(0.5f, 0.5f), new Vector2(size.X * 0.78f, 92f), new Vector2(0f, 2f), title, 48f, Color.White).Outlined(3f);

        root.SetActive(false);
        return (popup, face.Transform);
    }

    /// <summary>A pill showing a coin and an amount, for prices and balances.</summary>
    public static UiText CoinPill(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, string caption)
    {
        var pill = UiBuild.Element(name, parent, anchor, size, offset);
        UiBuild.Image(pill, HudPalette.Well, size.Y / 2f);
        var coin = UiBuild.Element("Coin", pill.Transform, new Vector2(0f, 0.5f), new Vector2(size.Y - 12f, size.Y - 12f), new Vector2(8f, 0f));
        var disc = UiBuild.Image(coin, HudPalette.Gold, (size.Y - 12f) / 2f);
        disc.OutlineColor = HudPalette.Gold.Shade(0.7f);
        disc.OutlineWidth = 4f;
        UiBuild.Text("Caption", pill.Transform, new Vector2(0f, 0.5f), new Vector2(size.X * 0.5f, size.Y), new Vector2(size.Y + 8f, 0f), caption, 28f, HudPalette.InkSoft).Alignment = TextAlignment.Left;
        var amount = UiBuild.Text("Amount", pill.Transform, new Vector2(1f, 0.5f), new Vector2(size.X * 0.4f, size.Y), new Vector2(-22f, 0f), string.Empty, 36f, HudPalette.Ink);
        amount.Alignment = TextAlignment.Right;
        return amount;
    }
}
