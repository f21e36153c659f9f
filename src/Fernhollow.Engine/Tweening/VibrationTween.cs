using System.Numerics;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Tweening;

/// <summary>
/// A tween that wobbles one part of a transform around its starting value and returns to it exactly at the end;
/// subclasses say how far it is off at each moment. Starts with a linear ease.
/// </summary>
public abstract class VibrationTween : Tween
{
    private readonly Transform transform;
    private Vector3 startVector;
    private Quaternion startRotation;

    private protected VibrationTween(TweenEngine engine, Transform transform, TransformChannel channel, float duration)
        : base(engine, duration, Ease.Linear)
    {
        this.transform = transform;
        Channel = channel;
        Target = transform;
    }

    /// <summary>The part of the transform that moves.</summary>
    public TransformChannel Channel { get; }

    private protected override void Startup()
    {
        startVector = Channel == TransformChannel.Scale ? transform.LocalScale : transform.LocalPosition;
        startRotation = transform.LocalRotation;
    }

    private protected override void Render(int loop, float fraction)
    {
        var offset = OffsetAt(EaseAt(loop, fraction));
        switch (Channel)
        {
            case TransformChannel.Position:
                transform.LocalPosition = startVector + offset;
                break;
            case TransformChannel.Scale:
                transform.LocalScale = startVector + offset;
                break;
            default:
                transform.LocalRotation = Quaternion.Concatenate(MathUtil.FromEulerDegrees(offset), startRotation);
                break;
        }
    }

    /// <summary>The offset from the start at eased progress <paramref name="t"/>; zero at 0 and at 1.</summary>
    private protected abstract Vector3 OffsetAt(float t);
}
