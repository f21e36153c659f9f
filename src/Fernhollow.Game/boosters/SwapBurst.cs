using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Boosters;

/// <summary>The burst of coloured sparks where the block swapper's new stack appears; one per game, made on first use.</summary>
public sealed class SwapBurst : Component
{
    private const int SparkCount = 36;

    private static readonly PerGameSlot<SwapBurst> Instances = new();

    private ParticleBurst sparks = null!;

    /// <summary>Bursts sparks of <paramref name="colour"/> at <paramref name="position"/>.</summary>
    public static void Play(Vector3 position, ItemType colour)
    {
        var burst = Instances.GetOrCreate(Create);
        burst.Transform.Position = position;
        burst.sparks.StartColor = BlockAppearance.EffectColor(colour);
        burst.sparks.Burst(SparkCount);
    }

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);

    private static SwapBurst Create()
    {
        var holder = new GameObject("Swap Burst");
        var burst = holder.AddComponent<SwapBurst>();
        burst.sparks = holder.AddComponent<ParticleBurst>();
        burst.sparks.Shape = ShapeKind.Star;
        burst.sparks.Lifetime = 0.7f;
        burst.sparks.SpeedRange = new Vector2(1.5f, 3.5f);
        burst.sparks.SizeRange = new Vector2(0.08f, 0.18f);
        burst.sparks.SpreadDegrees = 180f;
        burst.sparks.Gravity = new Vector3(0f, -3f, 0f);
        return burst;
    }
}
