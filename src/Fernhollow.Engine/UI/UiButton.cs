using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.UI;

/// <summary>
/// Makes its object's rectangle clickable: a press that starts and ends over it raises <see cref="OnClick"/>.
/// The images on the same object are tinted while pressed or not interactable. The pointer is processed by
/// <see cref="UiEventSystem"/>, so headless games click buttons the same way.
/// </summary>
public sealed class UiButton : Component
{
    /// <summary>Raised on a click.</summary>
    public event Action? OnClick;

    /// <summary>False ignores the pointer and draws the disabled tint.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Tint multiplied into the images while pressed.</summary>
    public Color PressedTint { get; set; } = new(0.8f, 0.8f, 0.8f);

    /// <summary>Tint multiplied into the images while not interactable.</summary>
    public Color DisabledTint { get; set; } = new(0.7f, 0.7f, 0.7f, 0.6f);

    /// <summary>True while a press that began on this button is held over it.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>The tint the images of this object take now.</summary>
    public Color CurrentTint => !Interactable ? DisabledTint : IsPressed ? PressedTint : Color.White;

    /// <summary>Raises the click as if the player had tapped the button (ignored while not interactable).</summary>
    public void Click()
    {
        if (Interactable && IsActiveAndEnabled)
            OnClick?.Invoke();
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        if (GameObject.GetComponent<UiRect>() is null)
            GameObject.AddComponent<UiRect>();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => IsPressed = false;
}
