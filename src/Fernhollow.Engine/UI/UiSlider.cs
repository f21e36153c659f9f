using System.Numerics;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.UI;

/// <summary>
/// A horizontal slider on its object's rectangle: pressing it sets the value under the pointer and dragging moves it.
/// The <see cref="Fill"/> image shows the value as its filled share and the <see cref="Handle"/> sits at it. Used
/// without interaction, it is a progress bar.
/// </summary>
public sealed class UiSlider : Component, IUiDragHandler
{
    private float value;

    /// <summary>The image whose filled share shows the value, or null.</summary>
    public UiImage? Fill { get; set; }

    /// <summary>The knob, a child placed along the slider at the value, or null.</summary>
    public UiRect? Handle { get; set; }

    /// <summary>The value at the left end.</summary>
    public float MinValue { get; set; }

    /// <summary>The value at the right end.</summary>
    public float MaxValue { get; set; } = 1f;

    /// <summary>True rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    /// <summary>False ignores the pointer (a progress bar).</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Raised with the new value whenever it changes, by the player or by code.</summary>
    public event Action<float>? OnValueChanged;

    /// <summary>Raised when the player lets go of the slider, with the value it was left at.</summary>
    public event Action<float>? OnReleased;

    /// <summary>The value, kept between <see cref="MinValue"/> and <see cref="MaxValue"/>.</summary>
    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    /// <summary>The value as a share of the range, 0–1.</summary>
    public float NormalizedValue
    {
        get => MaxValue > MinValue ? (value - MinValue) / (MaxValue - MinValue) : 0f;
        set => Value = MinValue + (Math.Clamp(value, 0f, 1f) * (MaxValue - MinValue));
    }

    /// <inheritdoc />
    public bool DragsOnPress => true;

    /// <inheritdoc />
    public bool AcceptsDrag => Interactable && IsActiveAndEnabled;

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/> (showing a stored setting).</summary>
    public void SetValueWithoutNotify(float newValue) => Set(newValue, notify: false);

    /// <inheritdoc />
    public void BeginDrag(Vector2 position) => FollowPointer(position);

    /// <inheritdoc />
    public void Drag(Vector2 position, Vector2 delta) => FollowPointer(position);

    /// <inheritdoc />
    public void EndDrag(Vector2 position) => OnReleased?.Invoke(value);

    /// <inheritdoc />
    protected internal override void Awake()
    {
        if (GameObject.GetComponent<UiRect>() is null)
            GameObject.AddComponent<UiRect>();
    }

    private void FollowPointer(Vector2 position)
    {
        var box = GameObject.GetComponent<UiRect>()!.ScreenBox;
        if (box.Width > 0f)
            NormalizedValue = (position.X - box.X) / box.Width;
    }

    private void Set(float newValue, bool notify)
    {
        var low = MathF.Min(MinValue, MaxValue);
        var high = MathF.Max(MinValue, MaxValue);
        var clamped = Math.Clamp(float.IsNaN(newValue) ? low : newValue, low, high);
        if (WholeNumbers)
            clamped = MathF.Round(clamped);
        var changed = clamped != value;
        value = clamped;
        Show();
        if (changed && notify)
            OnValueChanged?.Invoke(value);
    }

    private void Show()
    {
        var share = NormalizedValue;
        if (Fill is not null)
            Fill.FillAmount = share;
        if (Handle is not null)
        {
            Handle.AnchorMin = new Vector2(share, Handle.AnchorMin.Y);
            Handle.AnchorMax = new Vector2(share, Handle.AnchorMax.Y);
        }
    }
}
