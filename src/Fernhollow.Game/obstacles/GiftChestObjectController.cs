using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Obstacles;

/// <summary>The gift-chest piece: a red chest with golden bands and a hinged lid tied with a bow, glowing as it opens.</summary>
public sealed class GiftChestObjectController : BaseObjectController
{
    private const float Width = 1.7f;
    private const float Depth = 1.3f;
    private const float BodyHeight = 0.95f;
    private const float LidHeight = 0.38f;

    private static readonly Color BodyColor = Color.FromHex("#D8434E");
    private static readonly Color LidColor = Color.FromHex("#E85A63");
    private static readonly Color BandColor = Color.FromHex("#FFCB45");
    private static readonly Color InsideColor = Color.FromHex("#6B1F2A");
    private static readonly Color GlowColor = Color.FromHex("#FFF2A8");

    /// <summary>The lid and glow effects.</summary>
    public GiftChestHandler giftChestHandler = null!;

    /// <summary>Creates the piece with an obstacle record of value 0.</summary>
    public GiftChestObjectController() => baseObject = new Obstacle();

    /// <summary>Builds a gift-chest piece on <paramref name="holder"/>: the pool template. Its cell shows it at 0.4 of this size.</summary>
    public static BaseObjectController Create(GameObject holder)
    {
        holder.Name = "GiftChest";
        var chest = holder.AddComponent<GiftChestObjectController>();
        var body = ObstacleShapes.Node(holder.Transform, "ChestBase", Vector3.Zero);
        chest.objectRenderer = ObstacleShapes.Add(body, "Body", ShapeKind.Box, new Vector3(0f, BodyHeight / 2f, 0f), new Vector3(Width, BodyHeight, Depth), BodyColor);
        ObstacleShapes.Add(body, "Inside", ShapeKind.Box, new Vector3(0f, BodyHeight - 0.02f, 0f), new Vector3(Width - 0.16f, 0.06f, Depth - 0.16f), InsideColor);
        ObstacleShapes.Add(body, "BandFront", ShapeKind.Box, new Vector3(0f, BodyHeight / 2f, 0f), new Vector3(0.24f, BodyHeight + 0.02f, Depth + 0.04f), BandColor);
        ObstacleShapes.Add(body, "BandAcross", ShapeKind.Box, new Vector3(0f, BodyHeight * 0.55f, 0f), new Vector3(Width + 0.04f, 0.16f, Depth + 0.04f), BandColor);

        // The lid's hinge is the body's back top edge; the lid reaches forward from it, so turning it opens the chest.
        var lid = ObstacleShapes.Node(body, "ChestCap", new Vector3(0f, BodyHeight, Depth / 2f));
        ObstacleShapes.Add(lid, "Lid", ShapeKind.Box, new Vector3(0f, LidHeight / 2f, -Depth / 2f), new Vector3(Width + 0.06f, LidHeight, Depth + 0.06f), LidColor);
        ObstacleShapes.Add(lid, "LidBand", ShapeKind.Box, new Vector3(0f, LidHeight / 2f, -Depth / 2f), new Vector3(0.26f, LidHeight + 0.03f, Depth + 0.1f), BandColor);
        ObstacleShapes.Add(lid, "BowLeft", ShapeKind.Sphere, new Vector3(-0.2f, LidHeight + 0.08f, -Depth / 2f), new Vector3(0.34f, 0.2f, 0.22f), BandColor, 0f, 25f);
        ObstacleShapes.Add(lid, "BowRight", ShapeKind.Sphere, new Vector3(0.2f, LidHeight + 0.08f, -Depth / 2f), new Vector3(0.34f, 0.2f, 0.22f), BandColor, 0f, -25f);
        ObstacleShapes.Add(lid, "Knot", ShapeKind.Sphere, new Vector3(0f, LidHeight + 0.08f, -Depth / 2f), new Vector3(0.16f), BandColor);

        var rays = ObstacleShapes.Burst(body, "Rays", ShapeKind.Star, GlowColor, 6100);
        rays.Transform.LocalPosition = new Vector3(0f, BodyHeight + 0.1f, 0f);
        rays.Lifetime = 0.9f;
        rays.SpeedRange = new Vector2(1.2f, 2.4f);
        rays.SizeRange = new Vector2(0.12f, 0.24f);
        rays.SpreadDegrees = 35f;
        rays.Gravity = Vector3.Zero;
        rays.EmissionRate = 14f;
        chest.giftChestHandler = holder.AddComponent<GiftChestHandler>();
        chest.giftChestHandler.Assemble(body, lid, rays);
        return chest;
    }

    /// <summary>Opens the lid one stage further.</summary>
    public void Break() => giftChestHandler.Break();

    /// <inheritdoc />
    protected internal override void OnTakenFromPool() => giftChestHandler.Restore();
}
