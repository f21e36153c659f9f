using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board;

/// <summary>How blocks look: thin hexagonal prisms a little lower than their spacing, so a pile reads as separate layers.</summary>
public static class BlockAppearance
{
    /// <summary>Width and depth of a block across its corners.</summary>
    public const float BlockDiameter = 0.82f;

    /// <summary>Height of a block; the gap up to the 0.125 spacing shows as a dark seam.</summary>
    public const float BlockThickness = 0.1f;

    /// <summary>Colour of a block's own label ("+3", "10").</summary>
    public static readonly Color BlockLabelColor = Color.White;

    /// <summary>Gives a new block its prism renderer.</summary>
    public static ShapeRenderer AddBlockShape(GameObject block) =>
        AddShape(block, ShapeKind.HexPrism, new Vector3(BlockDiameter, BlockThickness, BlockDiameter), Color.White);

    /// <summary>Adds a solid shape of <paramref name="kind"/> to <paramref name="target"/>.</summary>
    public static ShapeRenderer AddShape(GameObject target, ShapeKind kind, Vector3 size, Color color)
    {
        var shape = target.AddComponent<ShapeRenderer>();
        shape.Shape = kind;
        shape.Size = size;
        shape.Color = color;
        return shape;
    }

    /// <summary>Paints a block with the material of <paramref name="itemType"/> (in this engine a material is its colour).</summary>
    public static void Paint(BaseObjectController block, ItemType itemType)
    {
        if (block.objectRenderer is null || !GlobalVariables.TryGetMaterialColor(itemType, out var material))
            return;
        block.objectRenderer.Color = material;
    }

    /// <summary>The effect colour of <paramref name="itemType"/>; the special kinds (rainbow, lift, box, egg) sparkle yellow.</summary>
    public static Color EffectColor(ItemType itemType)
    {
        var colour = itemType > ItemType.DarkBlue ? ItemType.Yellow : itemType;
        return ToColor(GlobalVariables.ObjectColorTypeColorPair[colour]);
    }

    /// <summary>A table colour as an engine colour.</summary>
    public static Color ToColor(Vector4 value) => new(value.X, value.Y, value.Z, value.W);
}
