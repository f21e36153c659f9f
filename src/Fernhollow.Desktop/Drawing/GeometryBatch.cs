using System.Numerics;
using Raylib_cs;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// Dynamic buffers of coloured, indexed triangles refilled every frame and drawn with one call whenever they fill up
/// (and once at the end).
/// </summary>
// PERF: under software GL each draw call is expensive, and so is each vertex: one big indexed buffer per frame beats a
// mesh per block, and sharing corners within a face cuts the vertices llvmpipe transforms by about 40 %.
internal sealed unsafe class GeometryBatch : IDisposable
{
    /// <summary>Most vertices per draw (16-bit indices).</summary>
    public const int VertexCapacity = 65_535;

    /// <summary>Indices per draw unless asked otherwise; a multiple of three.</summary>
    public const int IndexCapacity = 3 * 40_000;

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
    private readonly int vertexCapacity;
    private readonly int indexCapacity;
    private Mesh mesh;
    private int vertexCount;
    private int indexCount;
    private int flushedVertices;
    private int flushedIndices;
    private int flushesSinceReset;

    /// <summary>Allocates buffers on the GPU for <paramref name="vertexCapacity"/> corners and <paramref name="indexCapacity"/> indices a draw; needs an open window.</summary>
    public GeometryBatch(int vertexCapacity = VertexCapacity, int indexCapacity = IndexCapacity)
    {
        this.vertexCapacity = Math.Min(vertexCapacity, VertexCapacity);
        this.indexCapacity = indexCapacity - (indexCapacity % 3);
        mesh = new Mesh(this.vertexCapacity, this.indexCapacity / 3);
        mesh.AllocVertices();
        mesh.AllocColors();
        mesh.AllocIndices();
        Raylib.UploadMesh(ref mesh, true);
        var shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
        material = Raylib.LoadMaterialDefault();
        if (Raylib.IsShaderValid(shader))
            material.Shader = shader;
    }

    /// <summary>Indices added since the last flush, not drawn yet.</summary>
    public int PendingIndices => indexCount;

    /// <summary>Triangles drawn since <see cref="ResetCount"/>.</summary>
    public int TrianglesDrawn { get; private set; }

    /// <summary>True when everything added since <see cref="ResetCount"/> went out in one draw, so <see cref="DrawAgain"/> repeats all of it.</summary>
    public bool HoldsAllSinceReset => flushesSinceReset == 1 && indexCount == 0;

    /// <summary>Starts counting drawn triangles (and draws) from zero.</summary>
    public void ResetCount()
    {
        TrianglesDrawn = 0;
        flushesSinceReset = 0;
    }

    /// <summary>Draws the triangles of the last <see cref="Flush"/> again, from the buffers already on the GPU; call only while nothing was added since.</summary>
    public void DrawAgain()
    {
        if (flushedIndices == 0)
            return;
        Draw(flushedVertices, flushedIndices);
    }

    /// <summary>Makes room for a face of <paramref name="vertices"/> corners and <paramref name="indices"/> indices, drawing what is queued when it would not fit.</summary>
    public void Reserve(int vertices, int indices)
    {
        if (vertexCount + vertices > vertexCapacity || indexCount + indices > indexCapacity)
            Flush();
    }

    /// <summary>Adds one vertex and returns its index; call <see cref="Reserve"/> first for the whole face.</summary>
    public ushort AddVertex(Vector3 position, byte r, byte g, byte b, byte a)
    {
        var p = mesh.Vertices + (vertexCount * 3);
        p[0] = position.X;
        p[1] = position.Y;
        p[2] = position.Z;
        var c = mesh.Colors + (vertexCount * 4);
        c[0] = r;
        c[1] = g;
        c[2] = b;
        c[3] = a;
        return (ushort)vertexCount++;
    }

    /// <summary>Adds one index of a vertex added since the last flush.</summary>
    public void AddIndex(ushort vertex) => mesh.Indices[indexCount++] = vertex;

    /// <summary>Draws what was added since the last flush and empties the buffers.</summary>
    public void Flush()
    {
        if (indexCount == 0)
            return;
        Raylib.UpdateMeshBuffer(mesh, 0, mesh.Vertices, vertexCount * 3 * sizeof(float), 0);
        Raylib.UpdateMeshBuffer(mesh, 3, mesh.Colors, vertexCount * 4, 0);
        Rlgl.UpdateVertexBufferElements(mesh.VboId[Mesh.VboIdIndexIndices], mesh.Indices, indexCount * sizeof(ushort), 0);
        Draw(vertexCount, indexCount);
        flushedVertices = vertexCount;
        flushedIndices = indexCount;
        flushesSinceReset++;
        vertexCount = 0;
        indexCount = 0;
    }

    private void Draw(int vertices, int indices)
    {
        var drawn = mesh;
        drawn.VertexCount = vertices;
        drawn.TriangleCount = indices / 3;
        Raylib.DrawMesh(drawn, material, Matrix4x4.Identity);
        TrianglesDrawn += drawn.TriangleCount;
    }

    /// <inheritdoc />
    public void Dispose()
    {
        Raylib.UnloadMesh(mesh);
        Raylib.UnloadMaterial(material);
    }
}
