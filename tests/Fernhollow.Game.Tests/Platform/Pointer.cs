using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Tests.Platform;

/// <summary>Taps interface elements through the host's pointer, the way a player's click reaches them.</summary>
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
}
