using Fernhollow.Engine.Hosting;
using Fernhollow.Engine.Input;
using Fernhollow.Engine.UI;

namespace Fernhollow.Game.Tests.Shell;

/// <summary>What a player does with the screens: taps on a button's face and presses keys, one real frame at a time.</summary>
internal static class Player
{
    /// <summary>Presses and releases the pointer on the middle of <paramref name="button"/>.</summary>
    public static void Tap(this HeadlessHost host, UiButton button)
    {
        var at = button.GameObject.GetComponent<UiRect>()!.ScreenBox.Center;
        host.Services.Input.SetPointer(at, down: true);
        host.Step();
        host.Services.Input.SetPointer(at, down: false);
        host.Step();
    }

    /// <summary>Presses and releases <paramref name="key"/>.</summary>
    public static void Press(this HeadlessHost host, Key key)
    {
        host.Services.Input.SetKey(key, down: true);
        host.Step();
        host.Services.Input.SetKey(key, down: false);
        host.Step();
    }
}
