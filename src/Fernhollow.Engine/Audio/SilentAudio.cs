namespace Fernhollow.Engine.Audio;

/// <summary>Audio and haptics that do nothing but remember what was asked, for headless runs and tests.</summary>
public sealed class SilentAudio : IAudio, IHaptics
{
    private readonly List<string> played = new();

    /// <summary>Every clip asked for, in order.</summary>
    public IReadOnlyList<string> Played => played;

    /// <inheritdoc />
    public float MasterVolume { get; set; } = 1f;

    /// <inheritdoc />
    public void Play(string clip, float volume = 1f) => played.Add(clip);

    /// <inheritdoc />
    public void Play(HapticPattern pattern)
    {
    }
}
