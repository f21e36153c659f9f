/*
 * Checks that world positions and screen points use the current transforms after an ancestor, the
 * parent link or the camera has changed. Each test first reads a result, then makes the change and
 * reads again, so that a value kept from the first read and not renewed would be noticed.
 */
using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Tests.Scene;

/// <summary>World placements stay right when an ancestor or the camera moves between two reads.</summary>
public class WorldPlacementTests
{
    public static TheoryData<string> Moves => new() { "parent moves", "parent turns", "parent grows", "grandparent moves", "parent changes" };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_world_position_set_after_an_ancestor_changed_lands_where_asked(string move)
    {
        _ = new HeadlessHost();
        var root = new GameObject("root");
        var parent = new GameObject("parent", root.Transform);
        var other = new GameObject("other");
        // Placed away from the origin so that changing the parent really alters the child's frame
        // of reference.
        other.Transform.Position = new Vector3(-4, 2, 1);
        var child = new GameObject("child", parent.Transform);
        child.Transform.Position = new Vector3(1, 2, 3);
        // This read comes before the move on purpose, since only then could an outdated placement
        // be left over.
        AssertNear(new Vector3(1, 2, 3), child.Transform.Position);

        switch (move)
        {
            case "parent moves": parent.Transform.LocalPosition = new Vector3(5, 0, -2); break;
            case "parent turns": parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0); break;
            case "parent grows": parent.Transform.LocalScale = new Vector3(2, 2, 2); break;
            case "grandparent moves": root.Transform.LocalPosition = new Vector3(0, 7, 0); break;
            default: child.Transform.SetParent(other.Transform); break;
        }

        // Asks for the same world position again, which now needs another local one: with the
        // parent at (5, 0, -2) it is (-4, 2, 5).
        child.Transform.Position = new Vector3(1, 2, 3);
        AssertNear(new Vector3(1, 2, 3), child.Transform.Position);
        AssertNear(Vector3.Zero, child.Transform.InverseTransformPoint(new Vector3(1, 2, 3)));
    }

    [Fact]
    public void Screen_points_follow_the_camera_when_it_moves()
    {
        _ = new HeadlessHost();
        var camera = new GameObject("camera").AddComponent<Camera>();
        var centreBefore = camera.WorldToScreenPoint(new Vector3(0, 0, 10));

        camera.Transform.Position = new Vector3(1, 0, 0);
        // Camera and point have both moved by 1 along X, so the point must appear at the same
        // place on the screen.
        AssertNear(centreBefore, camera.WorldToScreenPoint(new Vector3(1, 0, 10)));

        camera.Transform.LocalEulerAngles = new Vector3(0, 0, 90);
        // The point lies on the camera's viewing axis, so a roll about Z leaves it in place. The
        // point one unit to the side, tested next, swings round and changes its height on the
        // screen.
        AssertNear(centreBefore, camera.WorldToScreenPoint(new Vector3(1, 0, 10)));
        Assert.NotEqual(centreBefore.Y, camera.WorldToScreenPoint(new Vector3(2, 0, 10)).Y, 3);
    }

    [Fact]
    public void Screen_points_follow_the_camera_when_its_parent_moves()
    {
        _ = new HeadlessHost();
        var rig = new GameObject("rig");
        var camera = new GameObject("camera", rig.Transform).AddComponent<Camera>();
        var centreBefore = camera.WorldToScreenPoint(new Vector3(0, 0, 10));

        rig.Transform.LocalPosition = new Vector3(0, 3, 0);
        AssertNear(centreBefore, camera.WorldToScreenPoint(new Vector3(0, 3, 10)));

        // Two moves with no read between them: the second must count too, even though the first
        // has already made earlier results outdated.
        rig.Transform.LocalPosition = new Vector3(0, 5, 0);
        rig.Transform.LocalPosition = new Vector3(2, 5, 0);
        AssertNear(centreBefore, camera.WorldToScreenPoint(new Vector3(2, 5, 10)));
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
