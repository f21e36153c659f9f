using Fernhollow.Engine.Audio;
using Raylib_cs;

namespace Fernhollow.Desktop.Audio;

/// <summary>
/// Plays the game's clips through raylib's audio device. Each clip is decoded into a sound once and kept; every voice
/// is an alias of it, so one clip can overlap itself. Without an audio device it says so once and stays silent.
/// </summary>
internal sealed class RaylibAudio : IAudio, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> sounds = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, Sound> voices = new();
    private readonly List<int> finished = new();
    private readonly bool ready;
    private int nextVoice;

    private RaylibAudio(bool ready) => this.ready = ready;

    /// <summary>Opens the audio device; with none, writes one line and returns a silent output.</summary>
    public static RaylibAudio Open()
    {
        // Raylib's own warning would repeat the line below; the system's sound library may still print its own.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var ready = Raylib.IsAudioDeviceReady();
        if (!ready)
            Console.Error.WriteLine("No audio device could be opened; the game plays on without sound.");
        return new RaylibAudio(ready);
    }

    /// <inheritdoc />
    public int Start(AudioClip clip, float volume, string player)
    {
        var voice = ++nextVoice;
        if (!ready)
            return voice;
        ReleaseFinished();
        var alias = Raylib.LoadSoundAlias(SoundOf(clip));
        Raylib.SetSoundVolume(alias, volume);
        Raylib.PlaySound(alias);
        voices[voice] = alias;
        return voice;
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (voices.TryGetValue(voice, out var alias))
            Raylib.SetSoundVolume(alias, volume);
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        if (!voices.Remove(voice, out var alias))
            return;
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (!ready)
            return;
        foreach (var alias in voices.Values)
        {
            Raylib.StopSound(alias);
            Raylib.UnloadSoundAlias(alias);
        }

        voices.Clear();
        foreach (var sound in sounds.Values)
            Raylib.UnloadSound(sound);
        sounds.Clear();
        Raylib.CloseAudioDevice();
    }

    private Sound SoundOf(AudioClip clip)
    {
        if (sounds.TryGetValue(clip, out var sound))
            return sound;
        var wave = Raylib.LoadWaveFromMemory(".wav", WavFile.Encode(clip));
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        sounds[clip] = sound;
        return sound;
    }

    private void ReleaseFinished()
    {
        finished.Clear();
        foreach (var (voice, alias) in voices)
        {
            if (!Raylib.IsSoundPlaying(alias))
                finished.Add(voice);
        }

        foreach (var voice in finished)
        {
            Raylib.UnloadSoundAlias(voices[voice]);
            voices.Remove(voice);
        }
    }
}
