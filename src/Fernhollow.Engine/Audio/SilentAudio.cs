namespace Fernhollow.Engine.Audio;

/// <summary>
/// Audio and haptics that make no sound but remember everything asked of them, with the real time of the frame, for
/// headless runs and tests (which clip played, when, at which volume, and what was stopped).
/// </summary>
public sealed class SilentAudio : IAudio, IHaptics
{
    private readonly List<AudioEvent> events = new();
    private readonly List<HapticPattern> haptics = new();
    private readonly Dictionary<int, AudioEvent> started = new();
    private int nextVoice;

    /// <summary>
    /// False for a run that nobody listens back to (the simulator's attempts): nothing is remembered, and a long run
    /// does not keep every sound it asked for.
    /// </summary>
    public bool KeepsHistory { get; init; } = true;

    /// <summary>Every start, volume change and stop, in order.</summary>
    public IReadOnlyList<AudioEvent> Events => events;

    /// <summary>The names of every clip started, in order.</summary>
    public IEnumerable<string> Played => events.Where(e => e.Kind == AudioEventKind.Started).Select(e => e.Clip);

    /// <summary>Every haptic preset played, in order.</summary>
    public IReadOnlyList<HapticPattern> Haptics => haptics;

    /// <summary>Forgets everything heard so far; voices are numbered from the start again.</summary>
    public void Clear()
    {
        events.Clear();
        haptics.Clear();
        started.Clear();
        nextVoice = 0;
    }

    /// <inheritdoc />
    public int Start(AudioClip clip, float volume, string player)
    {
        var voice = ++nextVoice;
        if (!KeepsHistory)
            return voice;
        var e = new AudioEvent(Now(), AudioEventKind.Started, voice, clip.Name, player, volume, clip.Duration);
        started[voice] = e;
        events.Add(e);
        return voice;
    }

    /// <inheritdoc />
    public void SetVolume(int voice, float volume)
    {
        if (started.TryGetValue(voice, out var e))
            events.Add(e with { Time = Now(), Kind = AudioEventKind.VolumeChanged, Volume = volume });
    }

    /// <inheritdoc />
    public void Stop(int voice)
    {
        if (started.Remove(voice, out var e))
            events.Add(e with { Time = Now(), Kind = AudioEventKind.Stopped });
    }

    /// <inheritdoc />
    public void Play(HapticPattern pattern)
    {
        if (KeepsHistory)
            haptics.Add(pattern);
    }

    private static double Now() => EngineServices.HasCurrent ? EngineServices.Current.Clock.UnscaledTime : 0d;
}
