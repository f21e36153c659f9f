using System.Numerics;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Rendering;

/// <summary>
/// An orthographic camera placed by its object's transform: it looks along the transform's forward (+z) with +x to the
/// right and +y up on screen. Screen points are logical pixels (origin bottom-left, y up); a screen point's z is the
/// depth along the view direction.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>Tag that marks the main camera when several are live.</summary>
    public const string MainCameraTag = "MainCamera";

    private Matrix4x4 worldToCamera;
    private int viewVersion;
    private bool viewKnown;
    private float orthographicSize = 5f;
    private int screenVersion;

    /// <summary>Half the visible height in world units.</summary>
    public float OrthographicSize
    {
        get => orthographicSize;
        set
        {
            if (value == orthographicSize)
                return;
            orthographicSize = value;
            screenVersion++;
        }
    }

    /// <summary>
    /// Changes whenever the screen point of a world point may change (the camera moved, turned or changed its size),
    /// so a layout made from screen points knows when it must be made again.
    /// </summary>
    public int ScreenVersion
    {
        get
        {
            _ = View;
            return screenVersion;
        }
    }

    /// <summary>Nearest visible depth.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Farthest visible depth.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Colour the host clears the screen with.</summary>
    public Color BackgroundColor { get; set; } = Color.FromHex("#2E4A62");

    /// <summary>Width over height of the logical screen.</summary>
    public float Aspect => LogicalScreen.Aspect;

    /// <summary>
    /// The main camera of the current game: the first live one tagged <see cref="MainCameraTag"/>, else the first live one; null when there is none.
    /// </summary>
    public static Camera? Main
    {
        get
        {
            var cameras = LiveSet<Camera>.Of(EngineServices.Current.Scene);
            for (var i = 0; i < cameras.Count; i++)
            {
                var camera = cameras[i];
                if (camera.GameObject.Tag == MainCameraTag)
                    return camera;
            }

            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    /// <summary>World space to view space: x right, y up, z forward (depth), in world units.</summary>
    public Matrix4x4 WorldToCameraMatrix => View;

    // PERF: labels ask for screen points many times a frame while the camera stands still; the matrix is kept until
    // the camera moves and read by reference.
    private ref readonly Matrix4x4 View
    {
        get
        {
            var transform = Transform;
            if (!viewKnown || transform.PlacementVersion != viewVersion)
            {
                var pose = Matrix4x4.CreateFromQuaternion(transform.Rotation) * Matrix4x4.CreateTranslation(transform.Position);
                worldToCamera = MatrixInverse.TryInvert(pose, out var inverse) ? inverse : Matrix4x4.Identity;
                (viewVersion, viewKnown) = (transform.PlacementVersion, true);
                screenVersion++;
            }

            return ref worldToCamera;
        }
    }

    /// <summary>
    /// View space to clip space for a left-handed view (z forward): x and y to [-1, 1] across the screen,
    /// depth from the near plane (-1) to the far plane (+1).
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            var halfHeight = OrthographicSize;
            var halfWidth = halfHeight * Aspect;
            var depth = FarClipPlane - NearClipPlane;
            return new Matrix4x4(
                1f / halfWidth, 0f, 0f, 0f,
                0f, 1f / halfHeight, 0f, 0f,
                0f, 0f, 2f / depth, 0f,
                0f, 0f, -(FarClipPlane + NearClipPlane) / depth, 1f);
        }
    }

    /// <summary>The screen point (logical pixels) of a world point; z is its depth in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var viewport = WorldToViewportPoint(world);
        return new Vector3(viewport.X * LogicalScreen.Width, viewport.Y * LogicalScreen.Height, viewport.Z);
    }

    /// <summary>
    /// The height of a world point on screen (logical pixels from the bottom): the y of <see cref="WorldToScreenPoint"/>,
    /// for layouts that need no more.
    /// </summary>
    public float WorldToScreenY(Vector3 world) => (0.5f + (Vector3.Transform(world, View).Y / (2f * OrthographicSize))) * LogicalScreen.Height;

    /// <summary>The viewport point (0–1 across the screen, origin bottom-left) of a world point; z is its depth.</summary>
    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var view = Vector3.Transform(world, View);
        var halfHeight = OrthographicSize;
        var halfWidth = halfHeight * Aspect;
        return new Vector3(0.5f + view.X / (2f * halfWidth), 0.5f + view.Y / (2f * halfHeight), view.Z);
    }

    /// <summary>The world point under a screen point (logical pixels) at depth <c>z</c> in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) =>
        ViewportToWorldPoint(new Vector3(screen.X / LogicalScreen.Width, screen.Y / LogicalScreen.Height, screen.Z));

    /// <summary>The world point under a viewport point (0–1, origin bottom-left) at depth <c>z</c> in front of the camera.</summary>
    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        var halfHeight = OrthographicSize;
        var halfWidth = halfHeight * Aspect;
        var view = new Vector3((viewport.X - 0.5f) * 2f * halfWidth, (viewport.Y - 0.5f) * 2f * halfHeight, viewport.Z);
        var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
        return Vector3.Transform(view, pose);
    }

    /// <inheritdoc />
    protected internal override void OnEnable() => LiveSet<Camera>.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => LiveSet<Camera>.Remove(this);

    /// <summary>The camera's forward (viewing) direction in world space.</summary>
    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Transform.Rotation);
}
