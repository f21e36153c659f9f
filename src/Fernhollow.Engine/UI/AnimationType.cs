namespace Fernhollow.Engine.UI;

/// <summary>What one step of a <see cref="UIAnimation"/> animates.</summary>
public enum AnimationType
{
    /// <summary>The local scale.</summary>
    Scale = 0,

    /// <summary>The rectangle's anchored position (the local position without a rectangle).</summary>
    Position = 1,

    /// <summary>The opacity of the object's graphics and canvas group.</summary>
    Fade = 2,

    /// <summary>The rotation, from Euler angles.</summary>
    Rotate = 3,

    /// <summary>A springy scale punch.</summary>
    PunchScale = 4,

    /// <summary>A springy rotation punch.</summary>
    PunchRotation = 5,

    /// <summary>A springy position punch.</summary>
    PunchPosition = 6,
}
