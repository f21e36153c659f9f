using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Platform.Adverts;

/// <summary>
/// The banner advert: a strip across the bottom of the screen, marked "ADVERT", above the game's canvases and below
/// the full-screen card. It catches the pointer over its own strip only; layouts keep their controls above
/// <see cref="Height"/>.
/// </summary>
public sealed class AdvertBanner : Component
{
    /// <summary>Draw order of the banner canvas.</summary>
    public const int CanvasOrder = 900;

    private UiRect strip = null!;
    private UiImage swatch = null!;
    private UiText title = null!;
    private UiText tagline = null!;

    /// <summary>Height of the strip in logical pixels.</summary>
    public float Height => strip.Size.Y;

    /// <summary>The product shown now.</summary>
    public string Title => title.Text;

    /// <summary>True while the strip is on screen.</summary>
    public bool IsShowing => GameObject.ActiveSelf;

    /// <summary>Builds the hidden banner in the current scene; it survives scene loads.</summary>
    public static AdvertBanner Create()
    {
        var root = new GameObject(nameof(AdvertBanner));
        root.AddComponent<Canvas>().SortOrder = CanvasOrder;
        root.DontDestroyOnLoad();
        var banner = root.AddComponent<AdvertBanner>();
        banner.Build(root.Transform);
        root.SetActive(false);
        return banner;
    }

    /// <summary>Shows the strip, <paramref name="height"/> pixels tall, with <paramref name="creative"/>.</summary>
    public void Show(AdvertCreative creative, float height)
    {
        strip.Size = new Vector2(0f, height);
        swatch.Color = Color.FromHex(creative.colour);
        title.Text = creative.title;
        tagline.Text = creative.tagline;
        GameObject.SetActive(true);
    }

    /// <summary>Takes the strip off the screen.</summary>
    public void Hide() => GameObject.SetActive(false);

    private void Build(Transform root)
    {
        var go = new GameObject("Strip", root);
        strip = go.AddComponent<UiRect>();
        strip.AnchorMin = Vector2.Zero;
        strip.AnchorMax = new Vector2(1f, 0f);
        strip.Pivot = new Vector2(0.5f, 0f);
        strip.Size = new Vector2(0f, 96f);
        var face = AdvertUi.Image(go, Color.FromHex("#1F2630"), catchesPointer: true);
        face.OutlineColor = AdvertUi.Marking;
        face.OutlineWidth = 3f;

        var swatchGo = AdvertUi.Element("Swatch", go.Transform, new Vector2(0f, 0.5f), new Vector2(64f, 64f), new Vector2(18f, 0f));
        swatch = AdvertUi.Image(swatchGo, Color.FromHex("#5FA86B"), 14f);
        AdvertUi.Tag(go.Transform, new Vector2(1f, 0.5f), new Vector2(130f, 40f), new Vector2(-18f, 0f), 22f);
        title = AdvertUi.Text("Title", go.Transform, new Vector2(0f, 0.5f), new Vector2(420f, 38f), new Vector2(98f, 16f), string.Empty, 30f, Color.White);
        title.Alignment = TextAlignment.Left;
        tagline = AdvertUi.Text("Tagline", go.Transform, new Vector2(0f, 0.5f), new Vector2(440f, 30f), new Vector2(98f, -20f), string.Empty, 22f, Color.FromHex("#C9CED6"));
        tagline.Alignment = TextAlignment.Left;
        tagline.Bold = false;
    }
}
