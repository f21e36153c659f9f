using Fernhollow.Engine;

namespace Fernhollow.Game.Shell;

/// <summary>The game's wish to close, which the window host reads after each frame (it saves and exits normally).</summary>
public static class AppQuit
{
    private static readonly PerGameSlot<object> Requests = new();

    /// <summary>True once the player confirmed closing the game.</summary>
    public static bool IsRequested => Requests.Get() is not null;

    /// <summary>Asks the host to close the game.</summary>
    public static void Request() => Requests.Set(new object());
}
