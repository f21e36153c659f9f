using System.Numerics;
using Color = Fernhollow.Engine.Rendering.Color;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// One flat or curved face of a unit shape as indexed triangles: its corners (each with a normal), the corner indices
/// three per triangle, the normal used to skip the face when it looks away from the camera, and an optional colour of
/// its own (a flower's heart).
/// </summary>
internal sealed class ShapeFace
{
    private ShapeFace(Vector3 normal, Vector3[] corners, Vector3[] cornerNormals, ushort[] indices, bool twoSided, bool smooth, Color? ownColor)
    {
        Normal = normal;
        Corners = corners;
        CornerNormals = cornerNormals;
        Indices = indices;
        TwoSided = twoSided;
        Smooth = smooth;
        OwnColor = ownColor;
    }

    /// <summary>The face's outward normal.</summary>
    public Vector3 Normal { get; }

    /// <summary>The distinct corners.</summary>
    public Vector3[] Corners { get; }

    /// <summary>A normal per corner (all equal on a flat face).</summary>
    public Vector3[] CornerNormals { get; }

    /// <summary>Corner indices, three per triangle.</summary>
    public ushort[] Indices { get; }

    /// <summary>True for flat shapes seen from both sides.</summary>
    public bool TwoSided { get; }

    /// <summary>True when the corners carry normals of their own (curved faces shade per corner).</summary>
    public bool Smooth { get; }

    /// <summary>A colour that replaces the shape's own on this face, or null.</summary>
    public Color? OwnColor { get; }

    /// <summary>A flat face from a triangle list (three corners per triangle); shared corners are merged.</summary>
    public static ShapeFace Flat(Vector3 normal, Vector3[] triangles, bool twoSided = false, Color? ownColor = null)
    {
        var (corners, indices) = Merge(triangles);
        return new ShapeFace(normal, corners, Enumerable.Repeat(normal, corners.Length).ToArray(), indices, twoSided, false, ownColor);
    }

    /// <summary>A curved face from a triangle list whose corner normals point away from the shape's centre.</summary>
    public static ShapeFace Curved(Vector3 normal, Vector3[] triangles)
    {
        var (corners, indices) = Merge(triangles);
        return new ShapeFace(normal, corners, corners.Select(Vector3.Normalize).ToArray(), indices, false, true, null);
    }

    private static (Vector3[] Corners, ushort[] Indices) Merge(Vector3[] triangles)
    {
        var corners = new List<Vector3>();
        var indices = new ushort[triangles.Length];
        for (var i = 0; i < triangles.Length; i++)
        {
            var found = corners.FindIndex(c => Vector3.DistanceSquared(c, triangles[i]) < 1e-10f);
            if (found < 0)
            {
                found = corners.Count;
                corners.Add(triangles[i]);
            }

            indices[i] = (ushort)found;
        }

        return (corners.ToArray(), indices);
    }
}
