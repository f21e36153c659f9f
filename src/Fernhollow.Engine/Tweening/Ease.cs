namespace Fernhollow.Engine.Tweening;

/// <summary>
/// The standard easing curves by name. Every curve starts at 0 and ends at 1; Back and Elastic overshoot in between.
/// The Flash curves sweep back and forth between the start and the end: the overshoot setting gives how many times
/// the end is reached (2 by default), In grows the sweeps, Out shrinks the dips, InOut does both.
/// </summary>
public enum Ease
{
    /// <summary>Constant speed.</summary>
    Linear,

    /// <summary>Sine, slow start.</summary>
    InSine,

    /// <summary>Sine, slow end.</summary>
    OutSine,

    /// <summary>Sine, slow start and end.</summary>
    InOutSine,

    /// <summary>Square, slow start.</summary>
    InQuad,

    /// <summary>Square, slow end.</summary>
    OutQuad,

    /// <summary>Square, slow start and end.</summary>
    InOutQuad,

    /// <summary>Cube, slow start.</summary>
    InCubic,

    /// <summary>Cube, slow end.</summary>
    OutCubic,

    /// <summary>Cube, slow start and end.</summary>
    InOutCubic,

    /// <summary>Fourth power, slow start.</summary>
    InQuart,

    /// <summary>Fourth power, slow end.</summary>
    OutQuart,

    /// <summary>Fourth power, slow start and end.</summary>
    InOutQuart,

    /// <summary>Fifth power, slow start.</summary>
    InQuint,

    /// <summary>Fifth power, slow end.</summary>
    OutQuint,

    /// <summary>Fifth power, slow start and end.</summary>
    InOutQuint,

    /// <summary>Exponential, slow start.</summary>
    InExpo,

    /// <summary>Exponential, slow end.</summary>
    OutExpo,

    /// <summary>Exponential, slow start and end.</summary>
    InOutExpo,

    /// <summary>Circular, slow start.</summary>
    InCirc,

    /// <summary>Circular, slow end.</summary>
    OutCirc,

    /// <summary>Circular, slow start and end.</summary>
    InOutCirc,

    /// <summary>Spring that winds up before leaving.</summary>
    InElastic,

    /// <summary>Spring that wobbles around the end.</summary>
    OutElastic,

    /// <summary>Spring at both ends.</summary>
    InOutElastic,

    /// <summary>Pulls back before leaving.</summary>
    InBack,

    /// <summary>Overshoots the end and settles.</summary>
    OutBack,

    /// <summary>Pulls back, then overshoots.</summary>
    InOutBack,

    /// <summary>Bounces off the start.</summary>
    InBounce,

    /// <summary>Bounces on the end like a dropped ball.</summary>
    OutBounce,

    /// <summary>Bounces at both ends.</summary>
    InOutBounce,

    /// <summary>Even sweeps between start and end.</summary>
    Flash,

    /// <summary>Sweeps that grow toward the end.</summary>
    InFlash,

    /// <summary>Sweeps whose dips shrink toward the end.</summary>
    OutFlash,

    /// <summary>Sweeps that grow, then settle.</summary>
    InOutFlash,
}
