using System.Numerics;
using Fernhollow.Engine.Rendering;
using Raylib_cs;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// Draws the 3D part of a frame through the game's camera: opaque shapes first in one batch, then see-through shapes
/// and particles from far to near without writing depth. The opaque batch stays on the GPU and is drawn again as it is
/// while no opaque shape and not the camera moved or changed.
/// </summary>
// PERF: a resting board is the same triangles frame after frame; sorting the shapes and painting their triangles was
// about a third of a full board's frame on the processor, and the bare loop's static meshes skip it too.
internal sealed unsafe class SceneDrawer : IDisposable
{
    private readonly SolidChunks solids;
    private readonly GeometryBatch seeThroughBatch = new();
    private readonly SolidPainter seeThroughPainter;
    private readonly DepthSortedList opaque = new(nearFirst: true);
    private readonly DepthSortedList seeThrough = new(nearFirst: false);
    private int keptSolids;
    private bool hasKeptSolids;

    /// <summary>Creates the drawer; needs an open window.</summary>
    public SceneDrawer()
    {
        solids = new SolidChunks(OpenGl.IsSoftwareRenderer());
        seeThroughPainter = new SolidPainter(seeThroughBatch);
    }

    /// <summary>Shapes drawn in the last frame.</summary>
    public int ShapesDrawn { get; private set; }

    /// <summary>Hexagonal prisms (blocks) among the shapes drawn in the last frame.</summary>
    public int PrismsDrawn { get; private set; }

    /// <summary>Triangles drawn in the last frame.</summary>
    public int TrianglesDrawn => solids.TrianglesDrawn + seeThroughBatch.TrianglesDrawn;

    /// <summary>Frames since the drawer was made whose opaque triangles were painted anew (the others drew the kept ones).</summary>
    public int SolidRebuilds { get; private set; }

    /// <summary>Draws every live shape and particle of <paramref name="list"/> through <paramref name="camera"/>.</summary>
    public void Draw(DrawList list, Camera camera, Letterbox letterbox)
    {
        var view = camera.WorldToCameraMatrix;
        var projection = camera.ProjectionMatrix * letterbox.ClipMatrix;
        var forward = camera.Forward;
        var eye = camera.Transform.Position;
        solids.ViewDirection = forward;
        seeThroughPainter.ViewDirection = forward;
        ShapesDrawn = 0;
        PrismsDrawn = 0;
        seeThroughBatch.ResetCount();

        Rlgl.DrawRenderBatchActive();
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.PushMatrix();
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&projection);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
        Rlgl.MultMatrixf((float*)&view);
        Rlgl.EnableDepthTest();
        Rlgl.DisableBackfaceCulling();

        opaque.Clear();
        seeThrough.Clear();
        var fingerprint = new HashCode();
        fingerprint.Add(eye);
        fingerprint.Add(forward);
        var shapes = list.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (!shape.IsDrawn)
                continue;
            var world = Matrix4x4.CreateScale(shape.Size) * shape.Transform.WorldMatrix;
            var solid = shape.Color.A >= 0.999f;
            (solid ? opaque : seeThrough).Add(Vector3.Dot(world.Translation - eye, forward), shape.Shape, world, shape.Color);
            if (solid)
            {
                fingerprint.Add(shape.Shape);
                fingerprint.Add(world);
                fingerprint.Add(shape.Color);
            }

            ShapesDrawn++;
            PrismsDrawn += shape.Shape == ShapeKind.HexPrism ? 1 : 0;
        }

        DrawSolids(fingerprint.ToHashCode());
        var bursts = list.Bursts;
        for (var i = 0; i < bursts.Count; i++)
        {
            var effect = bursts[i];
            var particles = effect.Particles;
            for (var j = 0; j < particles.Count; j++)
            {
                var p = particles[j];
                var world = Matrix4x4.CreateScale(p.Size) * Matrix4x4.CreateTranslation(p.Position);
                seeThrough.Add(Vector3.Dot(p.Position - eye, forward), effect.Shape, world, p.CurrentColor);
            }
        }

        if (seeThrough.Count > 0)
        {
            seeThrough.Sort();
            Rlgl.DisableDepthMask();
            for (var i = 0; i < seeThrough.Count; i++)
            {
                ref readonly var item = ref seeThrough[i];
                seeThroughPainter.Paint(item.Kind, item.World, item.Color);
            }

            seeThroughBatch.Flush();
            Rlgl.EnableDepthMask();
        }

        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        solids.Dispose();
        seeThroughBatch.Dispose();
    }

    // The opaque shapes near to far (so the depth test rejects hidden fragments before they are shaded), or the kept
    // triangles when the shapes and the camera are as they were when those were painted.
    private void DrawSolids(int fingerprint)
    {
        if (hasKeptSolids && fingerprint == keptSolids)
        {
            solids.DrawAgain();
            return;
        }

        opaque.Sort();
        solids.Begin();
        for (var i = 0; i < opaque.Count; i++)
        {
            ref readonly var item = ref opaque[i];
            solids.Paint(item.Kind, item.World, item.Color);
        }

        hasKeptSolids = solids.End();
        SolidRebuilds++;
        keptSolids = fingerprint;
    }
}
