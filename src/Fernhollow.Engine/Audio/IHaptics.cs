namespace Fernhollow.Engine.Audio;

/// <summary>Plays haptic presets; the desktop has no vibration, so its implementation does nothing.</summary>
public interface IHaptics
{
    /// <summary>Plays a preset pattern.</summary>
    void Play(HapticPattern pattern);
}
