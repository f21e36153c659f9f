/*
 * Names the presets passed to IHaptics.Play, which SilentAudio records only when KeepsHistory is
 * true.
 */
namespace Fernhollow.Engine.Audio;

/// <summary>Preset haptic patterns.</summary>
public enum HapticPattern
{
    Selection,
    Success,
    Warning,
    Failure,
    LightImpact,
    MediumImpact,
    HeavyImpact,
    RigidImpact,
    SoftImpact,
}
