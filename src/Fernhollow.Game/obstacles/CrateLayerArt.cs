/*
 * Assembles one crate layer from primitive shapes around the holder's origin: a plank slab, four
 * battens and a brace on its top face, a band round its sides and a nail at each corner. Create
 * derives the heights and offsets from the size constants, so the pieces stay aligned when a
 * constant changes. The controller it returns keeps a reference to the planks' renderer.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;

namespace Fernhollow.Game.Obstacles;

/// <summary>One layer of a box obstacle: a wooden crate slab with a darker frame of battens and a diagonal brace on top.</summary>
public static class CrateLayerArt
{
    private const float Width = 0.84f;
    private const float Height = 0.17f;
    private const float BattenWidth = 0.08f;
    private const float BattenThickness = 0.025f;

    private static readonly Color PlankColor = Color.FromHex("#C08A4E");
    private static readonly Color BattenColor = Color.FromHex("#7A4E28");
    private static readonly Color BraceColor = Color.FromHex("#9A6434");
    private static readonly Color NailColor = Color.FromHex("#3B2A1C");

    /// <summary>Builds a crate layer on <paramref name="holder"/>: the pool template.</summary>
    public static BaseObjectController Create(GameObject holder)
    {
        holder.Name = "CrateLayer";
        var layer = holder.AddComponent<BoxObjectController>();
        var t = holder.Transform;
        layer.objectRenderer = ObstacleShapes.Add(t, "Planks", ShapeKind.Box, Vector3.Zero, new Vector3(Width, Height, Width), PlankColor);
        // Height of a batten's centre when it rests on the slab: 0.085 + 0.0125 = 0.0975.
        var top = (Height / 2f) + (BattenThickness / 2f);
        // Insets a batten by half its width so its outer side is flush with the slab: 0.42 - 0.04
        // = 0.38.
        var edge = (Width / 2f) - (BattenWidth / 2f);
        ObstacleShapes.Add(t, "BattenNear", ShapeKind.Box, new Vector3(0f, top, -edge), new Vector3(Width, BattenThickness, BattenWidth), BattenColor);
        ObstacleShapes.Add(t, "BattenFar", ShapeKind.Box, new Vector3(0f, top, edge), new Vector3(Width, BattenThickness, BattenWidth), BattenColor);
        ObstacleShapes.Add(t, "BattenLeft", ShapeKind.Box, new Vector3(-edge, top, 0f), new Vector3(BattenWidth, BattenThickness, Width), BattenColor);
        ObstacleShapes.Add(t, "BattenRight", ShapeKind.Box, new Vector3(edge, top, 0f), new Vector3(BattenWidth, BattenThickness, Width), BattenColor);
        // At 0.84 × 1.3 = 1.092 the brace is shorter than the slab's diagonal of about 1.188, so
        // its ends stay inside the corners. Being thinner than the battens at the same centre
        // height, it keeps its top face 0.0025 below theirs, and the surfaces don't coincide where
        // they cross.
        ObstacleShapes.Add(t, "Brace", ShapeKind.Box, new Vector3(0f, top, 0f), new Vector3(Width * 1.3f, BattenThickness * 0.8f, BattenWidth * 0.9f), BraceColor, 45f);
        // The extra 0.015 makes the band stand out 0.0075 on each side; at the slab's exact width
        // its faces would coincide with the planks.
        ObstacleShapes.Add(t, "Band", ShapeKind.Box, Vector3.Zero, new Vector3(Width + 0.015f, Height * 0.22f, Width + 0.015f), BattenColor);
        // Corners where two battens overlap; each nail is centred on their upper face, at 0.11, so
        // half of it is sunk.
        foreach (var (x, z) in new[] { (-edge, -edge), (edge, -edge), (edge, edge), (-edge, edge) })
            ObstacleShapes.Add(t, "Nail", ShapeKind.Cylinder, new Vector3(x, top + (BattenThickness / 2f), z), new Vector3(0.03f, 0.008f, 0.03f), NailColor);
        return layer;
    }
}
