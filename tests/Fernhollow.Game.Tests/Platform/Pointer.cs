using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Input;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Tests.Platform;

/// <summary>Taps interface elements and presses keys through the host's input, the way a player's clicks reach them.</summary>
internal static class Pointer
{
    /// <summary>Presses and releases the pointer over the middle of <paramref name="button"/>.</summary>
    public static void Tap(HeadlessHost host, UiButton button)
    {
        var centre = button.GameObject.GetComponent<UiRect>()!.ScreenBox.Center;
        host.Services.Input.SetPointer(centre, down: true);
        host.Step();
        host.Services.Input.SetPointer(centre, down: false);
        host.Step();
    }

    /// <summary>Presses and releases <paramref name="key"/>.</summary>
    public static void Press(HeadlessHost host, Key key)
    {
        host.Services.Input.SetKey(key, down: true);
        host.Step();
        host.Services.Input.SetKey(key, down: false);
        host.Step();
    }
}
