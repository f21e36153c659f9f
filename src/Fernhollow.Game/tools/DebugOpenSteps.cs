using System.Collections;
using Fernhollow.Game.Shell;
using Fernhollow.Game.Shell.Open;

namespace Fernhollow.Game.Tools;

/// <summary>The window's <c>--open debug</c>: the debug page over level 2, allowed even in a release build.</summary>
public static class DebugOpenSteps
{
    /// <summary>Allows the page and starts on level 2.</summary>
    public static GameStartOptions Setup(GameStartOptions options)
    {
        DebugMenu.Allow();
        return OpenSteps.AtLevel(2)(options);
    }

    /// <summary>Into the level, then the page.</summary>
    public static IEnumerator Page()
    {
        yield return OpenSteps.InLevel();
        DebugMenu.Page?.Toggle();
    }
}
