using System.Numerics;
using Fernhollow.Engine.Rendering;
using Raylib_cs;
using Color = Fernhollow.Engine.Rendering.Color;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// Draws the 3D part of a frame through the game's camera: opaque shapes first in one batch, then see-through shapes
/// and particles from far to near without writing depth. The opaque batch stays on the GPU and is drawn again as it is
/// while no opaque shape and not the camera moved or changed.
/// </summary>
// PERF: a resting board is the same triangles frame after frame; sorting the shapes and painting their triangles was
// about a third of a full board's frame on the processor, and the bare loop's static meshes skip it too. Telling that
// the board rests compares each shape with what it was painted from (0.21-0.27 ms of a full board's frame): placing
// every shape and summing up its matrix, as this did first, took 0.55 ms.
internal sealed unsafe class SceneDrawer : IDisposable
{
    private readonly SolidChunks solids;
    private readonly GeometryBatch seeThroughBatch = new();
    private readonly SolidPainter seeThroughPainter;
    private readonly DepthSortedList opaque = new(nearFirst: true);
    private readonly DepthSortedList seeThrough = new(nearFirst: false);
    // Shapes at least this opaque are drawn with the solids, writing depth.
    private const float SolidOpacity = 0.999f;

    private KeptSolid[] keptShapes = new KeptSolid[256];
    private int keptCount;
    private Vector3 keptEye;
    private Vector3 keptForward;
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

        seeThrough.Clear();
        var unchanged = hasKeptSolids && eye == keptEye && forward == keptForward;
        var solidCount = 0;
        var shapes = list.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (!shape.IsDrawn)
                continue;
            ShapesDrawn++;
            PrismsDrawn += shape.Shape == ShapeKind.HexPrism ? 1 : 0;
            var color = shape.Color;
            if (color.A < SolidOpacity)
            {
                var world = Matrix4x4.CreateScale(shape.Size) * shape.Transform.WorldMatrix;
                seeThrough.Add(Vector3.Dot(world.Translation - eye, forward), shape.Shape, world, color);
                continue;
            }

            unchanged = unchanged && solidCount < keptCount && keptShapes[solidCount].Matches(shape, color);
            solidCount++;
        }

        if (unchanged && solidCount == keptCount)
            solids.DrawAgain();
        else
            PaintSolids(shapes, eye, forward);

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

    // The opaque shapes near to far (so the depth test rejects hidden fragments before they are shaded), kept with
    // what they were painted from, so a later frame can tell they are unchanged without painting them again.
    private void PaintSolids(IReadOnlyList<ShapeRenderer> shapes, Vector3 eye, Vector3 forward)
    {
        opaque.Clear();
        keptCount = 0;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (!shape.IsDrawn || shape.Color.A < SolidOpacity)
                continue;
            var placed = shape.Transform.WorldMatrix;
            var world = Matrix4x4.CreateScale(shape.Size) * placed;
            opaque.Add(Vector3.Dot(world.Translation - eye, forward), shape.Shape, world, shape.Color);
            if (keptCount == keptShapes.Length)
                Array.Resize(ref keptShapes, keptCount * 2);
            keptShapes[keptCount++] = new KeptSolid(placed, shape.Size, shape.Color, shape.Shape);
        }

        opaque.Sort();
        solids.Begin();
        for (var i = 0; i < opaque.Count; i++)
        {
            ref readonly var item = ref opaque[i];
            solids.Paint(item.Kind, item.World, item.Color);
        }

        hasKeptSolids = solids.End();
        keptEye = eye;
        keptForward = forward;
        SolidRebuilds++;
    }

    // What an opaque shape was painted from: its object's placement, size, colour and kind.
    private readonly record struct KeptSolid(Matrix4x4 Placed, Vector3 Size, Color Color, ShapeKind Kind)
    {
        public bool Matches(ShapeRenderer shape, Color color) =>
            Kind == shape.Shape && Color == color && Size == shape.Size && Placed == shape.Transform.WorldMatrix;
    }
}
