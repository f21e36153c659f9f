using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Platform.Adverts;

/// <summary>Small builders for the advert overlays: placed rectangles, fills, labels and buttons.</summary>
internal static class AdvertUi
{
    /// <summary>The overlays' ink on light faces.</summary>
    public static readonly Color Ink = Color.FromHex("#2B2F36");

    /// <summary>The "advert" marking: a bright yellow no one mistakes for the game's own panels.</summary>
    public static readonly Color Marking = Color.FromHex("#FFD21F");

    /// <summary>A new element under <paramref name="parent"/> placed at <paramref name="anchor"/> of it.</summary>
    public static GameObject Element(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().Place(anchor, size, offset);
        return go;
    }

    /// <summary>A new element filling <paramref name="parent"/>.</summary>
    public static GameObject Fill(string name, Transform parent)
    {
        var go = new GameObject(name, parent);
        go.AddComponent<UiRect>().Stretch();
        return go;
    }

    /// <summary>A rounded fill on <paramref name="go"/>.</summary>
    public static UiImage Image(GameObject go, Color color, float radius = 0f, bool catchesPointer = false)
    {
        var image = go.AddComponent<UiImage>();
        image.Color = color;
        image.CornerRadius = radius;
        image.RaycastTarget = catchesPointer;
        return image;
    }

    /// <summary>A label filling <paramref name="parent"/> at the given place.</summary>
    public static UiText Text(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, string text, float fontSize, Color color)
    {
        var label = Element(name, parent, anchor, size, offset).AddComponent<UiText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    /// <summary>A rounded button with a centred label.</summary>
    public static (UiButton Button, UiText Label) Button(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, Color colour, string text, float fontSize)
    {
        var go = Element(name, parent, anchor, size, offset);
        var face = Image(go, colour, MathF.Min(size.Y / 2f, 28f), catchesPointer: true);
        face.OutlineColor = colour.Shade(0.7f);
        face.OutlineWidth = 3f;
        var button = go.AddComponent<UiButton>();
        var label = Text("Label", go.Transform, new Vector2(0.5f, 0.5f), size, Vector2.Zero, text, fontSize, Color.White);
        label.OutlineColor = colour.Shade(0.45f);
        label.OutlineWidth = 2f;
        return (button, label);
    }

    /// <summary>The yellow "ADVERT" tag that marks every advert surface.</summary>
    public static void Tag(Transform parent, Vector2 anchor, Vector2 size, Vector2 offset, float fontSize)
    {
        var tag = Element("AdvertTag", parent, anchor, size, offset);
        Image(tag, Marking, size.Y / 2f);
        Text("Text", tag.Transform, new Vector2(0.5f, 0.5f), size, Vector2.Zero, "ADVERT", fontSize, Ink);
    }
}
