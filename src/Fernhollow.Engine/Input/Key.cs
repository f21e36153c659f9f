namespace Fernhollow.Engine.Input;

/// <summary>The keyboard keys the game listens to.</summary>
public enum Key
{
    Left,
    Right,
    Up,
    Down,
    Space,
    Enter,
    Escape,
    S,
    D,
    R,
    N,
    P,
    F1,
    F12,
    Backspace,
    D1,
    D2,
    D3,
    D4,
}
