namespace Fernhollow.Engine.Audio;

/// <summary>One thing asked of the sound output: when (real seconds since start), what, which voice and player, at which volume.</summary>
public readonly record struct AudioEvent(double Time, AudioEventKind Kind, int Voice, string Clip, string Player, float Volume, float Duration);
