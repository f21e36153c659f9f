using System.Numerics;
using Fernhollow.Engine.Rendering;
using Raylib_cs;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// Draws the 3D part of a frame through the game's camera: opaque shapes first in one batch, then see-through shapes
/// and particles from far to near without writing depth.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    private readonly GeometryBatch batch = new();
    private readonly SolidPainter painter;
    private readonly DepthSortedList opaque = new(nearFirst: true);
    private readonly DepthSortedList seeThrough = new(nearFirst: false);

    /// <summary>Creates the drawer; needs an open window.</summary>
    public SceneDrawer() => painter = new SolidPainter(batch);

    /// <summary>Shapes drawn in the last frame.</summary>
    public int ShapesDrawn { get; private set; }

    /// <summary>Hexagonal prisms (blocks) among the shapes drawn in the last frame.</summary>
    public int PrismsDrawn { get; private set; }

    /// <summary>Triangles drawn in the last frame.</summary>
    public int TrianglesDrawn => batch.TrianglesDrawn;

    /// <summary>Draws every live shape and particle of <paramref name="list"/> through <paramref name="camera"/>.</summary>
    public void Draw(DrawList list, Camera camera, Letterbox letterbox)
    {
        var view = camera.WorldToCameraMatrix;
        var projection = camera.ProjectionMatrix * letterbox.ClipMatrix;
        var forward = camera.Forward;
        var eye = camera.Transform.Position;
        painter.ViewDirection = forward;
        ShapesDrawn = 0;
        PrismsDrawn = 0;
        batch.ResetCount();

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
        var shapes = list.Shapes;
        for (var i = 0; i < shapes.Count; i++)
        {
            var shape = shapes[i];
            if (!shape.IsDrawn)
                continue;
            var world = Matrix4x4.CreateScale(shape.Size) * shape.Transform.WorldMatrix;
            (shape.Color.A >= 0.999f ? opaque : seeThrough).Add(Vector3.Dot(world.Translation - eye, forward), shape.Shape, world, shape.Color);
            ShapesDrawn++;
            PrismsDrawn += shape.Shape == ShapeKind.HexPrism ? 1 : 0;
        }

        // PERF: near to far, so the depth test rejects hidden fragments before they are shaded.
        opaque.Sort();
        for (var i = 0; i < opaque.Count; i++)
        {
            ref readonly var item = ref opaque[i];
            painter.Paint(item.Kind, item.World, item.Color);
        }

        batch.Flush();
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
                painter.Paint(item.Kind, item.World, item.Color);
            }

            batch.Flush();
            Rlgl.EnableDepthMask();
        }

        Rlgl.EnableBackfaceCulling();
        Raylib.EndMode3D();
    }

    /// <inheritdoc />
    public void Dispose() => batch.Dispose();
}
