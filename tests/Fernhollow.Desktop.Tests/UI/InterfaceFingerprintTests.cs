/*
 * Builds a small interface of a panel, a caption and a spinner, and checks the two values computed
 * from its collected draw items: a fingerprint and a set of horizontal bands. Fingerprint and
 * Bands both collect the scene into the shared tree first, so a change made to a component counts
 * from the next call. Apply makes the change named by a theory case, and the test compares the
 * fingerprints taken before and after it.
 */
using System.Numerics;
using Fernhollow.Desktop.Drawing;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Desktop.Tests.UI;

/// <summary>The window keeps a picture of the interface while its fingerprint holds: any visible change must change it.</summary>
public sealed class InterfaceFingerprintTests
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists before the first
    /// GameObject is created.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly UiTree tree = new();
    private readonly Transform canvas;
    private readonly UiImage panel;
    private readonly UiText caption;
    private readonly UiSpinner spinner;

    public InterfaceFingerprintTests()
    {
        var go = new GameObject("Canvas");
        go.AddComponent<Canvas>();
        // Must be set before the first call to Graphic, which parents its new object to this
        // transform.
        canvas = go.Transform;
        panel = Graphic<UiImage>("Panel", new Vector2(0.5f, 0.9f), new Vector2(600f, 160f));
        panel.CornerRadius = 20f;
        caption = Graphic<UiText>("Caption", new Vector2(0.5f, 0.9f), new Vector2(300f, 60f));
        caption.Text = "Level 3";
        // Starting with an outline of width 2 gives the "outline colour" case something visible to
        // change without touching the width.
        caption.OutlineWidth = 2f;
        caption.OutlineColor = Color.Black;
        spinner = Graphic<UiSpinner>("Spinner", new Vector2(0.5f, 0.1f), new Vector2(80f, 80f));
    }

    /// <summary>
    /// Each name here needs a matching case in Apply, which throws on a name it does not know.
    /// </summary>
    public static TheoryData<string> Changes => new()
    {
        "text", "text colour", "outline width", "outline colour", "shadow", "font size", "bold", "alignment",
        "panel colour", "panel moved", "panel resized", "corner radius", "panel outline", "fill amount", "sprite",
        "spinner turned", "group fade", "panel hidden", "item added",
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_visible_change_changes_the_fingerprint_and_an_unchanged_interface_keeps_it(string change)
    {
        var before = Fingerprint();
        // Collecting an untouched scene again must give the same value; otherwise a difference
        // after Apply would prove nothing.
        Assert.Equal(before, Fingerprint());

        Apply(change);

        Assert.NotEqual(before, Fingerprint());
    }

    [Fact]
    public void Bands_cover_what_items_draw_including_text_that_spills_over_its_box_and_stop_at_a_clip()
    {
        // The spinner and panel are switched off so that the bands marked below come from the
        // caption alone.
        spinner.GameObject.SetActive(false);
        panel.GameObject.SetActive(false);
        caption.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(300f, 20f), Vector2.Zero);
        caption.FontSize = 200f;
        var bands = Bands();
        // Dividing a y position by this height and dropping the fraction gives the index of the
        // band that holds it.
        var bandHeight = LogicalScreen.Height / InterfaceCache.Bands;

        // A 200-pixel line centred on a 20-pixel box reaches 100 pixels above and below the screen's middle.
        Assert.True(bands[(int)((LogicalScreen.Height / 2f - 95f) / bandHeight)]);
        // The offset of 95 samples just inside the 100 pixels that the text reaches, clear of its
        // very edge.
        Assert.True(bands[(int)((LogicalScreen.Height / 2f + 95f) / bandHeight)]);
        Assert.False(bands[0]);
        Assert.False(bands[^1]);

        var viewport = Graphic<UiImage>("Viewport", new Vector2(0.5f, 0.5f), new Vector2(700f, 100f));
        viewport.GameObject.AddComponent<RectMask>();
        // A clear colour leaves the viewport with nothing visible of its own; it serves as the
        // clip for its child.
        viewport.Color = Color.Clear;
        var tall = new GameObject("Tall", viewport.Transform).AddComponent<UiImage>();
        // Unclipped, this image would reach 600 pixels either side of the middle. The 100-pixel
        // viewport cuts that to 50, so the outermost bands must stay unmarked.
        tall.Rect.Place(new Vector2(0.5f, 0.5f), new Vector2(100f, 1200f), Vector2.Zero);
        bands = Bands();

        Assert.False(bands[0]);
        Assert.False(bands[^1]);
    }

    private void Apply(string change)
    {
        switch (change)
        {
            case "text": caption.Text = "Level 4"; break;
            case "text colour": caption.Color = Color.FromHex("#ffcc00"); break;
            case "outline width": caption.OutlineWidth = 3f; break;
            case "outline colour": caption.OutlineColor = Color.White; break;
            case "shadow": caption.ShadowColor = Color.Black.WithAlpha(0.4f); break;
            case "font size": caption.FontSize = 30f; break;
            case "bold": caption.Bold = !caption.Bold; break;
            case "alignment": caption.Alignment = TextAlignment.TopLeft; break;
            case "panel colour": panel.Color = Color.FromHex("#336699"); break;
            case "panel moved": panel.Rect.AnchoredPosition += new Vector2(0f, 2f); break;
            case "panel resized": panel.Rect.Size += new Vector2(4f, 0f); break;
            case "corner radius": panel.CornerRadius = 12f; break;
            // Sets width and colour together, because the constructor gives the panel no outline
            // to start from.
            case "panel outline": panel.OutlineWidth = 4f; panel.OutlineColor = Color.Black; break;
            case "fill amount": panel.FillAmount = 0.5f; break;
            case "sprite": panel.Sprite = "coin"; break;
            case "spinner turned": spinner.Angle += 5f; break;
            // Fades the graphics through a group on their canvas, leaving their own colours as
            // they were, so the fingerprint has to reflect the inherited alpha.
            case "group fade": canvas.GameObject.AddComponent<CanvasGroup>().Alpha = 0.9f; break;
            case "panel hidden": panel.Visible = false; break;
            case "item added": Graphic<UiImage>("Badge", new Vector2(0.2f, 0.2f), new Vector2(40f, 40f)); break;
            default: throw new ArgumentOutOfRangeException(nameof(change), change, null);
        }
    }

    private int Fingerprint()
    {
        // Has to come before the fingerprint is taken: the items describe the scene as it was when
        // last collected.
        tree.Collect(host.Services.Scene);
        return InterfaceFingerprint.Of(tree.Items);
    }

    private bool[] Bands()
    {
        tree.Collect(host.Services.Scene);
        // A new array per call keeps marks from an earlier layout out of the result.
        var bands = new bool[InterfaceCache.Bands];
        InterfaceFingerprint.MarkBands(tree.Items, tree.Items.Count, bands);
        return bands;
    }

    private T Graphic<T>(string name, Vector2 anchor, Vector2 size) where T : UiGraphic, new()
    {
        var graphic = new GameObject(name, canvas).AddComponent<T>();
        graphic.Rect.Place(anchor, size, Vector2.Zero);
        return graphic;
    }
}
