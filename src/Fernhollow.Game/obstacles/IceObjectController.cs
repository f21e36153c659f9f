using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Obstacles;

/// <summary>
/// The ice piece: a see-through block whose <see cref="scaler"/> is stretched to the height of the pile it covers, a frosted
/// cap riding on top and four crack pieces on the cap, one per life.
/// </summary>
public sealed class IceObjectController : BaseObjectController
{
    /// <summary>Height of the stretchable column before stretching.</summary>
    public const float ColumnHeight = 0.16f;

    // The column starts a little below the piece, so it reaches down to the floor around the pile.
    private const float ColumnBase = -0.1f;
    private const float CapThickness = 0.1f;
    private const float Width = 0.94f;

    private static readonly Color IceColor = Color.FromHex("#A8DDF5").WithAlpha(0.55f);
    private static readonly Color FrostColor = Color.FromHex("#DDF4FF").WithAlpha(0.72f);
    private static readonly Color CrackColor = Color.FromHex("#3F86B8").WithAlpha(IceHandler.CrackOpacity);
    private static readonly Color ShardColor = Color.FromHex("#D6F3FF");

    private Transform cap = null!;

    /// <summary>The crack and shard effects.</summary>
    public IceHandler iceHandler = null!;

    /// <summary>The part stretched to the pile's height.</summary>
    public Transform scaler = null!;

    /// <summary>Creates the piece with an obstacle record of value 0.</summary>
    public IceObjectController() => baseObject = new Obstacle();

    /// <summary>Builds an ice piece on <paramref name="holder"/>: the pool template.</summary>
    public static BaseObjectController Create(GameObject holder)
    {
        holder.Name = "Ice";
        var ice = holder.AddComponent<IceObjectController>();
        ice.scaler = ObstacleShapes.Node(holder.Transform, "Scaler", new Vector3(0f, ColumnBase, 0f));
        ice.objectRenderer = ObstacleShapes.Add(ice.scaler, "Column", ShapeKind.Box, new Vector3(0f, ColumnHeight / 2f, 0f), new Vector3(Width, ColumnHeight, Width), IceColor);
        ice.cap = ObstacleShapes.Node(holder.Transform, "Cap", Vector3.Zero);
        var frost = ObstacleShapes.Add(ice.cap, "Frost", ShapeKind.Box, Vector3.Zero, new Vector3(Width + 0.02f, CapThickness, Width + 0.02f), FrostColor);
        var cracks = new[]
        {
            Crack(ice.cap, 0, new Vector2(-0.22f, -0.2f), 20f),
            Crack(ice.cap, 1, new Vector2(0.2f, -0.22f), 110f),
            Crack(ice.cap, 2, new Vector2(0.22f, 0.2f), 205f),
            Crack(ice.cap, 3, new Vector2(-0.2f, 0.22f), 290f),
        };
        var bursts = Enumerable.Range(0, 6).Select(i => Shards(holder.Transform, i)).ToArray();
        ice.iceHandler = holder.AddComponent<IceHandler>();
        ice.iceHandler.Assemble([ice.objectRenderer, frost], cracks, bursts);
        ice.FitToScaler();
        return ice;
    }

    /// <summary>Breaks one crack piece off.</summary>
    public void CrackIce() => iceHandler.Crack();

    /// <summary>Moves the cap and its cracks onto the top of the stretched column.</summary>
    public void FitToScaler() =>
        cap.LocalPosition = new Vector3(0f, ColumnBase + (ColumnHeight * scaler.LocalScale.Y) + (CapThickness / 2f), 0f);

    /// <inheritdoc />
    protected internal override void OnTakenFromPool()
    {
        scaler.LocalScale = Vector3.One;
        FitToScaler();
        iceHandler.Restore();
    }

    // A crack: a jagged white line of three thin splinters lying on the cap, turned by `yaw`.
    private static Transform Crack(Transform cap, int index, Vector2 at, float yaw)
    {
        var crack = ObstacleShapes.Node(cap, $"Crack{index}", new Vector3(at.X, (CapThickness / 2f) + 0.006f, at.Y));
        crack.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, yaw, 0f));
        ObstacleShapes.Add(crack, "Splinter0", ShapeKind.Box, new Vector3(-0.08f, 0f, 0f), new Vector3(0.16f, 0.012f, 0.03f), CrackColor, 25f);
        ObstacleShapes.Add(crack, "Splinter1", ShapeKind.Box, new Vector3(0.02f, 0f, 0.01f), new Vector3(0.14f, 0.012f, 0.028f), CrackColor, -35f);
        ObstacleShapes.Add(crack, "Splinter2", ShapeKind.Box, new Vector3(0.1f, 0f, -0.02f), new Vector3(0.11f, 0.012f, 0.026f), CrackColor, 50f);
        return crack;
    }

    private static ParticleBurst Shards(Transform parent, int index)
    {
        var burst = ObstacleShapes.Burst(parent, $"Shards{index}", ShapeKind.Box, ShardColor, 3100 + index);
        burst.Lifetime = 0.5f;
        burst.SpeedRange = new Vector2(1.2f, 2.8f);
        burst.SizeRange = new Vector2(0.04f, 0.1f);
        burst.SpreadDegrees = 75f;
        burst.Gravity = new Vector3(0f, -9f, 0f);
        return burst;
    }
}
