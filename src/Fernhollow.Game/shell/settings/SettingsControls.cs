using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;
using Fernhollow.Game.Shell.Hud;

namespace Fernhollow.Game.Shell.Settings;

/// <summary>The settings popup's controls in the game's look: a pill switch with a sliding knob, and a slider with a round handle.</summary>
internal static class SettingsControls
{
    private static readonly Color Off = Color.FromHex("#C9B79C");

    /// <summary>A switch at the right end of a row; the track turns green while on.</summary>
    public static UISwitch Switch(string name, Transform row)
    {
        var go = UiBuild.Element(name, row, new Vector2(1f, 0.5f), new Vector2(112f, 58f), new Vector2(-24f, 0f));
        var track = UiBuild.Image(go, Off, 29f);
        track.RaycastTarget = true;
        var offMark = UiBuild.Element("Off", go.Transform, new Vector2(0.5f, 0.5f), Vector2.One, new Vector2(-27f, 0f)).GetComponent<UiRect>()!;
        var onMark = UiBuild.Element("On", go.Transform, new Vector2(0.5f, 0.5f), Vector2.One, new Vector2(27f, 0f)).GetComponent<UiRect>()!;
        var knob = UiBuild.Element("Knob", go.Transform, new Vector2(0.5f, 0.5f), new Vector2(48f, 48f), offMark.AnchoredPosition);
        var face = UiBuild.Image(knob, Color.White, 24f);
        face.OutlineColor = HudPalette.PanelEdge;
        face.OutlineWidth = 2f;
        var toggle = go.AddComponent<UISwitch>();
        toggle._handle = knob;
        toggle._positionOn = onMark;
        toggle._positionOff = offMark;
        toggle.OnStateShown += on => track.Color = on ? HudPalette.Green : Off;
        return toggle;
    }

    /// <summary>A 0–1 slider filling the right part of a row.</summary>
    public static UiSlider Slider(string name, Transform row)
    {
        // The handle's centre travels the slider's own width; the groove reaches half a handle past each end.
        var go = UiBuild.Element(name, row, new Vector2(1f, 0.5f), new Vector2(230f, 56f), new Vector2(-49f, 0f));
        var catcher = UiBuild.Image(go, Color.Clear);
        catcher.RaycastTarget = true;
        var groove = UiBuild.Element("Groove", go.Transform, new Vector2(0.5f, 0.5f), new Vector2(280f, 20f), Vector2.Zero);
        UiBuild.Image(groove, HudPalette.Well, 10f).OutlineColor = HudPalette.PanelEdge;
        groove.GetComponent<UiImage>()!.OutlineWidth = 2f;
        var fill = UiBuild.Image(UiBuild.Element("Fill", groove.Transform, new Vector2(0.5f, 0.5f), new Vector2(280f, 20f), Vector2.Zero), HudPalette.Blue, 10f);
        var handle = UiBuild.Element("Handle", go.Transform, new Vector2(0f, 0.5f), new Vector2(50f, 50f), Vector2.Zero);
        var rect = handle.GetComponent<UiRect>()!;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        var knob = UiBuild.Image(handle, Color.White, 25f);
        knob.OutlineColor = HudPalette.Blue.Shade(0.8f);
        knob.OutlineWidth = 4f;
        var slider = go.AddComponent<UiSlider>();
        slider.Fill = fill;
        slider.Handle = rect;
        return slider;
    }

    /// <summary>A row of the popup: a rounded well with a label at its left.</summary>
    public static GameObject Row(string name, Transform body, float top, string label)
    {
        var row = UiBuild.Element(name, body, new Vector2(0.5f, 1f), new Vector2(520f, 92f), new Vector2(0f, -top));
        UiBuild.Image(row, HudPalette.Well, 24f);
        var text = UiBuild.Text("Label", row.Transform, new Vector2(0f, 0.5f), new Vector2(250f, 92f), new Vector2(26f, 0f), label, 34f, HudPalette.Ink);
        text.Alignment = TextAlignment.Left;
        text.AutoSize = true;
        return row;
    }
}
