using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Engine.UI;

/// <summary>
/// A text that drifts by <see cref="changeAmount"/> while it fades in from <see cref="colorStartAlpha"/> to full
/// opacity over <see cref="seconds"/>, once; stopping puts it back where and how it started.
/// </summary>
public sealed class FadingText : Component
{
    private UiText? text;
    private UiRect? rect;
    private Vector2 startPosition;
    private Color endColor;
    private Tween? move;
    private Tween? fade;

    /// <summary>How far the text drifts, in pixels (y up).</summary>
    public Vector2 changeAmount;

    /// <summary>Seconds the drift and the fade last.</summary>
    public float seconds = 1f;

    /// <summary>Opacity the text starts at.</summary>
    public float colorStartAlpha = 0.5f;

    /// <summary>True starts the animation each time the text is enabled.</summary>
    public bool startOnEnable = true;

    /// <summary>Starts the drift and fade from the start position and colour.</summary>
    public void StartButtonAnimation()
    {
        if (text is null || rect is null)
            return;
        StopButtonAnimation();
        var label = text;
        var box = rect;
        move = Tweens.To(() => box.AnchoredPosition, p => box.AnchoredPosition = p, startPosition + changeAmount, seconds).SetUnscaledTime().SetTarget(box);
        fade = label.FadeTo(endColor.A, seconds).SetUnscaledTime().SetTarget(label);
    }

    /// <summary>Stops the animation and puts the text back at its start position and colour.</summary>
    public void StopButtonAnimation()
    {
        move?.Kill();
        fade?.Kill();
        move = fade = null;
        if (text is null || rect is null)
            return;
        rect.AnchoredPosition = startPosition;
        text.Color = endColor.WithAlpha(colorStartAlpha);
    }

    /// <inheritdoc />
    protected internal override void Awake()
    {
        text = GameObject.GetComponent<UiText>();
        rect = GameObject.GetComponent<UiRect>();
        if (text is null || rect is null)
            return;
        startPosition = rect.AnchoredPosition;
        endColor = text.Color.WithAlpha(1f);
        text.Color = endColor.WithAlpha(colorStartAlpha);
    }

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        if (startOnEnable)
            StartButtonAnimation();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => StopButtonAnimation();
}
