using System.Numerics;
using Fernhollow.Engine.Rendering;
using Color = Fernhollow.Engine.Rendering.Color;

namespace Fernhollow.Desktop.Drawing;

/// <summary>Turns shapes into shaded triangles in a <see cref="GeometryBatch"/>, leaving out faces that look away from the camera.</summary>
internal sealed class SolidPainter
{
    /// <summary>Paints into <paramref name="batch"/>.</summary>
    public SolidPainter(GeometryBatch batch) => Batch = batch;

    /// <summary>The batch the shapes are painted into.</summary>
    public GeometryBatch Batch { get; set; }

    /// <summary>The camera's viewing direction in world space; faces whose normal points along it are skipped.</summary>
    public Vector3 ViewDirection { get; set; } = Vector3.UnitZ;

    /// <summary>Adds <paramref name="kind"/> placed by <paramref name="world"/> (unit shape to world) in <paramref name="color"/>.</summary>
    public void Paint(ShapeKind kind, in Matrix4x4 world, Color color)
    {
        if (!Matrix4x4.Invert(world, out var inverse))
            return;
        var normalMatrix = Matrix4x4.Transpose(inverse);
        foreach (var face in UnitShapes.Of(kind))
        {
            var normal = Normalize(Vector3.TransformNormal(face.Normal, normalMatrix));
            if (Vector3.Dot(normal, ViewDirection) > -1e-4f)
            {
                if (!face.TwoSided)
                    continue;
                normal = -normal;
            }

            var faceColor = face.OwnColor is { } own ? own.WithAlpha(color.A) : color;
            var (r, g, b, a) = Shaded(faceColor, Lighting.Shade(normal));
            var corners = face.Corners;
            Batch.Reserve(corners.Length, face.Indices.Length);
            var first = 0;
            for (var i = 0; i < corners.Length; i++)
            {
                if (face.Smooth)
                    (r, g, b, a) = Shaded(faceColor, Lighting.Shade(Normalize(Vector3.TransformNormal(face.CornerNormals[i], normalMatrix))));
                var index = Batch.AddVertex(Vector3.Transform(corners[i], world), r, g, b, a);
                if (i == 0)
                    first = index;
            }

            foreach (var index in face.Indices)
                Batch.AddIndex((ushort)(first + index));
        }
    }

    private static (byte R, byte G, byte B, byte A) Shaded(Color color, float shade) => color.Shade(shade).ToBytes();

    private static Vector3 Normalize(Vector3 v)
    {
        var length = v.Length();
        return length > 1e-8f ? v / length : Vector3.UnitY;
    }
}
