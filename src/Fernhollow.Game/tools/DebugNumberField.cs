using System.Globalization;
using Fernhollow.Engine.Input;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Tools;

/// <summary>A whole-number input of the debug page: click it, type digits (and a leading minus), Backspace to erase.</summary>
public sealed class DebugNumberField : Component
{
    /// <summary>The text shown; the placeholder while empty.</summary>
    public UiText? label;

    /// <summary>The field's frame, outlined while typing.</summary>
    public UiImage? frame;

    /// <summary>What the field shows while empty.</summary>
    public string Placeholder = "Value";

    /// <summary>The text typed so far.</summary>
    public string Text { get; private set; } = string.Empty;

    /// <summary>True while typed characters go into this field.</summary>
    public bool Focused { get; private set; }

    /// <summary>The typed whole number, or null when the text is not one.</summary>
    public int? Value => int.TryParse(Text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value) ? value : null;

    /// <summary>Replaces the text (tests and presets).</summary>
    public void SetText(string text)
    {
        Text = text;
        Show();
    }

    /// <summary>Starts or stops taking typed characters.</summary>
    public void Focus(bool focused)
    {
        Focused = focused;
        if (frame is not null)
            frame.OutlineWidth = focused ? 4f : 0f;
        Show();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Focused)
            return;
        var input = EngineServices.Current.Input;
        var changed = false;
        foreach (var c in input.TypedCharacters)
        {
            if ((char.IsAsciiDigit(c) || (c == '-' && Text.Length == 0)) && Text.Length < 9)
            {
                Text += c;
                changed = true;
            }
        }

        if (input.GetKeyDown(Key.Backspace) && Text.Length > 0)
        {
            Text = Text[..^1];
            changed = true;
        }

        if (changed)
            Show();
    }

    private void Show()
    {
        if (label is null)
            return;
        label.Text = Text.Length > 0 ? Text + (Focused ? "|" : string.Empty) : (Focused ? "|" : Placeholder);
        label.Color = Text.Length > 0 ? Shell.Hud.HudPalette.Ink : Shell.Hud.HudPalette.InkSoft;
    }
}
