namespace Fernhollow.Engine.Tweening;

/// <summary>The part of a transform a punch or shake moves (all relative to the parent).</summary>
public enum TransformChannel
{
    /// <summary>The local position.</summary>
    Position,

    /// <summary>The local rotation, offsets in Euler degrees.</summary>
    Rotation,

    /// <summary>The local scale.</summary>
    Scale,
}
