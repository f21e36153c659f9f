using System.Numerics;
using Fernhollow.Engine.Rendering;
using Fernhollow.Engine.Scene;
using Fernhollow.Game.Data;

namespace Fernhollow.Game.Board.Lifecycle;

/// <summary>Places the main camera for the level being played: its orthographic size and position come from the level.</summary>
public sealed class CameraManager : Component
{
    /// <summary>Downward tilt of the game camera in degrees.</summary>
    public const float CameraPitch = 58f;

    private static readonly PerGameSlot<CameraManager> Instances = new();

    /// <summary>The camera manager of the game on this thread, or null when the scene has none.</summary>
    public static CameraManager? instance => Instances.Get();

    /// <summary>Creates the tilted main camera with its manager under <paramref name="parent"/>.</summary>
    public static CameraManager Create(Transform? parent = null)
    {
        var go = new GameObject("Main Camera", parent) { Tag = Camera.MainCameraTag };
        go.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(CameraPitch, 0f, 0f));
        go.AddComponent<Camera>().BackgroundColor = BoardPalette.Current.Background;
        return go.AddComponent<CameraManager>();
    }

    /// <summary>Gives the main camera the current level's orthographic size and position.</summary>
    public void SetCamera()
    {
        var placement = LevelManager.instance?.CurrentGridLevel?.levelData.GameBackGroundData;
        if (Camera.Main is not { } camera || placement is null)
            return;
        camera.OrthographicSize = placement.camSize;
        camera.Transform.Position = placement.camPosition;
    }

    /// <inheritdoc />
    protected override void Awake() => Instances.Set(this);

    /// <inheritdoc />
    protected override void OnDestroy() => Instances.ClearIf(this);
}
