/*
 * Checks the tweens that act on a transform (moves, rotations, jumps, punches, shakes and paths)
 * and the fade of anything with an alpha. Each test creates a host, starts tweens on fresh objects
 * and compares the state after a known number of frames, mostly at half time, where linear ease
 * gives the midpoint. Intermediate values are compared within a tolerance, while several end
 * positions must match exactly.
 */
using System.Numerics;
using Fernhollow.Engine.Scene;
using Fernhollow.Engine.Tweening;

namespace Fernhollow.Engine.Tests.Tweening;

public class TransformTweenTests
{
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    /// <summary>
    /// A quaternion and its negative describe the same rotation, so the sign of the dot product is
    /// dropped. The limit of 0.9999 lets the two differ by about 1.6 degrees.
    /// </summary>
    private static void SameRotation(Quaternion expected, Quaternion actual) =>
        Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");

    [Fact]
    public void MovesWorkInWorldOrLocalSpaceAndSingleAxisMovesLeaveTheOtherAxesFree()
    {
        var host = TweenTestHost.Create();
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(100f, 0f, 0f);
        var world = new GameObject("world", parent).Transform;
        var local = new GameObject("local", parent).Transform;
        var axes = new GameObject("axes").Transform;
        // The parent sits at x = 100, so this world target is local x = 10, the same place the
        // local move below aims for. At half time one is checked in local space (5) and the other
        // in world space (105), which would expose a mix-up of the two.
        world.MoveTo(new Vector3(110f, 0f, 0f), 1f);
        local.LocalMoveTo(new Vector3(10f, 0f, 0f), 1f);
        // Two moves run on one transform at once. If either wrote the whole position instead of
        // its own axis, it would undo the other, and (5, -5, 0) could not come out.
        axes.MoveAxisTo(Axis.X, 10f, 1f);
        axes.MoveAxisTo(Axis.Y, -10f, 1f);
        axes.ScaleAxisTo(Axis.Z, 0f, 1f);
        host.Step(5);
        Near(new Vector3(5f, 0f, 0f), world.LocalPosition);
        Near(new Vector3(105f, 0f, 0f), local.Position);
        Near(new Vector3(5f, -5f, 0f), axes.Position);
        Near(new Vector3(1f, 1f, 0.5f), axes.LocalScale);
    }

    [Fact]
    public void RotationsGoTheShortWayOrAngleByAngle()
    {
        var host = TweenTestHost.Create();
        var fast = new GameObject("fast").Transform;
        var beyond = new GameObject("beyond").Transform;
        var quaternion = new GameObject("quaternion").Transform;
        fast.RotateTo(new Vector3(0f, 90f, 0f), 1f);
        // FastBeyond360 keeps the full 540 degrees, so half time is 270, and the end is one full
        // turn plus 180.
        beyond.LocalRotateTo(new Vector3(0f, 540f, 0f), 1f, RotateMode.FastBeyond360);
        quaternion.RotateTo(MathUtil.FromEulerDegrees(new Vector3(90f, 0f, 0f)), 1f);
        host.Step(5);
        SameRotation(MathUtil.FromEulerDegrees(new Vector3(0f, 45f, 0f)), fast.Rotation);
        SameRotation(MathUtil.FromEulerDegrees(new Vector3(0f, 270f, 0f)), beyond.LocalRotation);
        SameRotation(MathUtil.FromEulerDegrees(new Vector3(45f, 0f, 0f)), quaternion.Rotation);
        host.Step(5);
        SameRotation(MathUtil.FromEulerDegrees(new Vector3(0f, 180f, 0f)), beyond.LocalRotation);
    }

    /// <summary>
    /// With 0.05 s frames, 5 frames are a quarter of the jump. One arc of height 1 is then at 4 *
    /// 0.25 * 0.75 = 0.75, while with two arcs the first is at its top, and frame 10 is the landing
    /// between them.
    /// </summary>
    [Theory]
    [InlineData(1, 5, 0.5f, 0.75f)]
    [InlineData(1, 10, 1f, 1f)]
    [InlineData(2, 5, 0.5f, 1f)]
    [InlineData(2, 10, 1f, 0f)]
    [InlineData(2, 20, 2f, 0f)]
    public void JumpArcsInWorldYAndLandsExactlyOnTheEnd(int jumps, int frames, float expectedX, float expectedY)
    {
        var host = TweenTestHost.Create(frameSeconds: 0.05f);
        var parent = new GameObject("tilted").Transform;
        // A quarter turn about Z makes the parent's local Y differ from world Y, so an arc added
        // in local space would move the block sideways and fail.
        parent.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, 0f, 90f));
        var block = new GameObject("block", parent).Transform;
        block.JumpTo(new Vector3(2f, 0f, 0f), 1f, jumps, 1f);
        host.Step(frames);
        Near(new Vector3(expectedX, expectedY, 0f), block.Position);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void PunchKicksTowardThePunchSwingsBackByItsElasticityAndSettlesAtTheStart(float elasticity, bool goesPastStart)
    {
        var host = TweenTestHost.Create(frameSeconds: 0.01f);
        var box = new GameObject("box").Transform;
        box.LocalPosition = new Vector3(1f, 2f, 3f);
        box.PunchPosition(new Vector3(1f, 0f, 0f), 1f, vibrato: 4, elasticity: elasticity);
        // These start at the opposite extremes so that the first frame replaces both. They hold
        // the offset from the starting x of 1, not the position itself.
        float low = float.MaxValue, high = float.MinValue;
        // 100 frames of 0.01 s cover the whole punch, so the exact comparison after the loop sees
        // the settled position.
        for (var i = 0; i < 100; i++)
        {
            host.Step();
            low = MathF.Min(low, box.LocalPosition.X - 1f);
            high = MathF.Max(high, box.LocalPosition.X - 1f);
        }

        Assert.True(high > 0.5f);
        Assert.Equal(goesPastStart, low < -0.1f);
        Assert.Equal(new Vector3(1f, 2f, 3f), box.LocalPosition);
    }

    /// <summary>
    /// Makes a new host for each call, so the random sequence starts again from the seed and two
    /// calls with the same seed can be compared. The 12 frames last 1.2 s, longer than the 1 s
    /// shake, so the last entry is the resting place.
    /// </summary>
    private static List<Vector3> ShakeTrack(int seed, bool fadeOut, out ShakeTween shake)
    {
        var host = TweenTestHost.Create(seed);
        var cell = new GameObject("cell").Transform;
        shake = cell.ShakePosition(1f, new Vector3(1f, 1f, 0f), vibrato: 10, randomness: 90f, fadeOut: fadeOut);
        var track = new List<Vector3>();
        for (var i = 0; i < 12; i++)
        {
            host.Step();
            track.Add(cell.LocalPosition);
        }

        return track;
    }

    [Fact]
    public void ShakeReplaysWithTheSameSeedFadesOutAndEndsAtTheStart()
    {
        var first = ShakeTrack(7, fadeOut: true, out var shake);
        var again = ShakeTrack(7, fadeOut: true, out _);
        var otherSeed = ShakeTrack(8, fadeOut: true, out _);
        var steady = ShakeTrack(7, fadeOut: false, out var steadyShake);
        Assert.Equal(first, again);
        Assert.NotEqual(first, otherSeed);
        Assert.Equal(Vector3.Zero, first[^1]);
        Assert.Equal(Vector3.Zero, steady[^1]);
        // The strength has no Z part, so the shake must stay in the XY plane.
        Assert.All(first, p => Assert.Equal(0f, p.Z));
        var sizes = shake.Offsets.Select(o => o.Length()).ToList();
        // With fade-out, each planned offset must be strictly shorter than the one before it.
        for (var i = 1; i < sizes.Count; i++)
            Assert.True(sizes[i] < sizes[i - 1], $"offset {i} ({sizes[i]}) should be smaller than offset {i - 1} ({sizes[i - 1]})");
        var steadySizes = steadyShake.Offsets.Select(o => o.Length()).ToList();
        // Without fade-out the next-to-last offset must still be more than half as long as the
        // first, which shows that the flag is what shrinks them.
        Assert.True(steadySizes[^2] > 0.5f * steadySizes[0]);
    }

    [Fact]
    public void SnappedShakeOnlyVisitsWholeOffsets()
    {
        TweenTestHost.Create(3);
        var shake = new GameObject("cell").Transform.ShakePosition(0.5f, 3f, vibrato: 20, snapping: true);
        // The offsets can be read as soon as the shake is made, so no frame is stepped here.
        Assert.All(shake.Offsets, o => Assert.Equal(new Vector3(MathF.Round(o.X), MathF.Round(o.Y), MathF.Round(o.Z)), o));
        // Zero offsets are whole numbers too, so without this check a shake that did not move at
        // all would pass.
        Assert.Contains(shake.Offsets, o => o != Vector3.Zero);
    }

    [Theory]
    [InlineData(PathType.Linear)]
    [InlineData(PathType.CatmullRom)]
    public void PathPassesEveryWaypointInOrderAtAnEvenSpeedAndEndsOnTheLast(PathType type)
    {
        var host = TweenTestHost.Create();
        var rocket = new GameObject("rocket").Transform;
        // From the origin these points form three legs of length 1, so a 3 s path covers one unit
        // a second, and at 1.5 s the straight path is halfway up the second leg. That midpoint is
        // checked for the linear type, as a curve need not pass through it.
        var waypoints = new[] { new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f), new Vector3(2f, 1f, 0f) };
        var reached = new List<(int Index, Vector3 At)>();
        rocket.PathTo(waypoints, 3f, type, resolution: 20).OnWaypointReached(i => reached.Add((i, rocket.Position)));
        host.Step(15);
        if (type == PathType.Linear)
            Near(new Vector3(1f, 0.5f, 0f), rocket.Position);
        host.Step(15);
        Assert.Equal(new[] { 0, 1, 2 }, reached.Select(r => r.Index));
        for (var i = 0; i < waypoints.Length; i++)
            Near(waypoints[i], reached[i].At, 0.2f);
        Assert.Equal(waypoints[^1], rocket.Position);
    }

    [Fact]
    public void FadeAnimatesAnyFadeableAndTargetsIt()
    {
        var host = TweenTestHost.Create();
        var label = new Label();
        // Alpha begins at 0, so From(1) is needed to have something to fade. The Kill below finds
        // the tween by the label, which shows that FadeTo made the label its target.
        label.FadeTo(0f, 1f).From(1f);
        host.Step(5);
        Assert.Equal(0.5f, label.Alpha, 4);
        Assert.Equal(1, Tweens.Kill(label));
    }

    private sealed class Label : IFadeable
    {
        public float Alpha { get; set; }
    }
}
