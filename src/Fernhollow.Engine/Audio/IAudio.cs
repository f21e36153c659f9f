namespace Fernhollow.Engine.Audio;

/// <summary>
/// The host's sound output, addressed by voices: one voice is one playing of a clip. The window host plays real sound,
/// headless runs a <see cref="SilentAudio"/> recorder. When a voice ends on its own is known from the clip's length.
/// </summary>
public interface IAudio
{
    /// <summary>Starts <paramref name="clip"/> once at <paramref name="volume"/> (0–1) for the player named <paramref name="player"/>; returns the voice.</summary>
    int Start(AudioClip clip, float volume, string player);

    /// <summary>Changes the volume of a voice that is still playing.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Stops a voice before its end.</summary>
    void Stop(int voice);
}
