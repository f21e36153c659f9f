/*
 * Drives a pooled glow whose orb and sparks share one colour, both derived from a single phase
 * running from 0 up to 1. Create builds the object hidden; activating it restarts the phase
 * through OnEnable, and Update then advances the phase and repaints. Deactivating it is left to
 * the caller, since nothing here ends the effect.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Timing;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Motion;

/// <summary>A soft glowing orb that cycles through the block colours and sheds sparks, shown over a combo.</summary>
public sealed class RainbowGlowEffect : Component
{
    // Seconds to pass through all ten colours once; the orb breathes at the same pace.
    private const float CycleSeconds = 1.2f;
    private const float OrbDiameter = 0.9f;

    private ParticleBurst sparks = null!;
    private ShapeRenderer orb = null!;
    private float phase;

    /// <summary>Creates a hidden glow under <paramref name="parent"/>.</summary>
    public static RainbowGlowEffect Create(Transform parent)
    {
        var holder = new GameObject("RainbowGlow", parent);
        // Hidden before the component is added, because OnEnable uses sparks and orb, which are
        // assigned only further down.
        holder.SetActive(false);
        var glow = holder.AddComponent<RainbowGlowEffect>();
        glow.orb = holder.AddComponent<ShapeRenderer>();
        glow.orb.Shape = ShapeKind.Sphere;
        glow.orb.Size = new Vector3(OrbDiameter);
        glow.sparks = holder.AddComponent<ParticleBurst>();
        glow.sparks.Shape = ShapeKind.Sphere;
        glow.sparks.Lifetime = 0.9f;
        glow.sparks.SpeedRange = new Vector2(0.6f, 1.6f);
        glow.sparks.SizeRange = new Vector2(0.05f, 0.12f);
        glow.sparks.SpreadDegrees = 180f;
        glow.sparks.Gravity = new Vector3(0f, 0.4f, 0f);
        glow.sparks.EmissionRate = 60f;
        return glow;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        phase = 0f;
        sparks.Emitting = true;
        // Painted at once so a reused glow does not keep the colour and size of its last showing.
        Paint();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // The remainder carries the overshoot into the next cycle: 0.98 plus a 0.06 second frame
        // gives 0.03.
        phase = (phase + Time.DeltaTime / CycleSeconds) % 1f;
        Paint();
    }

    private void Paint()
    {
        var colour = Cycle(phase);
        // Alpha swings between 0.25 and 0.65, peaking at phase 0.25 together with the diameter,
        // which spans 0.828 to 0.972.
        orb.Color = colour.WithAlpha(0.45f + 0.2f * MathF.Sin(phase * MathF.Tau));
        orb.Size = new Vector3(OrbDiameter * (1f + 0.08f * MathF.Sin(phase * MathF.Tau)));
        sparks.StartColor = colour;
    }

    private static Color Cycle(float phase)
    {
        var position = phase * GlobalVariables.MajorGameValue;
        var from = (int)position % GlobalVariables.MajorGameValue;
        // Wraps the last colour back to the first, so the cycle has no jump: with ten colours,
        // phase 0.97 gives position 9.7, blending colour 9 into colour 0 by 0.7.
        var to = (from + 1) % GlobalVariables.MajorGameValue;
        var a = BlockAppearance.EffectColor((ItemType)from);
        var b = BlockAppearance.EffectColor((ItemType)to);
        return Color.Lerp(a, b, position - MathF.Floor(position));
    }
}
