/*
 * Checks an orthographic Camera's conversions between world, viewport and screen points on a 720
 * by 1280 logical screen, and how Camera.Main is chosen. NewCamera places a camera by position,
 * pitch, yaw and size; the tests then compare its points with known ones, with a round trip or
 * with its own matrices. The z of a screen or viewport point is the distance along the view
 * direction, and the way back to the world needs it.
 */
using System.Numerics;
using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Desktop.Tests.Rendering;

public sealed class CameraTests
{
    /// <summary>
    /// xUnit builds the class anew for each test, so a test gets a host of its own before it
    /// creates game objects.
    /// </summary>
    private readonly HeadlessHost host = new();

    /// <summary>
    /// Size 5 is half the visible height: 10 units over 1280 pixels make 128 a unit. So x -1 lands
    /// at 360 - 128 = 232, y -2.5 at 640 - 320 = 320, and x 5 * 720 / 1280 = 2.8125 on the right
    /// edge at 720.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, 360f, 640f)]
    [InlineData(5f * 720f / 1280f, 0f, 10f, 720f, 640f)]
    [InlineData(-1f, 0f, 3f, 360f - 128f, 640f)]
    [InlineData(0f, 5f, 10f, 360f, 1280f)]
    [InlineData(0f, -2.5f, 10f, 360f, 320f)]
    public void A_camera_looking_along_z_shows_x_to_the_right_and_y_up(float x, float y, float z, float screenX, float screenY)
    {
        var camera = NewCamera(Vector3.Zero, 0f, size: 5f);

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, z));

        AssertNear(new Vector3(screenX, screenY, z), screen);
    }

    [Fact]
    public void With_the_camera_tilted_down_the_far_end_of_the_board_is_higher_on_screen_and_row_zero_on_the_left()
    {
        var camera = NewCamera(new Vector3(0f, 12f, -3.5f), 58f, size: 5.5f);

        var near = camera.WorldToScreenPoint(new Vector3(0f, 0f, 1f));
        var far = camera.WorldToScreenPoint(new Vector3(0f, 0f, 6f));
        var rowZero = camera.WorldToScreenPoint(new Vector3(-1.5f, 0f, 3f));
        var lastRow = camera.WorldToScreenPoint(new Vector3(1.5f, 0f, 3f));

        Assert.True(far.Y > near.Y, $"far {far.Y} should be above near {near.Y}");
        Assert.True(rowZero.X < lastRow.X, $"row 0 at {rowZero.X} should be left of the last row at {lastRow.X}");
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(58f, 0f)]
    [InlineData(30f, 45f)]
    public void Screen_points_turn_back_into_the_world_points_they_came_from(float pitch, float yaw)
    {
        var camera = NewCamera(new Vector3(1f, 8f, -4f), pitch, size: 6f, yaw);
        var world = new Vector3(0.7f, 0.3f, 3.2f);

        // The screen point keeps the depth in z; without it, a place on the screen would stand for
        // a whole line in the world.
        var screen = camera.WorldToScreenPoint(world);

        AssertNear(world, camera.ScreenToWorldPoint(screen));
        AssertNear(world, camera.ViewportToWorldPoint(camera.WorldToViewportPoint(world)));
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(58f, 0f)]
    [InlineData(30f, 45f)]
    public void A_points_height_on_screen_alone_is_its_screen_points_height_bit_for_bit(float pitch, float yaw)
    {
        // Labels lay themselves out from the height alone; it must not drift from the full point they are drawn at.
        var camera = NewCamera(new Vector3(1f, 8f, -4f), pitch, size: 6f, yaw);

        // Compared with no tolerance, so WorldToScreenY must round just as WorldToScreenPoint
        // does; a rearranged formula could fail here by one bit.
        foreach (var world in new[] { new Vector3(0.7f, 0.3f, 3.2f), new Vector3(-2.25f, 1.1f, 7.9f), new Vector3(3.3f, -0.4f, 0.15f) })
            Assert.Equal(camera.WorldToScreenPoint(world).Y, camera.WorldToScreenY(world));
    }

    [Fact]
    public void The_viewport_centre_at_a_depth_lies_straight_ahead_of_the_camera()
    {
        var camera = NewCamera(new Vector3(0f, 12f, -3.5f), 58f, size: 5.5f);

        var ahead = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 10f));

        AssertNear(camera.Transform.Position + (camera.Forward * 10f), ahead);
    }

    [Fact]
    public void The_projection_matches_the_screen_conversion()
    {
        var camera = NewCamera(new Vector3(0f, 12f, -3.5f), 58f, size: 5.5f);
        var world = new Vector3(1.2f, 0.4f, 4f);

        // System.Numerics multiplies row vectors, so the camera matrix goes first and the
        // projection second. The screen point is rescaled below to the -1 to 1 range that dividing
        // by W gives.
        var clip = Vector4.Transform(Vector4.Transform(new Vector4(world, 1f), camera.WorldToCameraMatrix), camera.ProjectionMatrix);
        var screen = camera.WorldToScreenPoint(world);

        Assert.Equal((screen.X / 720f * 2f) - 1f, clip.X / clip.W, 3);
        Assert.Equal((screen.Y / 1280f * 2f) - 1f, clip.Y / clip.W, 3);
        Assert.InRange(clip.Z / clip.W, -1f, 1f);
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_and_is_gone_once_destroyed()
    {
        var plain = NewCamera(Vector3.Zero, 0f, 5f);
        Assert.Same(plain, Camera.Main);

        // The tagged camera wins though it was made later; the untagged one served while no camera
        // carried the tag.
        var tagged = NewCamera(Vector3.One, 0f, 5f);
        tagged.GameObject.Tag = Camera.MainCameraTag;
        Assert.Same(tagged, Camera.Main);

        // No frame is played in between: destroying and deactivating must take effect at once for
        // Main to be null.
        tagged.GameObject.Destroy();
        plain.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
    }

    private static Camera NewCamera(Vector3 position, float pitch, float size, float yaw = 0f)
    {
        var go = new GameObject("Camera");
        go.Transform.Position = position;
        go.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(pitch, yaw, 0f));
        var camera = go.AddComponent<Camera>();
        camera.OrthographicSize = size;
        return camera;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.01f, $"Expected {expected}, got {actual}.");
}
