using Fernhollow.Engine.Input;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Progression.Screens;

/// <summary>
/// A one-line text field that takes the characters typed this frame, Backspace to remove the last one and Enter to
/// submit; a blinking bar marks the end while it has the keyboard.
/// </summary>
public sealed class NameInputField : Component
{
    private const float BlinkSeconds = 0.5f;

    /// <summary>The label that shows the text.</summary>
    public UiText Label = null!;

    /// <summary>Most characters the field holds.</summary>
    public int MaxLength = 24;

    /// <summary>The text typed so far.</summary>
    public string Text { get; set; } = string.Empty;

    /// <summary>True while typing goes to this field.</summary>
    public bool IsFocused { get; set; } = true;

    /// <summary>Raised when Enter is pressed.</summary>
    public event Action? Submitted;

    /// <summary>Raised after every change of the text.</summary>
    public event Action? Changed;

    /// <inheritdoc />
    protected override void Update()
    {
        var input = EngineServices.Current.Input;
        if (IsFocused)
        {
            var before = Text;
            foreach (var character in input.TypedCharacters)
            {
                if (Text.Length < MaxLength)
                    Text += character;
            }

            if (input.GetKeyDown(Key.Backspace) && Text.Length > 0)
                Text = Text[..^1];
            if (Text != before)
                Changed?.Invoke();
            if (input.GetKeyDown(Key.Enter))
                Submitted?.Invoke();
        }

        var caret = IsFocused && (int)(EngineServices.Current.Clock.UnscaledTime / BlinkSeconds) % 2 == 0;
        Label.Text = Text + (caret ? "|" : " ");
    }
}
