namespace Fernhollow.Engine.Audio;

/// <summary>What a recorded audio event was.</summary>
public enum AudioEventKind
{
    /// <summary>A voice started.</summary>
    Started,

    /// <summary>A voice's volume changed.</summary>
    VolumeChanged,

    /// <summary>A voice was stopped before its end.</summary>
    Stopped,
}
