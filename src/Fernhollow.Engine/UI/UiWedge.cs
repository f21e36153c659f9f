namespace Fernhollow.Engine.UI;

/// <summary>
/// A sector of a ring centred in its rectangle: the slices of a wheel, a pointer, a round progress arc. Angles are in
/// degrees clockwise from straight up.
/// </summary>
public sealed class UiWedge : UiGraphic
{
    /// <summary>Where the sector starts, in degrees clockwise from straight up.</summary>
    public float StartAngle { get; set; }

    /// <summary>How far the sector reaches, in degrees clockwise from <see cref="StartAngle"/>.</summary>
    public float Sweep { get; set; } = 90f;

    /// <summary>Share of the radius left empty at the centre, 0 (a pie slice) to below 1 (a thin ring).</summary>
    public float InnerRatio { get; set; }
}
