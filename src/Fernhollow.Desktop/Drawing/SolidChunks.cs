using System.Numerics;
using Fernhollow.Engine.Rendering;
using Color = Fernhollow.Engine.Rendering.Color;

namespace Fernhollow.Desktop.Drawing;

/// <summary>
/// The opaque shapes' triangles, painted in the order given, in one batch, or in chunks of about
/// <see cref="ChunkTriangles"/>, with the commands handed to the renderer before each chunk (the backdrop, then the
/// chunk before) and after the last. The chunks stay on the GPU and can be drawn again as they are.
/// </summary>
// PERF: Mesa's software rasteriser transforms the corners on the calling thread and fills the pixels on its own
// threads only once the commands are handed over (at the latest when the frame is presented), so a frame that
// sends everything at once makes the two wait for each other: on the full 8 × 10 board about 3 ms of corners, then
// 3-4 ms of pixels. Handed over a piece at a time, the backdrop's and each chunk's pixels are filled while the next
// chunk's corners are transformed, and the last chunk's while the labels and the interface are sent. The picture is
// the same: the same triangles in the same order against the same depth buffer. Chunks are large (the full board
// makes two): every hand-over is a batch of work all the rasteriser's threads must finish together, and on a busy
// machine chunks of 800-3,000 triangles lost more waiting for a thread than they won.
internal sealed class SolidChunks : IDisposable
{
    /// <summary>Triangles in a chunk, when chunks are handed over one by one.</summary>
    public const int ChunkTriangles = 6_500;

    // Room in a chunk's buffers for the chunk and one more shape begun before it was full.
    private const int ChunkVertexCapacity = 4 * ChunkTriangles;
    private const int ChunkIndexCapacity = 3 * (ChunkTriangles + 1_000);

    private readonly List<GeometryBatch> batches = new();
    private readonly SolidPainter painter;
    private readonly bool handOverChunks;
    private int used;

    /// <summary>Paints into one batch, or into chunks handed over one by one when <paramref name="handOverChunks"/>; needs an open window.</summary>
    public SolidChunks(bool handOverChunks)
    {
        this.handOverChunks = handOverChunks;
        batches.Add(new GeometryBatch());
        painter = new SolidPainter(batches[0]);
    }

    /// <summary>The camera's viewing direction in world space (faces that look along it are left out).</summary>
    public Vector3 ViewDirection
    {
        set => painter.ViewDirection = value;
    }

    /// <summary>Triangles drawn since the last <see cref="Begin"/> or <see cref="DrawAgain"/>.</summary>
    public int TrianglesDrawn
    {
        get
        {
            var triangles = 0;
            for (var i = 0; i < used; i++)
                triangles += batches[i].TrianglesDrawn;
            return triangles;
        }
    }

    /// <summary>Chunks the last <see cref="Begin"/> painted into.</summary>
    public int Chunks => used;

    /// <summary>Starts painting anew; what was kept is dropped.</summary>
    public void Begin()
    {
        used = 0;
        Next();
        HandOver();
    }

    /// <summary>Adds <paramref name="kind"/> placed by <paramref name="world"/> in <paramref name="color"/> after what was painted since <see cref="Begin"/>.</summary>
    public void Paint(ShapeKind kind, in Matrix4x4 world, Color color)
    {
        if (handOverChunks && painter.Batch.PendingIndices >= 3 * ChunkTriangles)
        {
            painter.Batch.Flush();
            HandOver();
            Next();
        }

        painter.Paint(kind, world, color);
    }

    /// <summary>Draws what is left to draw; true when <see cref="DrawAgain"/> can repeat everything painted since <see cref="Begin"/>.</summary>
    public bool End()
    {
        painter.Batch.Flush();
        HandOver();
        var holdsAll = true;
        for (var i = 0; i < used; i++)
            holdsAll &= batches[i].HoldsAllSinceReset;
        return holdsAll;
    }

    /// <summary>Draws the triangles painted since the last <see cref="Begin"/> again, chunk by chunk, from the buffers on the GPU.</summary>
    public void DrawAgain()
    {
        for (var i = 0; i < used; i++)
        {
            HandOver();
            batches[i].ResetCount();
            batches[i].DrawAgain();
        }

        HandOver();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        foreach (var batch in batches)
            batch.Dispose();
    }

    private void HandOver()
    {
        if (handOverChunks)
            OpenGl.Flush();
    }

    private void Next()
    {
        if (used == batches.Count)
            batches.Add(new GeometryBatch(ChunkVertexCapacity, ChunkIndexCapacity));
        var batch = batches[used++];
        batch.ResetCount();
        painter.Batch = batch;
    }
}
