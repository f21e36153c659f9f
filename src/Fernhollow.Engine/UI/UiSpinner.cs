namespace Fernhollow.Engine.UI;

/// <summary>A waiting spinner: an arc of a ring that turns on real time, so it keeps turning while the game is paused.</summary>
public sealed class UiSpinner : UiGraphic
{
    /// <summary>Where the arc starts, in degrees anticlockwise from the right.</summary>
    public float Angle { get; set; }

    /// <summary>Degrees per second the arc turns (positive: clockwise).</summary>
    public float Speed { get; set; } = 270f;

    /// <summary>Length of the arc in degrees.</summary>
    public float Sweep { get; set; } = 270f;

    /// <summary>Thickness of the ring in logical pixels.</summary>
    public float Thickness { get; set; } = 10f;

    /// <inheritdoc />
    protected internal override void Update() =>
        Angle = ((Angle - (Speed * EngineServices.Current.Clock.UnscaledDeltaTime)) % 360f + 360f) % 360f;
}
