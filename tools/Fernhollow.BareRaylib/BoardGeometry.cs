using System.Numerics;

namespace Fernhollow.BareRaylib;

/// <summary>
/// The triangles of a board like the game's: a floor tile per square and a pile of thin hexagonal prisms on each,
/// shaded by one fixed light through vertex colours, with the faces that look away from the camera left out.
/// </summary>
internal sealed class BoardGeometry
{
    private const float CellSize = 1f;
    private const float BlockSpacing = 0.125f;
    private static readonly Vector3 BlockSize = new(0.82f, 0.1f, 0.82f);
    private static readonly Vector3 TileSize = new(0.94f, 0.05f, 0.94f);
    private static readonly Vector3 TowardLight = Vector3.Normalize(new Vector3(-0.45f, 1f, -0.55f));
    private static readonly (byte R, byte G, byte B)[] Palette =
        [(230, 57, 70), (52, 120, 246), (46, 160, 67), (250, 204, 21), (147, 77, 220), (34, 200, 220)];

    private static readonly (byte R, byte G, byte B) TileColor = (244, 234, 213);

    private readonly Vector3 forward;

    /// <summary>Builds the board of <paramref name="options"/> as seen along <paramref name="viewDirection"/> from <paramref name="eye"/>.</summary>
    public BoardGeometry(BareOptions options, Vector3 eye, Vector3 viewDirection)
    {
        forward = viewDirection;
        var piles = options.Lanes * options.Squares;
        var placed = new List<(float Depth, Vector3 Centre, Vector3 Size, int Colour, bool Block)>();
        for (var p = 0; p < piles; p++)
        {
            var lane = p % options.Lanes;
            var square = p / options.Lanes;
            var x = (CellSize * (lane + 1)) - (CellSize * (options.Lanes + 1) / 2f);
            var z = CellSize * (square + 1);
            var height = (options.Blocks / piles) + (p < options.Blocks % piles ? 1 : 0);
            Add(new Vector3(x, -TileSize.Y / 2f, z), TileSize, -1, false);
            for (var k = 0; k < height; k++)
                Add(new Vector3(x, (BlockSpacing / 2f) + (k * BlockSpacing), z), BlockSize, (p + (k / 6)) % Palette.Length, true);
            PileTops.Add((new Vector3(x, height * BlockSpacing, z), height));
        }

        // Near to far, as the game sorts its opaque shapes, so hidden fragments fail the depth test early.
        foreach (var item in placed.OrderBy(i => i.Depth))
        {
            Blocks += item.Block ? 1 : 0;
            var colour = item.Colour < 0 ? TileColor : Palette[item.Colour];
            if (item.Block)
                AddPrism(item.Centre, item.Size, colour);
            else
                AddBox(item.Centre, item.Size, colour);
        }

        void Add(Vector3 centre, Vector3 size, int colour, bool block) =>
            placed.Add((Vector3.Dot(centre - eye, viewDirection), centre, size, colour, block));
    }

    /// <summary>Corner positions.</summary>
    public List<Vector3> Positions { get; } = new();

    /// <summary>Corner colours, four bytes each.</summary>
    public List<byte> Colors { get; } = new();

    /// <summary>Corner indices, three per triangle, each face's corners kept within one 16-bit mesh.</summary>
    public List<int> Indices { get; } = new();

    /// <summary>Where each pile's top is and how many blocks it holds (the label's text).</summary>
    public List<(Vector3 Top, int Count)> PileTops { get; } = new();

    /// <summary>Blocks on the board.</summary>
    public int Blocks { get; private set; }

    /// <summary>Triangles in total.</summary>
    public int Triangles => Indices.Count / 3;

    // The game's prism: corners on a circle of radius 0.5 starting at 30°, a top face and six sides, no bottom.
    private void AddPrism(Vector3 centre, Vector3 size, (byte R, byte G, byte B) colour)
    {
        Span<Vector3> ring = stackalloc Vector3[6];
        for (var i = 0; i < 6; i++)
        {
            var a = (MathF.PI / 6f) + (i * MathF.PI / 3f);
            ring[i] = new Vector3(0.5f * MathF.Cos(a), 0f, 0.5f * MathF.Sin(a));
        }

        Vector3 At(Vector3 unit, float y) => centre + (new Vector3(unit.X, y, unit.Z) * size);
        var top = new Vector3[6];
        for (var i = 0; i < 6; i++)
            top[i] = At(ring[i], 0.5f);
        Face(Vector3.UnitY, top, [0, 1, 2, 0, 2, 3, 0, 3, 4, 0, 4, 5], colour);
        for (var i = 0; i < 6; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % 6];
            var normal = Vector3.Normalize(new Vector3((a.X + b.X) / 2f, 0f, (a.Z + b.Z) / 2f));
            Face(normal, [At(a, -0.5f), At(a, 0.5f), At(b, 0.5f), At(b, -0.5f)], [0, 1, 2, 0, 2, 3], colour);
        }
    }

    private void AddBox(Vector3 centre, Vector3 size, (byte R, byte G, byte B) colour)
    {
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            foreach (var sign in new[] { 1f, -1f })
            {
                var n = axis * sign;
                var u = axis == Vector3.UnitY ? Vector3.UnitX : Vector3.UnitY;
                var v = Vector3.Cross(n, u);
                var c = n * 0.5f;
                Vector3 P(float s, float t) => centre + ((c + ((u * s + v * t) * 0.5f)) * size);
                Face(n, [P(-1, -1), P(1, -1), P(1, 1), P(-1, 1)], [0, 1, 2, 0, 2, 3], colour);
            }
        }
    }

    private void Face(Vector3 normal, Vector3[] corners, int[] indices, (byte R, byte G, byte B) colour)
    {
        if (Vector3.Dot(normal, forward) > -1e-4f)
            return;
        var shade = Shade(normal) / Shade(Vector3.UnitY);
        var first = Positions.Count;
        foreach (var corner in corners)
        {
            Positions.Add(corner);
            Colors.AddRange([Scale(colour.R, shade), Scale(colour.G, shade), Scale(colour.B, shade), 255]);
        }

        foreach (var index in indices)
            Indices.Add(first + index);
    }

    private static float Shade(Vector3 normal) => 0.5f + 0.5f * MathF.Max(0f, Vector3.Dot(normal, TowardLight));

    private static byte Scale(byte channel, float shade) => (byte)Math.Clamp(MathF.Round(channel * shade), 0f, 255f);
}
