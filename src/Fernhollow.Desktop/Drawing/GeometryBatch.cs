using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// A dynamic vertex buffer of coloured triangles refilled every frame and drawn with one call per
/// <see cref="Capacity"/> vertices.
/// </summary>
// PERF: under software GL each draw call is expensive; one big buffer per frame beats a mesh per block by far.
internal sealed unsafe class GeometryBatch : IDisposable
{
    /// <summary>Vertices drawn per call; a multiple of three.</summary>
    public const int Capacity = 3 * 21_000;

    // PERF: vertex colour only; the default shader's texture fetch per fragment costs a few ms a frame under llvmpipe.
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec4 fragColor;
        void main() { fragColor = vertexColor; gl_Position = mvp * vec4(vertexPosition, 1.0); }
        """;

    private const string FragmentShader = """
        #version 330
        in vec4 fragColor;
        out vec4 finalColor;
        void main() { finalColor = fragColor; }
        """;

    private readonly Material material;
    private Mesh mesh;
    private int count;

    /// <summary>Allocates the buffers on the GPU; needs an open window.</summary>
    public GeometryBatch()
    {
        mesh = new Mesh(Capacity, Capacity / 3);
        mesh.AllocVertices();
        mesh.AllocColors();
        Raylib.UploadMesh(ref mesh, true);
        var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        material = Raylib.LoadMaterialDefault();
        if (Raylib.IsShaderValid(shader))
            material.Shader = shader;
    }

    /// <summary>Adds one vertex; a full buffer is drawn first (always between whole triangles).</summary>
    public void Add(Vector3 position, byte r, byte g, byte b, byte a)
    {
        if (count == Capacity)
            Flush();
        var p = mesh.Vertices + count * 3;
        p[0] = position.X;
        p[1] = position.Y;
        p[2] = position.Z;
        var c = mesh.Colors + count * 4;
        c[0] = r;
        c[1] = g;
        c[2] = b;
        c[3] = a;
        count++;
    }

    /// <summary>Draws what was added since the last flush and empties the buffer.</summary>
    public void Flush()
    {
        if (count == 0)
            return;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, count * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, count * 4, 0);
        var drawn = mesh;
        drawn.VertexCount = count;
        drawn.TriangleCount = count / 3;
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
        count = 0;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Raylib.UnloadMesh(mesh);
        Raylib.UnloadMaterial(material);
    }
}
