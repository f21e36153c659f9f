using System.Runtime.CompilerServices;
using Fernhollow.Engine.Audio;

namespace Fernhollow.Game.Shell.Settings;

/// <summary>
/// Every named sound of the game, each synthesised once per process when its samples are first read and kept (the
/// samples never change, so games on other threads share them): pops for block jumps, whooshes for throws and goals,
/// chimes for gifts and fairies, thuds and cracks for obstacles, zaps for boosters and a fanfare for the confetti.
/// </summary>
public static class SoundClips
{
    private static readonly Lazy<IReadOnlyDictionary<string, AudioClip>> Bank = new(Synthesize, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Every clip by name.</summary>
    public static IReadOnlyDictionary<string, AudioClip> All => Bank.Value;

    /// <summary>The clip named <paramref name="name"/>, or null when there is none.</summary>
    public static AudioClip? Find(string name) => All.GetValueOrDefault(name);

    // PERF: this runs once per process; compiling it fully optimised, with every recipe inlined, took longer than a
    // simulated attempt plays, so the compiler takes it as written.
    [MethodImpl(MethodImplOptions.NoOptimization)]
    private static IReadOnlyDictionary<string, AudioClip> Synthesize()
    {
        var clips = new[]
        {
            // A soft airy whoosh with a falling body as the stack leaves the hand.
            new SoundSynth(0.32f, 11).Noise(0f, 0.3f, 600f, 3500f, 0.6f, attack: 0.08f).Tone(0f, 0.25f, 320f, 160f, 0.35f, attack: 0.03f).Build("throwClip", 0.6f),
            // A short bubbly pop for each block that jumps.
            new SoundSynth(0.09f).Tone(0f, 0.09f, 520f, 820f, 0.8f, attack: 0.002f).Tone(0f, 0.05f, 1040f, 1400f, 0.2f).Build("jumpClip", 0.5f),
            // A light plink as the leftover settles.
            new SoundSynth(0.14f).Tone(0f, 0.14f, 880f, 880f, 0.7f, Waveform.Triangle).Build("remainingClip", 0.45f),
            // A rising glide with a sparkle as a ten flies to its goal.
            new SoundSynth(0.3f, 12).Tone(0f, 0.26f, 600f, 1250f, 0.6f).Noise(0.05f, 0.2f, 5000f, 9000f, 0.15f).Build("moveGoalsClip", 0.55f),
            // A quick major arpeggio for a combo.
            Arpeggio("comboClip", [523.25f, 659.25f, 783.99f, 1046.5f], 0.07f, 0.22f, Waveform.Triangle),
            // The win fanfare: a rising brass call ending on a held chord, with a crackle of confetti.
            Fanfare(),
            // A glissando of soft plinks as new piles arrive.
            Arpeggio("fillClip", [392f, 440f, 523.25f, 587.33f, 659.25f], 0.045f, 0.12f, Waveform.Sine),
            // A dull wooden thud for a box.
            new SoundSynth(0.22f, 13).Tone(0f, 0.2f, 150f, 70f, 0.9f).Noise(0f, 0.06f, 1800f, 400f, 0.5f).Build("barrierClip", 0.7f),
            // A glassy crack for ice.
            new SoundSynth(0.35f, 14).Noise(0f, 0.08f, 7000f, 3000f, 0.7f, attack: 0.001f).Bell(0.01f, 0.32f, 1760f, 0.35f).Build("iceClip", 0.6f),
            // A leafy rustle for grass.
            new SoundSynth(0.28f, 15).Noise(0f, 0.12f, 2500f, 1500f, 0.6f, attack: 0.02f).Noise(0.1f, 0.16f, 2200f, 1200f, 0.5f, attack: 0.02f).Build("grassClip", 0.5f),
            // A shell cracking and a little pop for a dragon egg.
            new SoundSynth(0.3f, 16).Noise(0f, 0.05f, 4500f, 2000f, 0.7f, attack: 0.001f).Noise(0.07f, 0.05f, 4000f, 1800f, 0.5f, attack: 0.001f).Tone(0.12f, 0.15f, 400f, 700f, 0.5f).Build("eggClip", 0.6f),
            // Two bright bell notes as a gift opens.
            new SoundSynth(0.7f).Bell(0f, 0.5f, 1318.5f, 0.6f).Bell(0.12f, 0.55f, 1975.5f, 0.5f).Build("giftClip", 0.55f),
            // A twinkle of falling high notes for a fairy lift.
            Arpeggio("fairyClip", [2093f, 1760f, 1568f, 1318.5f, 1568f, 2093f], 0.06f, 0.25f, Waveform.Sine),
            // Two quick swapping blips.
            new SoundSynth(0.24f).Tone(0f, 0.07f, 660f, 990f, 0.6f, Waveform.Square).Tone(0.11f, 0.07f, 990f, 660f, 0.6f, Waveform.Square).Build("blockChangerClip", 0.45f),
            // A charging rise as the column destroyer is chosen.
            new SoundSynth(0.38f).Tone(0f, 0.36f, 200f, 800f, 0.5f, Waveform.Square, attack: 0.05f).Build("columnBreakerClip", 0.4f),
            // A laser zap as it fires.
            new SoundSynth(0.32f, 17).Tone(0f, 0.3f, 1500f, 180f, 0.6f, Waveform.Saw).Noise(0f, 0.12f, 6000f, 1500f, 0.3f).Build("shootColumnBreakerClip", 0.5f),
            // A rattle of shuffled blocks.
            Rattle(),
            // A soft poof as a collected ten vanishes.
            new SoundSynth(0.22f, 18).Noise(0f, 0.2f, 1800f, 500f, 0.7f, attack: 0.01f).Tone(0f, 0.15f, 320f, 200f, 0.3f).Build("hideClip", 0.45f),
            // A roaring whoosh that climbs as the rocket takes off.
            new SoundSynth(0.65f, 19).Noise(0f, 0.6f, 300f, 5000f, 0.8f, attack: 0.1f).Tone(0f, 0.5f, 90f, 140f, 0.3f, Waveform.Saw).Build("rocketClip", 0.6f),
            // A shower of bright coin clinks as coins fly to a counter.
            Coins(),
            // The wheel's first clicks as the daily spin starts.
            Ticks("spinClipFirst", 8, 0.05f, 1.25f),
        };
        return clips.ToDictionary(c => c.Name);
    }

    private static AudioClip Arpeggio(string name, float[] notes, float step, float ring, Waveform wave)
    {
        var synth = new SoundSynth((step * notes.Length) + ring);
        for (var i = 0; i < notes.Length; i++)
            synth.Tone(i * step, ring, notes[i], notes[i], 0.5f, wave);
        return synth.Build(name, 0.55f);
    }

    private static AudioClip Fanfare()
    {
        var synth = new SoundSynth(1.4f, 20);
        float[] call = [392f, 523.25f, 659.25f];
        for (var i = 0; i < call.Length; i++)
            synth.Tone(i * 0.12f, 0.16f, call[i], call[i], 0.45f, Waveform.Saw, attack: 0.01f);
        foreach (var note in new[] { 523.25f, 659.25f, 783.99f, 1046.5f })
            synth.Tone(0.36f, 1f, note, note, 0.3f, Waveform.Saw, attack: 0.02f, vibrato: 0.004f);
        for (var i = 0; i < 6; i++)
            synth.Noise(0.36f + (i * 0.11f), 0.05f, 7000f, 4000f, 0.12f, attack: 0.001f);
        return synth.Build("confettiClip", 0.6f);
    }

    private static AudioClip Coins()
    {
        var synth = new SoundSynth(0.6f, 23);
        float[] clinks = [2637f, 3136f, 2349f, 2794f, 3520f];
        for (var i = 0; i < clinks.Length; i++)
            synth.Bell(i * 0.07f, 0.25f, clinks[i], 0.35f);
        return synth.Build("coinsClip", 0.45f);
    }

    private static AudioClip Rattle()
    {
        var synth = new SoundSynth(0.5f, 21);
        for (var i = 0; i < 9; i++)
            synth.Noise(i * 0.05f, 0.04f, 3500f - (i * 150f), 1500f, 0.6f, attack: 0.001f).Tone(i * 0.05f, 0.03f, 500f + (i % 3 * 120f), 400f, 0.2f);
        return synth.Build("shufflerClip", 0.5f);
    }

    // Clicks that slow down, each gap longer than the last by the given factor.
    private static AudioClip Ticks(string name, int count, float firstGap, float slowing)
    {
        var times = new float[count];
        var gap = firstGap;
        for (var i = 1; i < count; i++)
        {
            times[i] = times[i - 1] + gap;
            gap *= slowing;
        }

        var synth = new SoundSynth(times[^1] + 0.06f, 22);
        foreach (var t in times)
            synth.Noise(t, 0.025f, 6000f, 3000f, 0.6f, attack: 0.0005f).Tone(t, 0.03f, 1800f, 1500f, 0.25f, Waveform.Triangle);
        return synth.Build(name, 0.5f);
    }
}
