using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Boosters.Ui;

/// <summary>
/// The introduction of a newly unlocked booster: its name, its icon, what it does and the free uses that come with it.
/// Its button closes it and hands the board back.
/// </summary>
public sealed class BoosterIntroPanel : Component
{
    // The info text is broken into lines of at most this many characters.

    /// <summary>The popup itself.</summary>
    public BoosterPopup popup = null!;

    /// <summary>The booster's name.</summary>
    public UiText unlockedTitleText = null!;

    /// <summary>What the booster does.</summary>
    public UiText unlockedInfoText = null!;

    /// <summary>The free uses that come with it.</summary>
    public UiText giftText = null!;

    /// <summary>The big icon tile.</summary>
    public UiImage unlockedImage = null!;

    /// <summary>The icon glyph on the tile.</summary>
    public UiText unlockedGlyph = null!;

    /// <summary>Closes the panel.</summary>
    public UiButton closeButton = null!;

    /// <summary>True while the panel is open.</summary>
    public bool IsOpen => popup.IsOpen;

    /// <summary>Fills the panel with <paramref name="booster"/> and pops it in.</summary>
    public void Open(BasePowerUpController booster)
    {
        unlockedTitleText.Text = booster.UnlockedTitle;
        unlockedInfoText.Text = booster.UnlockedInfo;
        giftText.Text = booster.Count switch
        {
            0 => "Use it for coins when you need it!",
            1 => "Here is 1 to try for free!",
            var n => "Here are " + n.ToString(CultureInfo.InvariantCulture) + " to try for free!",
        };
        unlockedImage.Color = BoosterLook.Colour(booster.Definition.behaviour);
        unlockedGlyph.Text = BoosterLook.Glyph(booster.Definition.behaviour);
        popup.Show();
    }

    /// <summary>Pops the panel out.</summary>
    public void Close()
    {
        if (popup.IsOpen)
            popup.Hide();
    }

    /// <summary>Builds the hidden panel under <paramref name="canvas"/>.</summary>
    internal static BoosterIntroPanel Build(Transform canvas)
    {
        var (popup, body) = PopupFrame.Build<BoosterPopup>("Booster Intro Popup", canvas, new Vector2(600f, 660f), "New booster!", HudPalette.Ribbon);
        var panel = popup.GameObject.AddComponent<BoosterIntroPanel>();
        panel.popup = popup;
        panel.unlockedTitleText = UiBuild.Text("Name", body, new Vector2(0.5f, 1f), new Vector2(540f, 60f), new Vector2(0f, -76f), string.Empty, 44f, HudPalette.Ink);

        var tile = UiBuild.Element("Icon", body, new Vector2(0.5f, 1f), new Vector2(170f, 170f), new Vector2(0f, -200f));
        panel.unlockedImage = UiBuild.Image(tile, Color.White, 40f);
        panel.unlockedImage.OutlineColor = Color.White;
        panel.unlockedImage.OutlineWidth = 6f;
        panel.unlockedGlyph = UiBuild.Text("Glyph", tile.Transform, new Vector2(0.5f, 0.5f), new Vector2(170f, 170f), new Vector2(0f, 4f), string.Empty, 110f, Color.White).Outlined(4f);

        panel.unlockedInfoText = UiBuild.Text("Info", body, new Vector2(0.5f, 1f), new Vector2(540f, 104f), new Vector2(0f, -372f), string.Empty, 29f, HudPalette.Ink);
        panel.unlockedInfoText.Wrap = true;
        panel.unlockedInfoText.Alignment = TextAlignment.Top;
        panel.giftText = UiBuild.Text("Gift", body, new Vector2(0.5f, 1f), new Vector2(540f, 44f), new Vector2(0f, -482f), string.Empty, 30f, HudPalette.Green.Shade(0.75f));

        var ok = UiBuild.Button("Close Button", body, new Vector2(0.5f, 0f), new Vector2(300f, 100f), new Vector2(0f, 46f), HudPalette.Green, "Got it!", 40f);
        panel.closeButton = ok.Button;
        popup.EscapeAction = () => ok.Button.Click();
        return panel;
    }
}
