using Fernhollow.Engine.Randomness;

namespace Fernhollow.Engine.Audio;

/// <summary>
/// Builds a short sound from layered parts: tones that glide between two pitches and noise bursts with a sweeping
/// low-pass filter, each with a quick attack and an exponential fade. The noise comes from a fixed seed, so the same
/// recipe always gives the same samples. The parts are written into the samples when the built clip is first read,
/// in the order they were added.
/// </summary>
public sealed class SoundSynth
{
    /// <summary>Samples per second of every synthesised clip.</summary>
    public const int SampleRate = 22050;

    private readonly int sampleCount;
    private readonly int seed;
    private readonly List<Action<float[], SeededRandom>> parts = [];

    /// <summary>Starts an empty sound <paramref name="seconds"/> long.</summary>
    public SoundSynth(float seconds, int seed = 1)
    {
        sampleCount = Math.Max(1, (int)(seconds * SampleRate));
        this.seed = seed;
    }

    /// <summary>
    /// Adds a tone from <paramref name="at"/> seconds for <paramref name="length"/> seconds, gliding from
    /// <paramref name="fromHz"/> to <paramref name="toHz"/>, with a linear attack and an exponential fade (the level
    /// falls to about 5 % by the end). <paramref name="vibrato"/> wobbles the pitch by that share at 6 Hz.
    /// </summary>
    public SoundSynth Tone(float at, float length, float fromHz, float toHz, float level, Waveform wave = Waveform.Sine, float attack = 0.005f, float vibrato = 0f)
    {
        parts.Add((buffer, _) => AddTone(buffer, at, length, fromHz, toHz, level, wave, attack, vibrato));
        return this;
    }

    /// <summary>Adds a bell: a tone with the inharmonic overtones of a struck metal bar, fading over <paramref name="length"/>.</summary>
    public SoundSynth Bell(float at, float length, float hz, float level) =>
        Tone(at, length, hz, hz, level)
            .Tone(at, length * 0.7f, hz * 2.76f, hz * 2.76f, level * 0.35f)
            .Tone(at, length * 0.4f, hz * 5.4f, hz * 5.4f, level * 0.15f);

    /// <summary>
    /// Adds noise from <paramref name="at"/> for <paramref name="length"/> seconds through a low-pass filter whose
    /// corner sweeps from <paramref name="fromHz"/> to <paramref name="toHz"/>, with the same attack and fade as tones.
    /// </summary>
    public SoundSynth Noise(float at, float length, float fromHz, float toHz, float level, float attack = 0.005f)
    {
        parts.Add((buffer, noise) => AddNoise(buffer, noise, at, length, fromHz, toHz, level, attack));
        return this;
    }

    /// <summary>The finished clip, its peak brought to <paramref name="peak"/> and its last milliseconds faded out; its samples are made on first read.</summary>
    public AudioClip Build(string name, float peak = 0.8f)
    {
        Action<float[], SeededRandom>[] recipe = [.. parts];
        var count = sampleCount;
        var noiseSeed = seed;
        return new AudioClip(name, count, SampleRate, () => Render(recipe, count, noiseSeed, peak));
    }

    private static float[] Render(Action<float[], SeededRandom>[] recipe, int count, int seed, float peak)
    {
        var buffer = new float[count];
        var noise = new SeededRandom(seed);
        foreach (var part in recipe)
            part(buffer, noise);
        var max = 0f;
        foreach (var s in buffer)
            max = MathF.Max(max, MathF.Abs(s));
        var gain = max > 0f ? peak / max : 0f;
        var tail = Math.Min(buffer.Length, SampleRate / 200);
        for (var i = 0; i < buffer.Length; i++)
        {
            var fade = i >= buffer.Length - tail ? (float)(buffer.Length - i) / tail : 1f;
            buffer[i] *= gain * fade;
        }

        return buffer;
    }

    private static void AddTone(float[] buffer, float at, float length, float fromHz, float toHz, float level, Waveform wave, float attack, float vibrato)
    {
        var first = (int)(at * SampleRate);
        var count = (int)(length * SampleRate);
        var phase = 0d;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = (float)i / SampleRate;
            var progress = (float)i / count;
            var hz = fromHz * MathF.Pow(toHz / fromHz, progress);
            if (vibrato > 0f)
                hz *= 1f + (vibrato * MathF.Sin(2f * MathF.PI * 6f * t));
            phase += hz / SampleRate;
            var sample = Shape(wave, (float)(phase - Math.Floor(phase)));
            buffer[first + i] += sample * level * Envelope(t, length, attack);
        }
    }

    private static void AddNoise(float[] buffer, SeededRandom noise, float at, float length, float fromHz, float toHz, float level, float attack)
    {
        var first = (int)(at * SampleRate);
        var count = (int)(length * SampleRate);
        var low = 0f;
        for (var i = 0; i < count && first + i < buffer.Length; i++)
        {
            var t = (float)i / SampleRate;
            var hz = fromHz * MathF.Pow(toHz / fromHz, (float)i / count);
            var k = 1f - MathF.Exp(-2f * MathF.PI * hz / SampleRate);
            low += k * (((float)noise.NextDouble() * 2f) - 1f - low);
            buffer[first + i] += low * level * Envelope(t, length, attack);
        }
    }

    private static float Envelope(float t, float length, float attack)
    {
        var rise = attack > 0f ? MathF.Min(1f, t / attack) : 1f;
        return rise * MathF.Exp(-3f * t / MathF.Max(length, 0.001f));
    }

    private static float Shape(Waveform wave, float cycle) => wave switch
    {
        Waveform.Triangle => 1f - (4f * MathF.Abs(cycle - 0.5f)),
        Waveform.Square => cycle < 0.5f ? 0.6f : -0.6f,
        Waveform.Saw => ((2f * cycle) - 1f) * 0.7f,
        _ => MathF.Sin(2f * MathF.PI * cycle),
    };
}
