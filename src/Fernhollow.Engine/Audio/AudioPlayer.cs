namespace Fernhollow.Engine.Audio;

/// <summary>
/// One audio player of the game: plays clips through the host's output at its own volume, knows which of its voices
/// are still sounding (from the clips' lengths on real time), and changes or stops them all at once.
/// </summary>
public sealed class AudioPlayer
{
    private readonly List<(int Voice, AudioClip Clip, double Ends)> voices = new();
    private float volume = 1f;

    /// <summary>Creates a player named <paramref name="name"/>.</summary>
    public AudioPlayer(string name) => Name = name;

    /// <summary>The player's name, recorded with each voice.</summary>
    public string Name { get; }

    /// <summary>The clip set by the last <see cref="Play"/> or <see cref="PlayOneShot"/>.</summary>
    public AudioClip? Clip { get; private set; }

    /// <summary>Volume 0–1 of new voices and of every voice still sounding.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            var clamped = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            if (clamped == volume)
                return;
            volume = clamped;
            Prune();
            foreach (var (voice, _, _) in voices)
                Output.SetVolume(voice, volume);
        }
    }

    /// <summary>True while one of this player's voices still sounds.</summary>
    public bool IsPlaying
    {
        get
        {
            Prune();
            return voices.Count > 0;
        }
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this player is already playing.</summary>
    public void PlayOneShot(AudioClip clip)
    {
        Prune();
        Clip = clip;
        var voice = Output.Start(clip, volume, Name);
        voices.Add((voice, clip, Now + clip.Duration));
    }

    /// <summary>Stops what this player plays, then plays <paramref name="clip"/> once.</summary>
    public void Play(AudioClip clip)
    {
        Stop();
        PlayOneShot(clip);
    }

    /// <summary>Stops every voice of this player that still sounds.</summary>
    public void Stop()
    {
        Prune();
        foreach (var (voice, _, _) in voices)
            Output.Stop(voice);
        voices.Clear();
    }

    private static IAudio Output => EngineServices.Current.Audio;

    private static double Now => EngineServices.Current.Clock.UnscaledTime;

    private void Prune()
    {
        var now = Now;
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            if (voices[i].Ends <= now)
                voices.RemoveAt(i);
        }
    }
}
