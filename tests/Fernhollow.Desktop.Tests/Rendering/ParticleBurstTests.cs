/*
 * Drives a particle effect under a headless host and reads its live particle list to check
 * lifetime, replay and emission rate. The tests create the host first, then the effect through
 * NewEffect, and move time on with Advance or Step before reading the particles.
 */
using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Randomness;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Desktop.Tests.Rendering;

public sealed class ParticleBurstTests
{
    [Fact]
    public void A_burst_flies_out_falls_and_is_gone_after_its_lifetime()
    {
        var host = new HeadlessHost();
        var effect = NewEffect(new Vector3(1f, 2f, 3f));

        effect.Burst(12);
        Assert.Equal(12, effect.Particles.Count);
        Assert.All(effect.Particles, p => Assert.Equal(new Vector3(1f, 2f, 3f), p.Position));

        host.Advance(0.5f);
        Assert.Equal(12, effect.Particles.Count);
        Assert.All(effect.Particles, p => Assert.True(p.CurrentColor.A < 1f && p.Velocity.Y <= 0f));

        // The two advances add up to 0.9 s, past the 0.8 s lifetime that NewEffect sets.
        host.Advance(0.4f);
        Assert.Empty(effect.Particles);
        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void Effects_replay_exactly_and_leave_the_game_random_sequence_alone()
    {
        var first = Run();
        var second = Run();

        Assert.Equal(first.Positions, second.Positions);
        // The game draw matches the first draw of a fresh generator with the same seed, which
        // holds if the burst and its ten steps took nothing from Rng.
        Assert.Equal(new SeededRandom(5).Range(0, 1_000_000), first.NextGameDraw);

        static (Vector3[] Positions, int NextGameDraw) Run()
        {
            var host = new HeadlessHost(seed: 5);
            var effect = NewEffect(Vector3.Zero);
            effect.Burst(8);
            host.Step(10);
            return (effect.Particles.Select(p => p.Position).ToArray(), Rng.Range(0, 1_000_000));
        }
    }

    [Fact]
    public void A_stream_emits_at_its_rate_while_on()
    {
        var host = new HeadlessHost();
        var effect = NewEffect(Vector3.Zero);
        // Ten seconds outlasts both runs of 60 steps, so the counts below reflect emission alone
        // and not expiry.
        effect.Lifetime = 10f;
        effect.EmissionRate = 30f;
        effect.Emitting = true;

        host.Step(60);
        Assert.InRange(effect.Particles.Count, 29, 30);

        effect.Emitting = false;
        host.Step(60);
        Assert.InRange(effect.Particles.Count, 29, 30);
    }

    private static ParticleBurst NewEffect(Vector3 position)
    {
        var go = new GameObject("Stars");
        go.Transform.Position = position;
        var effect = go.AddComponent<ParticleBurst>();
        effect.Lifetime = 0.8f;
        return effect;
    }
}
