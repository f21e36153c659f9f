namespace Fernhollow.Engine.Audio;

/// <summary>The shape of a synthesised tone.</summary>
public enum Waveform
{
    /// <summary>Pure and soft.</summary>
    Sine,

    /// <summary>Hollow and a little brighter.</summary>
    Triangle,

    /// <summary>Reedy and bright.</summary>
    Square,

    /// <summary>Buzzy, brass-like.</summary>
    Saw,
}
