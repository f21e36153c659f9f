namespace Fernhollow.Engine.Audio;

/// <summary>A sound ready to play: mono samples between -1 and 1 at a sample rate, made once and kept.</summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;

    /// <summary>Creates a clip named <paramref name="name"/> from <paramref name="samples"/>.</summary>
    public AudioClip(string name, float[] samples, int sampleRate)
        : this(name, samples.Length, sampleRate, new Lazy<float[]>(samples))
    {
    }

    /// <summary>
    /// Creates a clip named <paramref name="name"/>, <paramref name="sampleCount"/> samples long, whose samples
    /// <paramref name="render"/> makes the first time they are read (once, whichever thread asks first).
    /// PERF: a game that never sounds (every simulated attempt) then never pays for making them.
    /// </summary>
    public AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> render)
        : this(name, sampleCount, sampleRate, new Lazy<float[]>(() => Checked(name, sampleCount, render()), LazyThreadSafetyMode.ExecutionAndPublication))
    {
    }

    private AudioClip(string name, int sampleCount, int sampleRate, Lazy<float[]> samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        SampleCount = sampleCount;
        SampleRate = sampleRate;
        this.samples = samples;
    }

    /// <summary>The clip's name, as the game plays it.</summary>
    public string Name { get; }

    /// <summary>The samples, -1 to 1.</summary>
    public float[] Samples => samples.Value;

    /// <summary>How many samples the clip has, known before they are made.</summary>
    public int SampleCount { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    /// <summary>True once the samples have been made.</summary>
    public bool IsRendered => samples.IsValueCreated;

    /// <summary>Length in seconds.</summary>
    public float Duration => (float)SampleCount / SampleRate;

    /// <summary>The samples as signed 16-bit integers, for playback devices.</summary>
    public short[] ToPcm16()
    {
        var source = Samples;
        var pcm = new short[source.Length];
        for (var i = 0; i < pcm.Length; i++)
            pcm[i] = (short)MathF.Round(Math.Clamp(source[i], -1f, 1f) * short.MaxValue);
        return pcm;
    }

    private static float[] Checked(string name, int sampleCount, float[] rendered) =>
        rendered.Length == sampleCount
            ? rendered
            : throw new InvalidOperationException($"clip '{name}' was made with {rendered.Length} samples instead of the {sampleCount} it announced");
}
