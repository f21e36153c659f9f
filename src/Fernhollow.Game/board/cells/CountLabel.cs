using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;
using Fernhollow.Game.Data;
using Fernhollow.Game.Shell.Settings;

namespace Fernhollow.Game.Board;

/// <summary>A block-count label floating over a pile or a block, drawn as world-space text.</summary>
public sealed class CountLabel : Component, IColorBlindListener
{
    private WorldLabel text = null!;
    private string shownValue = string.Empty;
    private ItemType? colour;

    /// <summary>The text shown.</summary>
    public string Text => text.Text;

    /// <summary>True while the label is shown.</summary>
    public bool IsShown => GameObject.ActiveSelf && text.Text.Length > 0;

    /// <summary>The label's fill colour.</summary>
    public Color Color => text.Color;

    /// <summary>Creates a hidden label as a child of <paramref name="parent"/>.</summary>
    public static CountLabel Create(Transform parent)
    {
        var holder = new GameObject("CountLabel", parent);
        holder.SetActive(false);
        var label = holder.AddComponent<CountLabel>();
        label.text = holder.AddComponent<WorldLabel>();
        return label;
    }

    /// <summary>
    /// Shows <paramref name="value"/> at the world point <paramref name="position"/>; with <paramref name="blockColour"/>
    /// the colour's symbol goes in front while the colour-blind setting is on.
    /// </summary>
    public void Show(string value, Vector3 position, Color color, ItemType? blockColour = null)
    {
        colour = blockColour;
        Prepare(value, color);
        Transform.Position = position;
    }

    /// <summary>Shows <paramref name="value"/> at <paramref name="localPosition"/> in the parent's space.</summary>
    public void ShowLocal(string value, Vector3 localPosition, Color color)
    {
        colour = null;
        Prepare(value, color);
        Transform.LocalPosition = localPosition;
    }

    /// <summary>
    /// Keeps the label inside its own square's band of the lane on screen: a tall pile lifts its count toward the
    /// square behind, where that square's count stands, so the label is lowered (over the pile's own blocks) until a
    /// whole label height stays free below the square behind. <paramref name="squareBase"/> is the foot of the pile and
    /// <paramref name="squareBehind"/> the foot of the square behind it. The board's camera is orthographic, so the
    /// lowering holds wherever the pile moves to.
    /// </summary>
    public void KeepInItsSquare(Vector3 squareBase, Vector3 squareBehind)
    {
        text.ScreenOffset = Vector2.Zero;
        if (Camera.Main is not { } camera)
            return;
        var baseY = camera.WorldToScreenY(squareBase);
        var rise = camera.WorldToScreenY(Transform.Position) - baseY;
        var room = camera.WorldToScreenY(squareBehind) - baseY - (text.FontSize + (2f * text.OutlineWidth));
        if (rise > room)
            text.ScreenOffset = new Vector2(0f, -Math.Min(rise - room, Math.Max(rise, 0f)));
    }

    /// <summary>Fades the label in from transparent over <paramref name="duration"/> (ease out-quad).</summary>
    public void FadeIn(float duration)
    {
        var target = text.Alpha;
        text.Alpha = 0f;
        Tweens.To(() => text.Alpha, alpha => text.Alpha = alpha, target, duration).SetTarget(text).SetEase(Ease.OutQuad);
    }

    /// <summary>Clears and hides the label.</summary>
    public void Hide()
    {
        Tweens.Kill(text);
        text.Text = string.Empty;
        shownValue = string.Empty;
        GameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnEnable() => ColorBlindMode.Listen(this);

    /// <inheritdoc />
    protected override void OnDisable() => ColorBlindMode.Ignore(this);

    /// <inheritdoc />
    void IColorBlindListener.ColorBlindChanged(bool enabled) => text.Text = colour is { } c ? ColorSymbols.Decorate(shownValue, c) : shownValue;

    private void Prepare(string value, Color color)
    {
        Tweens.Kill(text);
        shownValue = value;
        text.Text = colour is { } c ? ColorSymbols.Decorate(value, c) : value;
        text.Color = color;
        GameObject.SetActive(true);
    }
}
