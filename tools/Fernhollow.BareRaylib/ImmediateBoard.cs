using Raylib_cs;

namespace Fernhollow.BareRaylib;

/// <summary>The board sent corner by corner through rlgl's immediate mode every frame, the way raylib's own shape calls draw.</summary>
internal sealed class ImmediateBoard
{
    private readonly BoardGeometry geometry;

    /// <summary>Draws <paramref name="geometry"/>.</summary>
    public ImmediateBoard(BoardGeometry geometry) => this.geometry = geometry;

    /// <summary>Sends every triangle; rlgl draws its batch whenever it fills up.</summary>
    public void Draw()
    {
        var indices = geometry.Indices;
        var positions = geometry.Positions;
        var colors = geometry.Colors;
        for (var t = 0; t < indices.Count; t += 3)
        {
            Rlgl.CheckRenderBatchLimit(3);
            Rlgl.Begin(DrawMode.Triangles);
            for (var k = 0; k < 3; k++)
            {
                var i = indices[t + k];
                Rlgl.Color4ub(colors[i * 4], colors[(i * 4) + 1], colors[(i * 4) + 2], colors[(i * 4) + 3]);
                var p = positions[i];
                Rlgl.Vertex3f(p.X, p.Y, p.Z);
            }

            Rlgl.End();
        }

        Rlgl.DrawRenderBatchActive();
    }
}
