using System.Numerics;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Tweening;

/// <summary>
/// A world-space move along waypoints from wherever the object is when the tween starts, at an even speed along the
/// path; the eased progress is the share of the path's length covered.
/// </summary>
public sealed class PathTween : Tween
{
    private readonly Transform transform;
    private readonly Vector3[] waypoints;
    private readonly PathType pathType;
    private readonly int resolution;
    private PathCurve? curve;
    private Action<int>? waypointReached;
    private int lastReached = -1;

    internal PathTween(TweenEngine engine, Transform transform, IReadOnlyList<Vector3> waypoints, float duration, PathType pathType, int resolution)
        : base(engine, duration, engine.DefaultEase)
    {
        if (waypoints.Count == 0)
            throw new ArgumentException("A path needs at least one waypoint.", nameof(waypoints));
        this.transform = transform;
        this.waypoints = waypoints.ToArray();
        this.pathType = pathType;
        this.resolution = resolution;
        Target = transform;
    }

    /// <summary>Calls <paramref name="callback"/> with a waypoint's index each time the object reaches it moving forward.</summary>
    public PathTween OnWaypointReached(Action<int> callback)
    {
        waypointReached = callback;
        return this;
    }

    private protected override void Startup()
    {
        var points = new Vector3[waypoints.Length + 1];
        points[0] = transform.Position;
        waypoints.CopyTo(points, 1);
        curve = new PathCurve(points, pathType, resolution);
    }

    private protected override void Render(int loop, float fraction)
    {
        var path = curve!;
        var distance = EaseAt(loop, fraction) * path.Length;
        transform.Position = path.PointAt(distance);
        // Moving back (a yoyo or a rewinding sequence) forgets the waypoints left behind, so they count again ahead.
        while (lastReached >= 0 && path.DistanceToPoint(lastReached + 1) > distance + 1e-5f)
            lastReached--;
        while (lastReached + 1 < waypoints.Length && path.DistanceToPoint(lastReached + 2) <= distance + 1e-5f)
        {
            lastReached++;
            waypointReached?.Invoke(lastReached);
        }
    }
}
