using System.Numerics;

namespace Fernhollow.Engine.Input;

/// <summary>
/// Input of the current frame. Hosts feed the pointer (mouse or injected) and keys before the frame runs;
/// the mouse acts as a single touch.
/// </summary>
public sealed class InputState
{
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> pressed = new();
    private readonly List<char> typed = new();
    private Vector2 lastPosition;
    private bool wasDown;

    /// <summary>The touch of this frame, or null when the pointer is up and was up.</summary>
    public Touch? Touch { get; private set; }

    /// <summary>Number of touches this frame (0 or 1).</summary>
    public int TouchCount => Touch is null ? 0 : 1;

    /// <summary>Pointer position in logical screen pixels (origin bottom-left).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>True when the pointer is over an interface control (set by the interface layer each frame).</summary>
    public bool PointerOverControl { get; set; }

    /// <summary>Mouse-wheel notches turned this frame (positive away from the player); one frame only.</summary>
    public float ScrollDelta { get; private set; }

    /// <summary>True while the pointer is down.</summary>
    public bool PointerDown => wasDown;

    /// <summary>Feeds the pointer for the coming frame; a host calls this once per frame.</summary>
    public void SetPointer(Vector2 position, bool down, bool canceled = false)
    {
        PointerPosition = position;
        var delta = position - lastPosition;
        if (canceled && wasDown)
            Touch = new Touch(position, delta, TouchPhase.Canceled);
        else if (down && !wasDown)
            Touch = new Touch(position, Vector2.Zero, TouchPhase.Began);
        else if (down)
            Touch = new Touch(position, delta, delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved);
        else if (wasDown)
            Touch = new Touch(position, delta, TouchPhase.Ended);
        else
            Touch = null;
        wasDown = down && !canceled;
        lastPosition = position;
    }

    /// <summary>Feeds the mouse wheel's turn for the coming frame.</summary>
    public void SetScroll(float notches) => ScrollDelta = notches;

    /// <summary>Feeds a key state for the coming frame.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down && held.Add(key))
            pressed.Add(key);
        else if (!down)
            held.Remove(key);
    }

    /// <summary>Characters typed since the last frame, in order (text fields read them).</summary>
    public IReadOnlyList<char> TypedCharacters => typed;

    /// <summary>Feeds one typed character for the coming frame; hosts pass what the keyboard layout produced.</summary>
    public void TypeCharacter(char character) => typed.Add(character);

    /// <summary>True while <paramref name="key"/> is held.</summary>
    public bool GetKey(Key key) => held.Contains(key);

    /// <summary>True in the frame <paramref name="key"/> went down.</summary>
    public bool GetKeyDown(Key key) => pressed.Contains(key);

    /// <summary>Forgets every key, the pointer and the wheel, as in a game that has just begun.</summary>
    public void Reset()
    {
        held.Clear();
        pressed.Clear();
        typed.Clear();
        lastPosition = Vector2.Zero;
        wasDown = false;
        Touch = null;
        PointerPosition = Vector2.Zero;
        PointerOverControl = false;
        ScrollDelta = 0f;
    }

    /// <summary>Clears one-frame state after the frame ran.</summary>
    public void EndFrame()
    {
        pressed.Clear();
        ScrollDelta = 0f;
        typed.Clear();
        if (Touch is { Phase: TouchPhase.Ended or TouchPhase.Canceled })
            Touch = null;
    }
}
