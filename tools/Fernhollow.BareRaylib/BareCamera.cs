using System.Numerics;

namespace Fernhollow.BareRaylib;

/// <summary>
/// The game's camera, rebuilt from plain numbers: orthographic, tilted down 58°, looking along +z with +x to the right,
/// its 720 × 1280 logical screen letterboxed into the window.
/// </summary>
internal sealed class BareCamera
{
    private const float Pitch = 58f;
    private const float LogicalWidth = 720f;
    private const float LogicalHeight = 1280f;
    private const float Near = 0.3f;
    private const float Far = 1000f;

    private readonly float halfHeight;
    private readonly float halfWidth;

    /// <summary>A camera at <paramref name="position"/> showing <paramref name="orthographicSize"/> world units above and below the centre.</summary>
    public BareCamera(Vector3 position, float orthographicSize, int windowWidth, int windowHeight)
    {
        Position = position;
        halfHeight = orthographicSize;
        halfWidth = orthographicSize * LogicalWidth / LogicalHeight;
        var rotation = Quaternion.CreateFromYawPitchRoll(0f, Pitch * MathF.PI / 180f, 0f);
        Forward = Vector3.Transform(Vector3.UnitZ, rotation);
        var pose = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);
        Matrix4x4.Invert(pose, out var view);
        View = view;
        Scale = MathF.Min(windowWidth / LogicalWidth, windowHeight / LogicalHeight);
        Left = (windowWidth - (LogicalWidth * Scale)) / 2f;
        Top = (windowHeight - (LogicalHeight * Scale)) / 2f;
        var depth = Far - Near;
        var projection = new Matrix4x4(
            1f / halfWidth, 0f, 0f, 0f,
            0f, 1f / halfHeight, 0f, 0f,
            0f, 0f, 2f / depth, 0f,
            0f, 0f, -(Far + Near) / depth, 1f);
        var sx = LogicalWidth * Scale / windowWidth;
        var sy = LogicalHeight * Scale / windowHeight;
        var cx = ((Left + (LogicalWidth * Scale / 2f)) / windowWidth * 2f) - 1f;
        var cy = 1f - ((Top + (LogicalHeight * Scale / 2f)) / windowHeight * 2f);
        Projection = projection * Matrix4x4.CreateScale(sx, sy, 1f) * Matrix4x4.CreateTranslation(cx, cy, 0f);
    }

    /// <summary>Where the camera stands.</summary>
    public Vector3 Position { get; }

    /// <summary>The viewing direction.</summary>
    public Vector3 Forward { get; }

    /// <summary>World to view space.</summary>
    public Matrix4x4 View { get; }

    /// <summary>View to clip space, already placed inside the letterbox.</summary>
    public Matrix4x4 Projection { get; }

    /// <summary>Window pixels per logical pixel.</summary>
    public float Scale { get; }

    /// <summary>Left edge of the logical screen in the window.</summary>
    public float Left { get; }

    /// <summary>Top edge of the logical screen in the window.</summary>
    public float Top { get; }

    /// <summary>The window pixel (y down) a world point lands on.</summary>
    public Vector2 ToWindow(Vector3 world)
    {
        var v = Vector3.Transform(world, View);
        var x = (0.5f + (v.X / (2f * halfWidth))) * LogicalWidth;
        var y = (0.5f + (v.Y / (2f * halfHeight))) * LogicalHeight;
        return new Vector2(Left + (x * Scale), Top + ((LogicalHeight - y) * Scale));
    }
}
