using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Shell.Hud;

/// <summary>Small builders for the game screen's elements: placed rectangles, rounded panels with soft shadows, labels and buttons.</summary>
internal static class UiBuild
{
    // Soft shadow: a few faint, growing layers below the panel, each a little lower than the last.
    private static readonly (float Spread, float Drop, float Alpha)[] ShadowLayers = [(2f, 4f, 0.10f), (6f, 7f, 0.07f), (11f, 10f, 0.05f), (16f, 13f, 0.03f)];

    /// <summary>A new element under <paramref name="parent"/> placed at <paramref name="anchor"/> of it.</summary>
    public static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().Place(anchor, size, offset);
        return go;
    }

    /// <summary>A new element that fills <paramref name="parent"/>.</summary>
    public static GameObject Fill(string name, Transform parent, float inset = 0f)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().Stretch(inset);
        return go;
    }

    /// <summary>A rounded fill on <paramref name="go"/>.</summary>
    public static UiImage Image(GameObject go, Color color, float radius = 0f)
    {
        var image = go.AddComponent<UiImage>();
        image.Color = color;
        image.CornerRadius = radius;
        return image;
    }

    /// <summary>A text element filling <paramref name="parent"/>'s rectangle at the given place.</summary>
    public static UiText Text(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, string text, float fontSize, Color color)
    {
        var label = Element(name, parent, anchor, size, offset).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    /// <summary>Gives <paramref name="label"/> a dark outline and drop shadow, for white text over colour.</summary>
    public static UiText Outlined(this UiText label, float width = 3f)
    {
        label.OutlineColor = HudPalette.Outline;
        label.OutlineWidth = width;
        label.ShadowColor = HudPalette.Shadow.WithAlpha(0.45f);
        label.ShadowOffset = new Vector2(0f, -3f);
        return label;
    }

    /// <summary>
    /// A rounded panel with a soft shadow. Returns the holder (scale it to animate the whole panel) and the face
    /// (put content under it).
    /// </summary>
    public static (GameObject Holder, GameObject Face) Panel(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, Color fill, float radius, Color? edge = null) =>
        Panel(name, parent, anchor, size, offset, fill, radius, edge, ShadowLayers.Length);

    /// <summary>A rounded panel whose soft shadow has only its <paramref name="shadowLayers"/> innermost layers.</summary>
    public static (GameObject Holder, GameObject Face) Panel(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, Color fill, float radius, Color? edge, int shadowLayers)
    {
        var holder = Element(name, parent, anchor, size, offset);
        foreach (var (spread, drop, alpha) in ShadowLayers.Take(shadowLayers))
        {
            var layer = Fill("Shadow", holder.Transform, -spread);
            layer.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, -drop);
            Image(layer, HudPalette.Shadow.WithAlpha(alpha), radius + spread);
        }

        var face = Fill("Face", holder.Transform);
        var image = Image(face, fill, radius);
        if (edge is { } outline)
        {
            image.OutlineColor = outline;
            image.OutlineWidth = 4f;
        }

        return (holder, face);
    }

    /// <summary>A chunky rounded button: a darker lip under a coloured face with a light sheen and a white label.</summary>
    public static HudButton Button(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, Color colour, string text, float fontSize = 40f)
    {
        var radius = MathF.Min(size.Y / 2f, 34f);
        var (holder, face) = Panel(name, parent, anchor, size, offset, colour.Shade(0.72f), radius);
        var top = Fill("Top", face.Transform);
        var topRect = top.GetComponent<UiRect>()!;
        topRect.Size = new Vector2(0f, -8f);
        topRect.AnchoredPosition = new Vector2(0f, 4f);
        Image(top, colour, radius);
        var sheen = Element("Sheen", top.Transform, new Vector2(0.5f, 1f), new Vector2(size.X - (2f * radius), size.Y * 0.22f), new Vector2(0f, -8f));
        Image(sheen, Color.White.WithAlpha(0.28f), size.Y * 0.11f);
        var label = Text("Label", top.Transform, new Vector2(0.5f, 0.5f), size, Vector2.Zero, text, fontSize, Color.White).Outlined(2.5f);
        var button = top.AddComponent<UiButton>();
        return new HudButton(holder, button, label);
    }
}
