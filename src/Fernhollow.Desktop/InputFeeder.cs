using Fernhollow.Desktop.Drawing;
using Fernhollow.Engine.Input;
using Raylib_cs;

namespace Fernhollow.Desktop;

/// <summary>Feeds the mouse (as the single touch, in logical pixels) and the game's keys and typed characters to the engine before each frame.</summary>
internal static class InputFeeder
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Keys =
    [
        (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape),
        (Key.S, KeyboardKey.S), (Key.D, KeyboardKey.D), (Key.R, KeyboardKey.R), (Key.N, KeyboardKey.N),
        (Key.P, KeyboardKey.P), (Key.F1, KeyboardKey.F1), (Key.F12, KeyboardKey.F12), (Key.Backspace, KeyboardKey.Backspace),
        (Key.D1, KeyboardKey.One), (Key.D2, KeyboardKey.Two), (Key.D3, KeyboardKey.Three), (Key.D4, KeyboardKey.Four),
    ];

    /// <summary>Reads the window's input into <paramref name="input"/>.</summary>
    public static void Feed(InputState input, Letterbox letterbox)
    {
        var position = letterbox.ToLogical(Raylib.GetMousePosition());
        input.SetPointer(position, Raylib.IsMouseButtonDown(MouseButton.Left));
        input.SetScroll(Raylib.GetMouseWheelMove());
        foreach (var (key, raylibKey) in Keys)
            input.SetKey(key, Raylib.IsKeyDown(raylibKey) || (Keypad(key) is { } pad && Raylib.IsKeyDown(pad)));
        for (var codepoint = Raylib.GetCharPressed(); codepoint > 0; codepoint = Raylib.GetCharPressed())
        {
            if (codepoint <= 0x10FFFF && codepoint is < 0xD800 or > 0xDFFF)
            {
                foreach (var character in char.ConvertFromUtf32(codepoint))
                    input.TypeCharacter(character);
            }
        }
    }

    // The keypad's Enter and digits work like the main ones.
    private static KeyboardKey? Keypad(Key key) => key switch
    {
        Key.Enter => KeyboardKey.KpEnter,
        Key.D1 => KeyboardKey.Kp1,
        Key.D2 => KeyboardKey.Kp2,
        Key.D3 => KeyboardKey.Kp3,
        Key.D4 => KeyboardKey.Kp4,
        _ => null,
    };
}
