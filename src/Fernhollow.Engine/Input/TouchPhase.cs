namespace Fernhollow.Engine.Input;

/// <summary>The phase of the single touch in the current frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
