using System.Numerics;

namespace Fernhollow.Engine.Rendering;

/// <summary>
/// A small software painter for pictures made at start (portraits, frames, trophies): filled shapes with soft,
/// anti-aliased edges, painted one over another. Coordinates are fractions of the picture (0–1, y down), so a
/// drawing is the same at any size.
/// </summary>
public sealed class PixelCanvas
{
    private readonly float[] rgba;

    /// <summary>A transparent picture of <paramref name="size"/> × <paramref name="size"/> pixels.</summary>
    public PixelCanvas(int size)
    {
        Size = size;
        rgba = new float[size * size * 4];
    }

    /// <summary>Pixels across and down.</summary>
    public int Size { get; }

    /// <summary>A circle around <paramref name="center"/>.</summary>
    public void Circle(Vector2 center, float radius, Color color) =>
        Paint(center - new Vector2(radius), center + new Vector2(radius), color, p => Vector2.Distance(p, center) - radius);

    /// <summary>An ellipse around <paramref name="center"/> with half-axes <paramref name="radii"/>, turned by <paramref name="degrees"/>.</summary>
    public void Ellipse(Vector2 center, Vector2 radii, Color color, float degrees = 0f)
    {
        var reach = MathF.Max(radii.X, radii.Y);
        var turn = Rotation(-degrees);
        Paint(center - new Vector2(reach), center + new Vector2(reach), color, p =>
        {
            var local = Vector2.Transform(p - center, turn);
            var k = (local / radii).Length();
            return (k - 1f) * MathF.Min(radii.X, radii.Y);
        });
    }

    /// <summary>A ring (a circle with a hole) of outer radius <paramref name="outer"/> and inner radius <paramref name="inner"/>.</summary>
    public void Ring(Vector2 center, float outer, float inner, Color color) =>
        Paint(center - new Vector2(outer), center + new Vector2(outer), color, p =>
        {
            var d = Vector2.Distance(p, center);
            return MathF.Max(d - outer, inner - d);
        });

    /// <summary>A rectangle centred on <paramref name="center"/> with rounded corners.</summary>
    public void RoundedRect(Vector2 center, Vector2 size, float radius, Color color)
    {
        var half = size / 2f;
        Paint(center - half, center + half, color, p =>
        {
            var q = Vector2.Abs(p - center) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        });
    }

    /// <summary>A stroke from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public void Line(Vector2 a, Vector2 b, float width, Color color)
    {
        var r = width / 2f;
        Paint(Vector2.Min(a, b) - new Vector2(r), Vector2.Max(a, b) + new Vector2(r), color, p =>
        {
            var ab = b - a;
            var t = Math.Clamp(Vector2.Dot(p - a, ab) / MathF.Max(ab.LengthSquared(), 1e-9f), 0f, 1f);
            return Vector2.Distance(p, a + (ab * t)) - r;
        });
    }

    /// <summary>A filled polygon through <paramref name="points"/> (any winding).</summary>
    public void Polygon(Color color, params Vector2[] points)
    {
        var min = points.Aggregate(Vector2.Min);
        var max = points.Aggregate(Vector2.Max);
        Paint(min, max, color, p => PolygonDistance(points, p));
    }

    /// <summary>A five-pointed star around <paramref name="center"/>.</summary>
    public void Star(Vector2 center, float radius, Color color)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = (-90f + (i * 36f)) * MathF.PI / 180f;
            var r = i % 2 == 0 ? radius : radius * 0.45f;
            points[i] = center + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * r;
        }

        Polygon(color, points);
    }

    /// <summary>Makes everything outside the circle around <paramref name="center"/> transparent (with a soft edge).</summary>
    public void KeepInsideCircle(Vector2 center, float radius)
    {
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var p = new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size);
                rgba[(((y * Size) + x) * 4) + 3] *= Math.Clamp(0.5f - ((Vector2.Distance(p, center) - radius) * Size), 0f, 1f);
            }
        }
    }

    /// <summary>The finished picture.</summary>
    public SpriteImage ToImage()
    {
        var bytes = new byte[rgba.Length];
        for (var i = 0; i < rgba.Length; i++)
            bytes[i] = (byte)Math.Clamp(MathF.Round(rgba[i] * 255f), 0f, 255f);
        return new SpriteImage(Size, Size, bytes);
    }

    /// <summary>The colour of the pixel at (<paramref name="x"/>, <paramref name="y"/>), for checks.</summary>
    public Color PixelAt(int x, int y)
    {
        var i = ((y * Size) + x) * 4;
        return new Color(rgba[i], rgba[i + 1], rgba[i + 2], rgba[i + 3]);
    }

    private static Matrix3x2 Rotation(float degrees) => Matrix3x2.CreateRotation(degrees * MathF.PI / 180f);

    // Exact signed distance to a polygon: the nearest edge gives the size, a crossing count gives the sign.
    private static float PolygonDistance(Vector2[] v, Vector2 p)
    {
        var d = Vector2.DistanceSquared(p, v[0]);
        var inside = false;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - (e * Math.Clamp(Vector2.Dot(w, e) / MathF.Max(e.LengthSquared(), 1e-12f), 0f, 1f));
            d = MathF.Min(d, b.LengthSquared());
            if ((v[i].Y > p.Y) != (v[j].Y > p.Y) && p.X < ((v[j].X - v[i].X) * (p.Y - v[i].Y) / (v[j].Y - v[i].Y)) + v[i].X)
                inside = !inside;
        }

        return (inside ? -1f : 1f) * MathF.Sqrt(d);
    }

    // Paints every pixel of the box whose centre lies inside the shape, with one pixel of soft edge from the distance.
    private void Paint(Vector2 min, Vector2 max, Color color, Func<Vector2, float> distance)
    {
        var x0 = Math.Max(0, (int)MathF.Floor(min.X * Size) - 2);
        var y0 = Math.Max(0, (int)MathF.Floor(min.Y * Size) - 2);
        var x1 = Math.Min(Size - 1, (int)MathF.Ceiling(max.X * Size) + 2);
        var y1 = Math.Min(Size - 1, (int)MathF.Ceiling(max.Y * Size) + 2);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var p = new Vector2((x + 0.5f) / Size, (y + 0.5f) / Size);
                var coverage = Math.Clamp(0.5f - (distance(p) * Size), 0f, 1f);
                if (coverage > 0f)
                    Blend(x, y, color, coverage * color.A);
            }
        }
    }

    private void Blend(int x, int y, Color color, float alpha)
    {
        var i = ((y * Size) + x) * 4;
        var below = rgba[i + 3];
        var outA = alpha + (below * (1f - alpha));
        if (outA <= 0f)
            return;
        rgba[i] = ((color.R * alpha) + (rgba[i] * below * (1f - alpha))) / outA;
        rgba[i + 1] = ((color.G * alpha) + (rgba[i + 1] * below * (1f - alpha))) / outA;
        rgba[i + 2] = ((color.B * alpha) + (rgba[i + 2] * below * (1f - alpha))) / outA;
        rgba[i + 3] = outA;
    }
}
