using System.Numerics;
using Fernhollow.Engine.Rendering;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// Everything the world's drawing reads (the window, the camera, where and how each shape and label is drawn, live
/// particles), kept from the last frame, so a frame can tell exactly whether the world looks as it did.
/// </summary>
// An exact comparison, not a hash: a picture of the world kept on a collision would stay stale on screen.
internal sealed class WorldState
{
    private Shape[] shapes = new Shape[256];
    private Label[] labels = new Label[64];
    private int shapeCount;
    private int labelCount;
    private View view;
    private int unchangedFrames;

    /// <summary>
    /// Compares the world of this frame with the last one and keeps it; returns the frames in a row, this one included,
    /// the world has looked the same (1 when it changed). Live particles and labels not yet drawn
    /// <paramref name="labelsSettled"/> (their look still to change) count as a change every frame.
    /// </summary>
    public int Next(DrawList world, Camera camera, Letterbox letterbox, bool labelsSettled)
    {
        var same = SameView(new View(letterbox, camera.WorldToCameraMatrix, camera.ProjectionMatrix, camera.BackgroundColor));
        same &= SameShapes(world.Shapes);
        same &= SameLabels(world.Labels);
        same &= labelsSettled && !HasParticles(world.Bursts);
        unchangedFrames = same ? unchangedFrames + 1 : 1;
        return unchangedFrames;
    }

    private bool SameView(View now)
    {
        var same = now == view;
        view = now;
        return same;
    }

    private bool SameShapes(IReadOnlyList<ShapeRenderer> list)
    {
        var same = true;
        var count = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var shape = list[i];
            if (!shape.IsDrawn)
                continue;
            var now = new Shape(shape.Transform.WorldMatrix, shape.Size, shape.Color, shape.Shape);
            if (count == shapes.Length)
                Array.Resize(ref shapes, count * 2);
            same = same && count < shapeCount && shapes[count].Is(now);
            shapes[count++] = now;
        }

        same = same && count == shapeCount;
        shapeCount = count;
        return same;
    }

    private bool SameLabels(IReadOnlyList<WorldLabel> list)
    {
        var same = true;
        var count = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var label = list[i];
            if (!label.IsDrawn)
                continue;
            var now = new Label(label.Text, label.FontSize, label.Bold, label.Color, label.OutlineColor, label.OutlineWidth, label.Transform.Position, label.ScreenOffset);
            if (count == labels.Length)
                Array.Resize(ref labels, count * 2);
            same = same && count < labelCount && labels[count].Is(now);
            labels[count++] = now;
        }

        same = same && count == labelCount;
        labelCount = count;
        return same;
    }

    private static bool HasParticles(IReadOnlyList<ParticleBurst> bursts)
    {
        for (var i = 0; i < bursts.Count; i++)
        {
            if (bursts[i].IsAlive)
                return true;
        }

        return false;
    }

    private readonly record struct View(Letterbox Letterbox, Matrix4x4 Camera, Matrix4x4 Projection, Color Background);

    // PERF: compared field by field: a record's own equality boxed the shape's kind until its method was compiled
    // again (some 25 KB a frame on a full board).
    private readonly record struct Shape(Matrix4x4 World, Vector3 Size, Color Color, ShapeKind Kind)
    {
        public bool Is(in Shape other) => Kind == other.Kind && Color == other.Color && Size == other.Size && World == other.World;
    }

    // A text compares its characters, so a count written anew with the same digits is the same label.
    private readonly record struct Label(string Text, float Size, bool Bold, Color Color, Color Outline, float OutlineWidth, Vector3 Position, Vector2 Offset)
    {
        public bool Is(in Label other) =>
            Size == other.Size && Bold == other.Bold && Color == other.Color && Outline == other.Outline && OutlineWidth == other.OutlineWidth &&
            Position == other.Position && Offset == other.Offset && string.Equals(Text, other.Text, StringComparison.Ordinal);
    }
}
