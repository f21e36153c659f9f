using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Engine.UI;

/// <summary>
/// Makes a button pulse for as long as it is enabled: between <see cref="InitialScale"/> and <see cref="EndScale"/>,
/// 0.7 s each way with an in-out curve. It pulses on real time if the game is paused when it starts.
/// </summary>
public sealed class ButtonScaleHandler : Component
{
    /// <summary>Seconds of one half of a pulse.</summary>
    public const float HalfCycle = 0.7f;

    private Tween? pulse;

    /// <summary>The resting scale.</summary>
    public Vector3 InitialScale = Vector3.One;

    /// <summary>The scale at the top of a pulse.</summary>
    public Vector3 EndScale = new(1.08f, 1.08f, 1f);

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        Transform.LocalScale = InitialScale;
        pulse = Transform.ScaleTo(EndScale, HalfCycle).SetEase(Ease.InOutQuad).SetLoops(-1, LoopType.Yoyo)
            .SetUnscaledTime(EngineServices.Current.Clock.TimeScale == 0f);
    }

    /// <inheritdoc />
    protected internal override void OnDisable()
    {
        pulse?.Kill();
        pulse = null;
        Transform.LocalScale = InitialScale;
    }
}
