using System.Numerics;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Engine.UI;

/// <summary>One authored step of a <see cref="UIAnimation"/>: what moves, between which values, with which curve and loops.</summary>
public sealed class AnimatedProperties
{
    /// <summary>What the step animates.</summary>
    public AnimationType AnimationType;

    /// <summary>The curve.</summary>
    public Ease EaseType = Ease.OutQuad;

    /// <summary>How many times the whole animation plays (-1: for ever); the last step's value wins.</summary>
    public int LoopCount = 1;

    /// <summary>Seconds of rest appended after the step.</summary>
    public float LoopDelay;

    /// <summary>How loops repeat; the last step's value wins.</summary>
    public LoopType LoopType = LoopType.Restart;

    /// <summary>Start of a position step.</summary>
    public Vector3 positionStart;

    /// <summary>End of a position step.</summary>
    public Vector3 positionEnd;

    /// <summary>Start of a scale step.</summary>
    public Vector3 scaleStart = Vector3.One;

    /// <summary>End of a scale step.</summary>
    public Vector3 scaleEnd = Vector3.One;

    /// <summary>Start of a rotation step, in Euler degrees.</summary>
    public Vector3 startRotation;

    /// <summary>End of a rotation step, in Euler degrees.</summary>
    public Vector3 endRotation;

    /// <summary>Start opacity of a fade step.</summary>
    public float fadeStart;

    /// <summary>End opacity of a fade step.</summary>
    public float fadeEnd = 1f;

    /// <summary>Scale a scale punch starts from.</summary>
    public Vector3 punchScaleStart = Vector3.One;

    /// <summary>Strength of a scale punch.</summary>
    public Vector3 punchScaleEnd;

    /// <summary>Position a position punch starts from.</summary>
    public Vector3 punchPositionStart;

    /// <summary>Strength of a position punch.</summary>
    public Vector3 punchPositionEnd;

    /// <summary>Rotation a rotation punch starts from, in Euler degrees.</summary>
    public Vector3 punchRotationStart;

    /// <summary>Strength of a rotation punch, in degrees.</summary>
    public Vector3 punchRotationEnd;

    /// <summary>True turns the shortest way; false runs every angle through (full turns possible).</summary>
    public bool useShortestRotation = true;

    /// <summary>How far a scale punch swings back (0–1).</summary>
    public float punchScaleElasticity = 1f;

    /// <summary>How many times a scale punch swings.</summary>
    public int punchScaleVibration = 10;

    /// <summary>How far a rotation punch swings back (0–1).</summary>
    public float punchRotationElasticity = 1f;

    /// <summary>How many times a rotation punch swings.</summary>
    public int punchRotationVibration = 10;

    /// <summary>How far a position punch swings back (0–1).</summary>
    public float punchPositionElasticity = 1f;

    /// <summary>How many times a position punch swings.</summary>
    public int punchPositionVibration = 10;
}
