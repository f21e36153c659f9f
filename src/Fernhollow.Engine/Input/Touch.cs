using System.Numerics;

namespace Fernhollow.Engine.Input;

/// <summary>One touch as seen this frame: screen position in logical pixels (origin bottom-left, y up) and phase.</summary>
public readonly record struct Touch(Vector2 Position, Vector2 DeltaPosition, TouchPhase Phase);
