using System.Numerics;

namespace Fernhollow.Engine.Tweening;

/// <summary>
/// A path through points, straight or Catmull-Rom, measured by arc length so a tween along it moves at an even
/// speed: each segment is sampled <c>resolution</c> times and positions between samples follow the true curve.
/// </summary>
internal sealed class PathCurve
{
    private readonly Vector3[] points;
    private readonly PathType type;
    private readonly int resolution;
    private readonly float[] lengths;

    /// <summary>Measures the path through <paramref name="points"/> (at least two).</summary>
    public PathCurve(Vector3[] points, PathType type, int resolution)
    {
        this.points = points;
        this.type = type;
        this.resolution = type == PathType.Linear ? 1 : Math.Max(1, resolution);
        var samples = Segments * this.resolution;
        lengths = new float[samples + 1];
        var previous = points[0];
        for (var i = 1; i <= samples; i++)
        {
            var current = PointAtParameter(i / (float)this.resolution);
            lengths[i] = lengths[i - 1] + Vector3.Distance(previous, current);
            previous = current;
        }
    }

    /// <summary>Length of the whole path.</summary>
    public float Length => lengths[^1];

    private int Segments => points.Length - 1;

    /// <summary>Distance along the path at which point <paramref name="index"/> is reached.</summary>
    public float DistanceToPoint(int index) => lengths[index * resolution];

    /// <summary>The point <paramref name="distance"/> along the path (clamped to its ends).</summary>
    public Vector3 PointAt(float distance)
    {
        if (distance <= 0f || Length <= 0f)
            return points[0];
        if (distance >= Length)
            return points[^1];
        var low = 0;
        var high = lengths.Length - 1;
        while (high - low > 1)
        {
            var middle = (low + high) / 2;
            if (lengths[middle] <= distance)
                low = middle;
            else
                high = middle;
        }

        var span = lengths[high] - lengths[low];
        var within = span <= 0f ? 0f : (distance - lengths[low]) / span;
        return PointAtParameter((low + within) / resolution);
    }

    // The parameter runs from 0 at the first point to Segments at the last, one unit per segment.
    private Vector3 PointAtParameter(float parameter)
    {
        var segment = Math.Min((int)parameter, Segments - 1);
        var u = parameter - segment;
        var a = points[segment];
        var b = points[segment + 1];
        if (type == PathType.Linear)
            return Vector3.Lerp(a, b, u);
        var before = segment > 0 ? points[segment - 1] : 2f * a - b;
        var after = segment + 2 < points.Length ? points[segment + 2] : 2f * b - a;
        var u2 = u * u;
        var u3 = u2 * u;
        return 0.5f * (2f * a
            + (b - before) * u
            + (2f * before - 5f * a + 4f * b - after) * u2
            + (3f * a - before - 3f * b + after) * u3);
    }
}
