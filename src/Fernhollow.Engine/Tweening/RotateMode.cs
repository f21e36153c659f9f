namespace Fernhollow.Engine.Tweening;

/// <summary>How a rotation tween given in Euler angles travels.</summary>
public enum RotateMode
{
    /// <summary>The shortest way to the orientation the angles describe (540° ends like 180°).</summary>
    Fast,

    /// <summary>Each angle runs from its current value to the given one, so 360° and more make full turns.</summary>
    FastBeyond360,
}
