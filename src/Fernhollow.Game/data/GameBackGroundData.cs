using System.Numerics;

namespace Fernhollow.Game.Data;

/// <summary>
/// Camera and canvas placement of a level.
/// </summary>
public sealed class GameBackGroundData
{
    /// <summary>World position of the main camera.</summary>
    public Vector3 camPosition;

    /// <summary>Orthographic size of the main camera.</summary>
    public float camSize;

    /// <summary>Plane distance given to the in-game canvas.</summary>
    public float canvasPlaneDistance;
}
