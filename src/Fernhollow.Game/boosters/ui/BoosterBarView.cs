using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Platform.Adverts;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Boosters.Ui;

/// <summary>
/// The booster bar under the board: one button per booster, two on each side of the center stack, with the hint label
/// above them and the introduction panel on a canvas of its own.
/// </summary>
public sealed class BoosterBarView : Component
{
    /// <summary>Size of one button.</summary>
    public static readonly Vector2 ButtonSize = new(124f, 108f);

    // Centre of each button from the bottom centre of the screen: two on each side, clear of the center stack.
    private static readonly Vector2[] Slots = [new(-282f, 74f), new(-146f, 74f), new(146f, 74f), new(282f, 74f)];

    /// <summary>The buttons, in bar order.</summary>
    public readonly List<BoosterButtonView> buttons = new();

    /// <summary>The hint label.</summary>
    public BoosterHint hint = null!;

    /// <summary>The introduction panel.</summary>
    public BoosterIntroPanel introPanel = null!;

    // The hint floats this high over the bottom of the screen (above the banner, when one shows).
    private const float HintHeight = 214f;

    private GameObject row = null!;
    private float lift = -1f;

    /// <summary>True while the bar is shown (from its first level on).</summary>
    public bool IsShown => row.ActiveSelf;

    /// <summary>Shows or hides the buttons.</summary>
    public void SetShown(bool shown) => row.SetActive(shown);

    /// <inheritdoc />
    protected override void Update()
    {
        // The banner advert takes the bottom of the screen while it shows; the bar and its hint stand on top of it.
        var banner = ADSManager.Instance?.BannerHeight ?? 0f;
        if (banner == lift)
            return;
        lift = banner;
        row.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, banner);
        hint.GameObject.GetComponent<UiRect>()!.AnchoredPosition = new Vector2(0f, HintHeight + banner);
    }

    /// <summary>Builds the bar for <paramref name="definitions"/> into the current scene.</summary>
    public static BoosterBarView Build(IReadOnlyList<BoosterDefinition> definitions)
    {
        var canvasObject = new GameObject("Booster Canvas");
        canvasObject.AddComponent<Canvas>().SortOrder = 1;
        var view = canvasObject.AddComponent<BoosterBarView>();
        view.row = UiBuild.Element("Bar", canvasObject.Transform, new Vector2(0.5f, 0f), new Vector2(720f, 140f), Vector2.Zero);
        for (var i = 0; i < definitions.Count && i < Slots.Length; i++)
            view.buttons.Add(BuildButton(view.row.Transform, definitions[i], i));
        view.hint = BuildHint(canvasObject.Transform);

        var popups = new GameObject("Booster Popup Canvas");
        popups.AddComponent<Canvas>().SortOrder = 11;
        view.introPanel = BoosterIntroPanel.Build(popups.Transform);
        return view;
    }

    private static BoosterButtonView BuildButton(Transform bar, BoosterDefinition definition, int index)
    {
        var colour = BoosterLook.Colour(definition.behaviour);
        var holder = UiBuild.Element(definition.UnlockedTitle + " Button", bar, new Vector2(0.5f, 0f), ButtonSize, Slots[index] - new Vector2(0f, ButtonSize.Y / 2f));
        var view = holder.AddComponent<BoosterButtonView>();
        view.colour = colour;

        var ring = UiBuild.Fill("Ring", holder.Transform, -7f);
        view.ring = UiBuild.Image(ring, Color.White, 34f);
        view.ring.Visible = false;

        var (_, faceObject) = UiBuild.Panel("Frame", holder.Transform, new Vector2(0.5f, 0.5f), ButtonSize, Vector2.Zero, colour, 28f, Color.White.WithAlpha(0.85f));
        view.frame = faceObject.GetComponent<UiImage>()!;
        view.frame.RaycastTarget = true;
        view.face = faceObject.AddComponent<UiButton>();
        var sheen = UiBuild.Element("Sheen", faceObject.Transform, new Vector2(0.5f, 1f), new Vector2(ButtonSize.X - 40f, 20f), new Vector2(0f, -8f));
        UiBuild.Image(sheen, Color.White.WithAlpha(0.25f), 10f);
        view.item = UiBuild.Text("Icon", faceObject.Transform, new Vector2(0.5f, 0.5f), new Vector2(ButtonSize.X, 70f), new Vector2(0f, 12f), BoosterLook.Glyph(definition.behaviour), 58f, Color.White).Outlined(3f);

        view.lockedObject = BuildLock(faceObject.Transform);

        view.imageTextBG = UiBuild.Element("Label Strip", faceObject.Transform, new Vector2(0.5f, 0f), new Vector2(ButtonSize.X - 14f, 34f), new Vector2(0f, 6f));
        UiBuild.Image(view.imageTextBG, Color.Black.WithAlpha(0.28f), 17f);
        view.text = UiBuild.Text("Label", view.imageTextBG.Transform, new Vector2(0.5f, 0.5f), new Vector2(ButtonSize.X - 14f, 34f), Vector2.Zero, string.Empty, 24f, Color.White).Outlined(2f);
        view.coinIcon = UiBuild.Element("Coin", view.imageTextBG.Transform, new Vector2(0f, 0.5f), new Vector2(24f, 24f), new Vector2(12f, 0f));
        var coin = UiBuild.Image(view.coinIcon, HudPalette.Gold, 12f);
        coin.OutlineColor = HudPalette.Gold.Shade(0.7f);
        coin.OutlineWidth = 2f;

        view.countBadge = Badge(holder.Transform, "Count", HudPalette.Green, out view.countText);
        view.plusButton = Badge(holder.Transform, "Plus", HudPalette.Gold.Shade(0.9f), out var plus);
        plus.Text = "+";
        plus.FontSize = 32f;

        var key = UiBuild.Element("Key", holder.Transform, new Vector2(0f, 1f), new Vector2(30f, 30f), new Vector2(6f, -6f));
        UiBuild.Image(key, Color.Black.WithAlpha(0.3f), 9f);
        UiBuild.Text("Number", key.Transform, new Vector2(0.5f, 0.5f), new Vector2(30f, 30f), Vector2.Zero, (index + 1).ToString(CultureInfo.InvariantCulture), 20f, Color.White);
        return view;
    }

    // A round badge over the button's top right corner.
    private static GameObject Badge(Transform holder, string name, Color colour, out UiText label)
    {
        var badge = UiBuild.Element(name, holder, new Vector2(1f, 1f), new Vector2(46f, 46f), new Vector2(10f, 10f));
        var disc = UiBuild.Image(badge, colour, 23f);
        disc.OutlineColor = Color.White;
        disc.OutlineWidth = 4f;
        label = UiBuild.Text("Text", badge.Transform, new Vector2(0.5f, 0.5f), new Vector2(46f, 46f), new Vector2(0f, 1f), string.Empty, 26f, Color.White).Outlined(2f);
        badge.SetActive(false);
        return badge;
    }

    // A padlock: a shackle ring over a rounded body.
    private static GameObject BuildLock(Transform face)
    {
        var lockObject = UiBuild.Element("Lock", face, new Vector2(0.5f, 0.5f), new Vector2(60f, 64f), new Vector2(0f, 14f));
        var shackle = UiBuild.Element("Shackle", lockObject.Transform, new Vector2(0.5f, 1f), new Vector2(38f, 44f), new Vector2(0f, 0f));
        UiBuild.Image(shackle, Color.FromHex("#5C5C66"), 19f);
        var inner = UiBuild.Element("Inner", shackle.Transform, new Vector2(0.5f, 1f), new Vector2(22f, 30f), new Vector2(0f, -8f));
        UiBuild.Image(inner, BoosterLook.Locked, 11f);
        var body = UiBuild.Element("Body", lockObject.Transform, new Vector2(0.5f, 0f), new Vector2(52f, 38f), new Vector2(0f, 0f));
        UiBuild.Image(body, Color.FromHex("#5C5C66"), 8f);
        var hole = UiBuild.Element("Keyhole", body.Transform, new Vector2(0.5f, 0.5f), new Vector2(10f, 14f), Vector2.Zero);
        UiBuild.Image(hole, BoosterLook.Locked.Shade(1.2f), 5f);
        lockObject.SetActive(false);
        return lockObject;
    }

    private static BoosterHint BuildHint(Transform canvas)
    {
        var holder = UiBuild.Element("Booster Hint", canvas, new Vector2(0.5f, 0f), new Vector2(520f, 60f), new Vector2(0f, HintHeight));
        var hint = holder.AddComponent<BoosterHint>();
        var (pillHolder, pill) = UiBuild.Panel("Pill", holder.Transform, new Vector2(0.5f, 0.5f), new Vector2(520f, 60f), Vector2.Zero, HudPalette.Outline.WithAlpha(0.86f), 30f);
        hint.body = pillHolder;
        hint.label = UiBuild.Text("Text", pill.Transform, new Vector2(0.5f, 0.5f), new Vector2(500f, 60f), new Vector2(0f, 1f), string.Empty, 28f, Color.White);
        hint.body.SetActive(false);
        return hint;
    }
}
