using System.Globalization;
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
    private TweenHandle fade;
    private PileLayout? laidOut;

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
    /// Shows a pile's block count at the world point <paramref name="position"/>, with the symbol of
    /// <paramref name="blockColour"/> in front while the colour-blind setting is on, kept inside the pile's square (its
    /// foot at height <paramref name="footY"/>, the square behind <paramref name="squareDepth"/> further back). Laid out
    /// again only when the count, its colours, the place asked for, the label's own place or the camera changed since.
    /// </summary>
    public void ShowPileCount(int count, Vector3 position, Color color, ItemType blockColour, float footY, float squareDepth)
    {
        // PERF: every pile's label is asked for again after every turn, and most piles did not change in it.
        var camera = Camera.Main;
        var layout = new PileLayout(count, blockColour, color, position, footY, squareDepth, Transform.PlacementVersion, camera, camera?.ScreenVersion ?? 0);
        if (layout == laidOut && !fade.IsActive && IsShown)
            return;
        colour = blockColour;
        Prepare(count.ToString(CultureInfo.InvariantCulture), color);
        Transform.Position = position;
        var foot = Transform.Position with { Y = footY };
        KeepInItsSquare(camera, foot, foot + new Vector3(0f, 0f, squareDepth));
        laidOut = layout with { Placement = Transform.PlacementVersion };
    }

    /// <summary>Shows <paramref name="value"/> at <paramref name="localPosition"/> in the parent's space.</summary>
    public void ShowLocal(string value, Vector3 localPosition, Color color)
    {
        colour = null;
        Prepare(value, color);
        Transform.LocalPosition = localPosition;
    }

    // Keeps the label inside its own square's band of the lane on screen: a tall pile lifts its count toward the square
    // behind, where that square's count stands, so the label is lowered (over the pile's own blocks) until a whole label
    // height stays free below the square behind. The board's camera is orthographic, so the lowering holds wherever the
    // pile moves to.
    private void KeepInItsSquare(Camera? camera, Vector3 squareBase, Vector3 squareBehind)
    {
        text.ScreenOffset = Vector2.Zero;
        if (camera is null)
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
        fade = new TweenHandle(Tweens.To(() => text.Alpha, alpha => text.Alpha = alpha, target, duration).SetTarget(text).SetEase(Ease.OutQuad));
    }

    /// <summary>Clears and hides the label.</summary>
    public void Hide()
    {
        fade.Kill();
        text.Text = string.Empty;
        shownValue = string.Empty;
        laidOut = null;
        GameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnEnable() => ColorBlindMode.Listen(this);

    // A label switched off with its pile hears no change of the colour-blind setting, so it is laid out anew when shown.
    /// <inheritdoc />
    protected override void OnDisable()
    {
        ColorBlindMode.Ignore(this);
        laidOut = null;
    }

    /// <inheritdoc />
    void IColorBlindListener.ColorBlindChanged(bool enabled) => text.Text = colour is { } c ? ColorSymbols.Decorate(shownValue, c) : shownValue;

    private void Prepare(string value, Color color)
    {
        fade.Kill();
        laidOut = null;
        shownValue = value;
        text.Text = colour is { } c ? ColorSymbols.Decorate(value, c) : value;
        text.Color = color;
        GameObject.SetActive(true);
    }

    // What a pile's label was last laid out from, its own place and the camera's included.
    private readonly record struct PileLayout(
        int Count, ItemType BlockColour, Color Color, Vector3 Position, float FootY, float SquareDepth, int Placement, Camera? Camera, int CameraVersion);
}
