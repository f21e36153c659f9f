/*
 * Cuts an indexed triangle list into runs whose corners fit 16-bit indices and uploads each run as
 * its own mesh at construction. Drawing then only replays the stored meshes with the shared
 * material, so later changes to the geometry do not show. Dispose unloads the meshes but leaves
 * the material alone.
 */
using System.Numerics;
using Raylib_cs;

namespace Fernhollow.BareRaylib;

/// <summary>The board uploaded once as static meshes of at most 65,535 corners, drawn with one call each per frame.</summary>
internal sealed unsafe class StaticBoard : IDisposable
{
    private readonly List<Mesh> meshes = new();
    private readonly Material material;

    /// <summary>Uploads <paramref name="geometry"/>; needs an open window.</summary>
    public StaticBoard(BoardGeometry geometry, Material material)
    {
        this.material = material;
        var indices = geometry.Indices;
        var start = 0;
        while (start < indices.Count)
        {
            var first = indices[start];
            var end = start;
            // Offsets from the run's first index stay within 0 to 65,534: with first at 100, index
            // 65,634 is taken and 65,635 ends the run, as does any index below 100.
            while (end < indices.Count && indices[end] - first < ushort.MaxValue && indices[end] >= first)
                end++;
            // Keeps triangles whole: a run of 8 indices is cut to 6, and the other 2 open the next
            // run.
            end -= (end - start) % 3;
            Upload(geometry, first, start, end);
            start = end;
        }
    }

    /// <summary>Draw calls per frame.</summary>
    public int Draws => meshes.Count;

    /// <summary>Draws every mesh with the current rlgl matrices.</summary>
    public void Draw()
    {
        foreach (var mesh in meshes)
            Raylib.DrawMesh(mesh, material, Matrix4x4.Identity);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var mesh in meshes)
            Raylib.UnloadMesh(mesh);
    }

    private void Upload(BoardGeometry geometry, int firstVertex, int start, int end)
    {
        var last = firstVertex;
        for (var i = start; i < end; i++)
            last = Math.Max(last, geometry.Indices[i]);
        // Copies the whole span from first to highest corner, so corners used by two runs are
        // duplicated.
        var vertexCount = last - firstVertex + 1;
        var mesh = new Mesh(vertexCount, (end - start) / 3);
        mesh.AllocVertices();
        mesh.AllocColors();
        mesh.AllocIndices();
        for (var v = 0; v < vertexCount; v++)
        {
            var p = geometry.Positions[firstVertex + v];
            mesh.Vertices[v * 3] = p.X;
            mesh.Vertices[(v * 3) + 1] = p.Y;
            mesh.Vertices[(v * 3) + 2] = p.Z;
            for (var c = 0; c < 4; c++)
                mesh.Colors[(v * 4) + c] = geometry.Colors[((firstVertex + v) * 4) + c];
        }

        // Rebases indices, since each mesh numbers its corners from zero.
        for (var i = start; i < end; i++)
            mesh.Indices[i - start] = (ushort)(geometry.Indices[i] - firstVertex);
        Raylib.UploadMesh(ref mesh, false);
        meshes.Add(mesh);
    }
}
