using System.Collections;
using System.Numerics;
using Fernhollow.Engine.Routines;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Engine.UI;

/// <summary>
/// An authored animation of its object: each time it is enabled it plays its steps one after the other on real time,
/// each over <see cref="Duration"/>, loops the whole chain as the last step says, and raises <see cref="OnStart"/> and,
/// <see cref="Delay"/> + <see cref="Duration"/> later, <see cref="OnComplete"/>.
/// </summary>
public sealed class UIAnimation : Component
{
    private Sequence? sequence;
    private Routine? completion;

    /// <summary>Seconds before the animation starts.</summary>
    public float Delay;

    /// <summary>Seconds each step lasts.</summary>
    public float Duration = 1f;

    /// <summary>True counts the wait for <see cref="OnComplete"/> in real time, so it runs while the game is paused.</summary>
    public bool IgnoreTimeScale;

    /// <summary>The steps, in order.</summary>
    public List<AnimatedProperties> Animations = [];

    /// <summary>The rectangle a position step moves, or null to move the local position.</summary>
    public UiRect? rect;

    /// <summary>Raised when the animation starts.</summary>
    public event Action? OnStart;

    /// <summary>Raised <see cref="Delay"/> + <see cref="Duration"/> after the start.</summary>
    public event Action? OnComplete;

    /// <summary>The running chain of steps, or null.</summary>
    public Sequence? RunningSequence => sequence;

    /// <summary>Stops the animation where it is.</summary>
    public void ForceDisable() => Stop();

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        Stop();
        OnStart?.Invoke();
        completion = StartRoutine(RaiseComplete(), "UIAnimation.Complete");
        sequence = Build();
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Stop();

    private void Stop()
    {
        sequence?.Kill();
        sequence = null;
        completion?.Stop();
        completion = null;
    }

    private IEnumerator RaiseComplete()
    {
        yield return IgnoreTimeScale ? Wait.RealSeconds(Delay + Duration) : Wait.Seconds(Delay + Duration);
        OnComplete?.Invoke();
    }

    private Sequence Build()
    {
        var chain = Tweens.Sequence().SetUnscaledTime().SetTarget(this);
        foreach (var step in Animations)
        {
            chain.Append(StepTween(step).SetEase(step.EaseType));
            chain.AppendInterval(step.LoopDelay);
            chain.SetLoops(step.LoopCount, step.LoopType).SetDelay(Delay);
        }

        return chain;
    }

    private Tween StepTween(AnimatedProperties step)
    {
        var t = Transform;
        switch (step.AnimationType)
        {
            case AnimationType.Scale:
                t.LocalScale = step.scaleStart;
                return t.ScaleTo(step.scaleEnd, Duration);
            case AnimationType.Position when rect is not null:
                var target = rect;
                target.AnchoredPosition = new Vector2(step.positionStart.X, step.positionStart.Y);
                return Tweens.To(() => target.AnchoredPosition, p => target.AnchoredPosition = p, new Vector2(step.positionEnd.X, step.positionEnd.Y), Duration);
            case AnimationType.Position:
                t.LocalPosition = step.positionStart;
                return t.LocalMoveTo(step.positionEnd, Duration);
            case AnimationType.Fade:
                SetOpacity(step.fadeStart);
                return Tweens.To(() => Opacity(), SetOpacity, step.fadeEnd, Duration);
            case AnimationType.Rotate:
                t.LocalEulerAngles = step.startRotation;
                return t.LocalRotateTo(step.endRotation, Duration, step.useShortestRotation ? RotateMode.Fast : RotateMode.FastBeyond360);
            case AnimationType.PunchScale:
                t.LocalScale = step.punchScaleStart;
                return t.PunchScale(step.punchScaleEnd, Duration, step.punchScaleVibration, step.punchScaleElasticity);
            case AnimationType.PunchRotation:
                t.LocalEulerAngles = step.punchRotationStart;
                return t.PunchRotation(step.punchRotationEnd, Duration, step.punchRotationVibration, step.punchRotationElasticity);
            default:
                t.LocalPosition = step.punchPositionStart;
                return t.PunchPosition(step.punchPositionEnd, Duration, step.punchPositionVibration, step.punchPositionElasticity);
        }
    }

    private float Opacity()
    {
        if (GameObject.GetComponent<CanvasGroup>() is { } group)
            return group.Alpha;
        return GameObject.GetComponent<UiGraphic>()?.Alpha ?? 1f;
    }

    // Images and texts on the object fade, and so does its canvas group (the whole branch) when it has one.
    private void SetOpacity(float alpha)
    {
        foreach (var component in GameObject.Components)
        {
            switch (component)
            {
                case UiGraphic graphic:
                    graphic.Alpha = alpha;
                    break;
                case CanvasGroup group:
                    group.Alpha = alpha;
                    break;
            }
        }
    }
}
