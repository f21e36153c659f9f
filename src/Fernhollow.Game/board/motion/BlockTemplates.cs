using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Board;

namespace Fernhollow.Game.Board.Motion;

/// <summary>The built-in piece templates: the coloured block and the plain box layer.</summary>
public static class BlockTemplates
{
    // A box layer is a squat crate a little wider than a block, in warm wood.
    private static readonly Vector3 BoxLayerSize = new(0.86f, 0.18f, 0.86f);
    private static readonly Color BoxLayerColor = Color.FromHex("#A8743F");

    /// <summary>An ordinary coloured block: a thin hexagonal prism.</summary>
    public static BaseObjectController Sphere(GameObject holder)
    {
        holder.Name = "Block";
        var block = holder.AddComponent<SphereObjectController>();
        block.objectRenderer = BlockAppearance.AddBlockShape(holder);
        return block;
    }

    /// <summary>One layer of a box obstacle.</summary>
    public static BaseObjectController BoxLayer(GameObject holder)
    {
        holder.Name = "BoxLayer";
        var piece = holder.AddComponent<BoxObjectController>();
        piece.objectRenderer = BlockAppearance.AddShape(holder, ShapeKind.Box, BoxLayerSize, BoxLayerColor);
        return piece;
    }
}
