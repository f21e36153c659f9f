/*
 * Checks that a clip built by the synthesiser or from a render callback announces its length
 * before any samples exist and renders them on first reading. The tests follow that order: they
 * look at length and duration first, then read Samples and compare what came out.
 */
using Fernhollow.Engine.Audio;

namespace Fernhollow.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void A_synthesised_clip_knows_its_length_at_once_and_makes_its_samples_once_for_every_reader()
    {
        var clip = new SoundSynth(0.25f, 3).Tone(0f, 0.2f, 440f, 880f, 0.7f).Noise(0.05f, 0.1f, 3000f, 800f, 0.4f).Build("blip", 0.5f);

        Assert.False(clip.IsRendered);
        Assert.Equal((int)(0.25f * SoundSynth.SampleRate), clip.SampleCount);
        Assert.Equal(0.25f, clip.Duration, 3);
        // Asked again because reading the length and the duration must not have set off the
        // rendering.
        Assert.False(clip.IsRendered);

        var seen = new float[8][];
        // Eight readers race for the first rendering, and all must end up with the very same
        // array.
        Parallel.For(0, seen.Length, i => seen[i] = clip.Samples);

        Assert.True(clip.IsRendered);
        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Equal(clip.SampleCount, seen[0].Length);
        // The loudest sample matches the 0.5 given to Build.
        Assert.Equal(0.5f, seen[0].Max(MathF.Abs), 3);
    }

    [Fact]
    public void The_same_recipe_gives_the_same_samples_and_another_noise_seed_other_ones()
    {
        static AudioClip Make(int seed) => new SoundSynth(0.2f, seed).Noise(0f, 0.2f, 4000f, 1000f, 0.6f).Tone(0.02f, 0.1f, 300f, 600f, 0.3f).Build("rustle");

        // Each call builds a new clip, so this compares two separate renderings, not one array
        // with itself.
        Assert.Equal(Make(5).Samples, Make(5).Samples);
        Assert.NotEqual(Make(5).Samples, Make(6).Samples);
    }

    [Fact]
    public void A_clip_made_with_another_length_than_it_announced_names_itself_when_read()
    {
        var renders = 0;
        var clip = new AudioClip("short", 100, SoundSynth.SampleRate, () =>
        {
            renders++;
            return new float[99];
        });

        Assert.Equal(100f / SoundSynth.SampleRate, clip.Duration);
        var error = Assert.Throws<InvalidOperationException>(() => clip.Samples);
        Assert.Contains("'short'", error.Message, StringComparison.Ordinal);
        // One rendering in all shows that Duration came from the announced 100 samples without
        // calling the callback.
        Assert.Equal(1, renders);
    }
}
