namespace Fernhollow.Engine.Audio;

/// <summary>Plays named sound clips; the window host plays real sound, the headless host none.</summary>
public interface IAudio
{
    /// <summary>Plays the clip named <paramref name="clip"/> once at <paramref name="volume"/> (0..1).</summary>
    void Play(string clip, float volume = 1f);

    /// <summary>The master volume (0..1).</summary>
    float MasterVolume { get; set; }
}
