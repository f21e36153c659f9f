using System.Numerics;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// One flat or curved face of a unit shape: triangles (three corners each) with a normal per corner, the normal used
/// to skip the face when it looks away from the camera, and an optional colour of its own (a flower's heart).
/// </summary>
internal sealed record ShapeFace(Vector3 Normal, Vector3[] Corners, Vector3[] CornerNormals, bool TwoSided = false, Engine.Rendering.Color? OwnColor = null)
{
    /// <summary>True when the corners carry normals of their own (curved faces shade per corner).</summary>
    public bool Smooth { get; init; }

    /// <summary>A flat face: every corner shares the face normal.</summary>
    public static ShapeFace Flat(Vector3 normal, Vector3[] corners, bool twoSided = false, Engine.Rendering.Color? ownColor = null) =>
        new(normal, corners, Enumerable.Repeat(normal, corners.Length).ToArray(), twoSided, ownColor);
}
