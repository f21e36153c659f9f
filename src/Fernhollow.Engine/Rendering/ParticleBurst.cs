using System.Numerics;
using Fernhollow.Engine.Randomness;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Rendering;

/// <summary>
/// A simple particle effect: bursts (and an optional steady stream) of small coloured shapes that fly out from the
/// object, fall under gravity and fade. It draws from its own seeded random source so effects never shift the game's
/// random draws.
/// </summary>
public sealed class ParticleBurst : Component
{
    private readonly List<Particle> particles = new();
    private IRandomSource random = new SeededRandom(1);
    private float emitDebt;

    /// <summary>Shape of each particle (spheres, quads, stars…).</summary>
    public ShapeKind Shape { get; set; } = ShapeKind.Sphere;

    /// <summary>Colour given to new particles.</summary>
    public Color StartColor { get; set; } = Color.White;

    /// <summary>Seconds each particle lives.</summary>
    public float Lifetime { get; set; } = 0.8f;

    /// <summary>Launch speed range in units per second.</summary>
    public Vector2 SpeedRange { get; set; } = new(1.5f, 3f);

    /// <summary>Particle size range in world units.</summary>
    public Vector2 SizeRange { get; set; } = new(0.08f, 0.16f);

    /// <summary>Acceleration in units per second squared (negative y falls).</summary>
    public Vector3 Gravity { get; set; } = new(0f, -6f, 0f);

    /// <summary>Launch directions lie within this many degrees of straight up (180 sprays every way).</summary>
    public float SpreadDegrees { get; set; } = 60f;

    /// <summary>Particles emitted per second while <see cref="Emitting"/> is on (a glow or a trickle).</summary>
    public float EmissionRate { get; set; }

    /// <summary>True while the steady stream runs.</summary>
    public bool Emitting { get; set; }

    /// <summary>True advances the effect on real time, so it plays while the game is paused.</summary>
    public bool UseUnscaledTime { get; set; }

    /// <summary>The live particles.</summary>
    public IReadOnlyList<Particle> Particles => particles;

    /// <summary>True while any particle lives or the stream runs.</summary>
    public bool IsAlive => particles.Count > 0 || (Emitting && EmissionRate > 0f);

    /// <summary>Reseeds the effect's own random source.</summary>
    public void Seed(int seed) => random = new SeededRandom(seed);

    /// <summary>Emits <paramref name="count"/> particles at once from the object's position.</summary>
    public void Burst(int count)
    {
        for (var i = 0; i < count; i++)
            particles.Add(NewParticle());
    }

    /// <summary>Stops the stream and removes every particle.</summary>
    public void Clear()
    {
        Emitting = false;
        particles.Clear();
        emitDebt = 0f;
    }

    /// <inheritdoc />
    protected internal override void Update()
    {
        var clock = EngineServices.Current.Clock;
        Advance(UseUnscaledTime ? clock.UnscaledDeltaTime : clock.DeltaTime);
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Clear();

    private void Advance(float dt)
    {
        if (Emitting && EmissionRate > 0f)
        {
            emitDebt += EmissionRate * dt;
            var due = (int)emitDebt;
            emitDebt -= due;
            Burst(due);
        }

        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles.RemoveAt(i);
                continue;
            }

            p.Velocity += Gravity * dt;
            p.Position += p.Velocity * dt;
            particles[i] = p;
        }
    }

    private Particle NewParticle()
    {
        var spread = SpreadDegrees * MathF.PI / 180f;
        var polar = random.Range(0f, spread);
        var azimuth = random.Range(0f, 2f * MathF.PI);
        var direction = new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth));
        return new Particle
        {
            Position = Transform.Position,
            Velocity = direction * random.Range(SpeedRange.X, SpeedRange.Y),
            Color = StartColor,
            Size = random.Range(SizeRange.X, SizeRange.Y),
            Lifetime = Lifetime,
        };
    }
}
