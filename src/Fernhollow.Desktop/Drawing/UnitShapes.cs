/*
 * Builds the triangle corners and normals of seven shape kinds around the origin, once, when the
 * class is first used, and hands them out by kind. `Build` fills one table slot per kind through a
 * generator for each solid or flat figure, and `Of` only indexes that table. It returns the cached
 * array itself, so a caller that changed an element would change the shape for all later lookups.
 * Corners come in threes, one triple per triangle, with shared corners repeated. The quad, flower
 * and star lie flat near y = 0; the others have volume.
 */
using System.Numerics;
using Fernhollow.Engine.Rendering;

namespace Fernhollow.Desktop.Drawing;

/// <summary>The faces of each shape kind, built once, filling the box from -0.5 to 0.5 on every axis.</summary>
internal static class UnitShapes
{
    // PERF: looked up for every shape painted; an array by kind, as a dictionary keyed by an enum boxes the key on
    // every lookup in the ahead-of-time compiled window program.
    private static readonly ShapeFace[][] Shapes = Build();

    /// <summary>The faces of <paramref name="kind"/>.</summary>
    public static ShapeFace[] Of(ShapeKind kind) => Shapes[(int)kind];

    private static ShapeFace[][] Build()
    {
        // Slots are indexed by the enum's numeric value, so the kinds must run from 0 without
        // gaps. A kind added without a line below keeps a null slot, which `Of` would return.
        var shapes = new ShapeFace[Enum.GetValues<ShapeKind>().Length][];
        // Starting at 30 degrees puts corners at 90 and 270 degrees, on the z axis at ±0.5, and
        // turns flat sides towards ±x, at 0.433 from the centre.
        shapes[(int)ShapeKind.HexPrism] = Prism(6, MathF.PI / 6f);
        shapes[(int)ShapeKind.Cylinder] = Prism(20, 0f);
        shapes[(int)ShapeKind.Box] = Box();
        shapes[(int)ShapeKind.Sphere] = Sphere(12, 8);
        shapes[(int)ShapeKind.Quad] = [Flat([new(-0.5f, 0f, -0.5f), new(-0.5f, 0f, 0.5f), new(0.5f, 0f, 0.5f), new(-0.5f, 0f, -0.5f), new(0.5f, 0f, 0.5f), new(0.5f, 0f, -0.5f)])];
        shapes[(int)ShapeKind.Flower] = Flower();
        shapes[(int)ShapeKind.Star] = [Flat(StarCorners())];
        return shapes;
    }

    // PERF: the prism has no bottom face; piles are always seen from above and the camera never dips below the floor.
    private static ShapeFace[] Prism(int sides, float firstAngle)
    {
        var ring = new Vector3[sides];
        for (var i = 0; i < sides; i++)
        {
            var a = firstAngle + i * 2f * MathF.PI / sides;
            ring[i] = new Vector3(0.5f * MathF.Cos(a), 0f, 0.5f * MathF.Sin(a));
        }

        var faces = new List<ShapeFace>();
        var top = new List<Vector3>();
        // A fan from corner 0 covers the convex top with sides - 2 triangles: 4 for the hexagon,
        // 18 for the cylinder.
        for (var i = 1; i < sides - 1; i++)
            top.AddRange([Up(ring[0]), Up(ring[i]), Up(ring[i + 1])]);
        faces.Add(ShapeFace.Flat(Vector3.UnitY, top.ToArray()));
        for (var i = 0; i < sides; i++)
        {
            var a = ring[i];
            // The remainder joins the last corner back to corner 0, closing the wall.
            var b = ring[(i + 1) % sides];
            var mid = (a + b) / 2f;
            // The ring is centred on the origin, so the middle of an edge already points straight
            // out of its side.
            var normal = Vector3.Normalize(new Vector3(mid.X, 0f, mid.Z));
            faces.Add(ShapeFace.Flat(normal, [Down(a), Up(a), Up(b), Down(a), Up(b), Down(b)]));
        }

        return faces.ToArray();

        static Vector3 Up(Vector3 v) => v with { Y = 0.5f };
        static Vector3 Down(Vector3 v) => v with { Y = -0.5f };
    }

    private static ShapeFace[] Box()
    {
        var faces = new List<ShapeFace>();
        foreach (var axis in new[] { Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ })
        {
            foreach (var sign in new[] { 1f, -1f })
            {
                var n = axis * sign;
                // The helper axis must not be parallel to the normal, or the cross product would
                // be zero and the face would collapse to a line. For n = +Y, u is X and v is -Z,
                // so P(1, 1) is (0.5, 0.5, -0.5).
                var u = axis == Vector3.UnitY ? Vector3.UnitX : Vector3.UnitY;
                var v = Vector3.Cross(n, u);
                var c = n * 0.5f;
                Vector3 P(float s, float t) => c + (u * s + v * t) * 0.5f;
                faces.Add(ShapeFace.Flat(n, [P(-1, -1), P(1, -1), P(1, 1), P(-1, -1), P(1, 1), P(-1, 1)]));
            }
        }

        return faces.ToArray();
    }

    private static ShapeFace[] Sphere(int segments, int rings)
    {
        Vector3 At(int ring, int seg)
        {
            // Ring 0 is the top pole and the last ring the bottom one; with 8 rings, ring 4 is the
            // equator.
            var polar = MathF.PI * ring / rings;
            var azimuth = 2f * MathF.PI * seg / segments;
            return new Vector3(MathF.Sin(polar) * MathF.Cos(azimuth), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(azimuth)) * 0.5f;
        }

        var faces = new List<ShapeFace>();
        for (var r = 0; r < rings; r++)
        {
            for (var s = 0; s < segments; s++)
            {
                var a = At(r, s);
                var b = At(r, s + 1);
                var c = At(r + 1, s + 1);
                var d = At(r + 1, s);
                // At a pole two of the four corners meet in one point, so a single triangle is
                // enough there and the second would have no area.
                var corners = r == 0 ? new[] { a, c, d } : r == rings - 1 ? new[] { a, b, c } : new[] { a, b, c, a, c, d };
                var centre = corners.Aggregate(Vector3.Zero, (sum, p) => sum + p) / corners.Length;
                faces.Add(ShapeFace.Curved(Vector3.Normalize(centre), corners));
            }
        }

        return faces.ToArray();
    }

    private static ShapeFace[] Flower()
    {
        var faces = new List<ShapeFace>();
        const int petals = 5;
        for (var p = 0; p < petals; p++)
        {
            var angle = p * 2f * MathF.PI / petals;
            // A petal's centre lies 0.27 out and its long half is 0.23, so its tip reaches exactly
            // 0.5.
            var centre = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * 0.27f;
            faces.Add(Flat(Disc(centre, 0.23f, 0.16f, angle, 8)));
        }

        // Raised by 0.01 so it doesn't share a plane with the petals, whose inner ends, 0.04 from
        // the middle, it covers.
        var heart = Disc(new Vector3(0f, 0.01f, 0f), 0.14f, 0.14f, 0f, 8);
        faces.Add(ShapeFace.Flat(Vector3.UnitY, heart, twoSided: true, ownColor: Color.FromHex("#FFD84A")));
        return faces.ToArray();
    }

    private static Vector3[] Disc(Vector3 centre, float radiusAlong, float radiusAcross, float angle, int points)
    {
        var along = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        // `along` turned a quarter in the floor plane, so the two radii stay at right angles
        // whatever the angle.
        var across = new Vector3(-along.Z, 0f, along.X);
        var corners = new List<Vector3>();
        for (var i = 0; i < points; i++)
        {
            Vector3 Rim(int k)
            {
                var a = k * 2f * MathF.PI / points;
                return centre + along * (MathF.Cos(a) * radiusAlong) + across * (MathF.Sin(a) * radiusAcross);
            }

            corners.AddRange([centre, Rim(i), Rim(i + 1)]);
        }

        return corners.ToArray();
    }

    private static Vector3[] StarCorners()
    {
        var corners = new List<Vector3>();
        Vector3 Point(int k)
        {
            var a = MathF.PI / 2f + k * MathF.PI / 5f;
            // Even points are the five tips, odd ones the notches between them. Point 10 is even
            // and a full turn past point 0, so the last triangle closes the outline.
            var r = k % 2 == 0 ? 0.5f : 0.2f;
            return new Vector3(r * MathF.Cos(a), 0f, r * MathF.Sin(a));
        }

        // The outline is concave, so the triangles fan out from the centre, not from a corner as
        // in `Prism`.
        for (var k = 0; k < 10; k++)
            corners.AddRange([Vector3.Zero, Point(k), Point(k + 1)]);
        return corners.ToArray();
    }

    private static ShapeFace Flat(Vector3[] corners) => ShapeFace.Flat(Vector3.UnitY, corners, twoSided: true);
}
