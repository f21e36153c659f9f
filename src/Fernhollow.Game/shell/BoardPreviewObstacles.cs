/*
 * Draws one obstacle of the board preview from simple solids, with a floating number above it.
 * Build picks the solids by obstacle type, and each drawn type also sets the height for the label
 * that the shared code after the switch creates. Only ice depends on the pile's height; the other
 * shapes have fixed sizes.
 */
using System.Globalization;
using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Shell;

/// <summary>Stand-in looks of the obstacles in the board preview, each with its number of lives.</summary>
internal static class BoardPreviewObstacles
{
    /// <summary>Adds the look of <paramref name="square"/>'s obstacle on top of its pile (whose top is at <paramref name="pileTop"/>).</summary>
    public static void Build(EntityData square, Vector3 position, float pileTop, Transform parent)
    {
        var name = $"{square.obstacleType} at {position.X},{position.Z}";
        // Left unassigned on purpose: the compiler then rejects a new case that reaches the label
        // without setting its height.
        float labelHeight;
        switch (square.obstacleType)
        {
            case ObstaclesType.Box:
                BoardPreview.Solid(name, parent, ShapeKind.Box, position + new Vector3(0f, 0.45f, 0f), new Vector3(0.84f, 0.7f, 0.84f), Color.FromHex("#B07A45"));
                // The band is 0.04 wider than the crate, so it stands out 0.02 on each side
                // instead of being hidden inside.
                BoardPreview.Solid(name + " band", parent, ShapeKind.Box, position + new Vector3(0f, 0.45f, 0f), new Vector3(0.88f, 0.14f, 0.88f), Color.FromHex("#7A4E28"));
                labelHeight = 0.85f;
                break;
            case ObstaclesType.Ice:
                // The ice encloses the pile, with a minimum height for low or empty ones. It
                // starts 0.1 above the square, hence the centre at 0.1 plus half the height. For a
                // pileTop of 0.7 the height is 0.8, the centre 0.5, the top 0.9 and the label 1.0.
                var height = MathF.Max(pileTop, 0.3f) + 0.1f;
                BoardPreview.Solid(name, parent, ShapeKind.Box, position + new Vector3(0f, 0.1f + (height / 2f), 0f), new Vector3(0.9f, height, 0.9f), Color.FromHex("#BFE9FF").WithAlpha(0.55f));
                labelHeight = height + 0.2f;
                break;
            case ObstaclesType.Grass:
                BoardPreview.Solid(name, parent, ShapeKind.Box, position + new Vector3(0f, 0.16f, 0f), new Vector3(0.9f, 0.12f, 0.9f), Color.FromHex("#5DAA3C"));
                foreach (var (dx, dz) in new[] { (-0.22f, -0.2f), (0.24f, -0.05f), (-0.05f, 0.24f) })
                    BoardPreview.Solid(name + " flower", parent, ShapeKind.Flower, position + new Vector3(dx, 0.23f, dz), new Vector3(0.32f, 1f, 0.32f), Color.FromHex("#FFFFFF"));
                labelHeight = 0.4f;
                break;
            case ObstaclesType.DragonEgg:
                BoardPreview.Solid(name, parent, ShapeKind.Sphere, position + new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 0.8f, 0.6f), Color.FromHex("#8FD16A"));
                labelHeight = 1f;
                break;
            case ObstaclesType.GiftChest:
                BoardPreview.Solid(name, parent, ShapeKind.Box, position + new Vector3(0f, 0.4f, 0f), new Vector3(0.8f, 0.6f, 0.8f), Color.FromHex("#E0484F"));
                BoardPreview.Solid(name + " ribbon", parent, ShapeKind.Box, position + new Vector3(0f, 0.4f, 0f), new Vector3(0.16f, 0.62f, 0.82f), Color.FromHex("#FFD23F"));
                labelHeight = 0.8f;
                break;
            default:
                // A type without a case leaves here, so it gets no label either, even when its
                // value is positive.
                return;
        }

        // The solids are already built at this point; zero or less only drops the number.
        if (square.value <= 0)
            return;
        var label = new GameObject(name + " lives", parent).AddComponent<WorldLabel>();
        label.Transform.Position = position + new Vector3(0f, labelHeight, 0f);
        label.Text = square.value.ToString(CultureInfo.InvariantCulture);
        label.FontSize = 30f;
    }
}
