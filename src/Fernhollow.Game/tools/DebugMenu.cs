using Fernhollow.Engine.Scene;

namespace Fernhollow.Game.Tools;

/// <summary>
/// Where the tester's menu is allowed: always in debug builds, and in release builds only when the host was started
/// with <c>--debug</c>. <see cref="Install"/> builds the hidden page once per game; F1 shows and hides it.
/// </summary>
public static class DebugMenu
{
    private static readonly PerGameSlot<FernhollowDebugger> Pages = new();
    private static readonly PerGameSlot<object> Forced = new();

    /// <summary>True in a debug build of the game.</summary>
#if DEBUG
    public const bool IsDebugBuild = true;
#else
    public const bool IsDebugBuild = false;
#endif

    /// <summary>True when the menu can be opened in this game.</summary>
    public static bool IsAvailable => IsDebugBuild || Forced.Get() is not null;

    /// <summary>The page, or null when the menu is not available.</summary>
    public static FernhollowDebugger? Page => Pages.Get();

    /// <summary>Allows the menu in a release build (the host's <c>--debug</c>).</summary>
    public static void Allow() => Forced.Set(new object());

    /// <summary>Builds the hidden page when the menu is available and not built yet.</summary>
    public static void Install()
    {
        if (!IsAvailable || Pages.Get() is not null)
            return;
        Pages.Set(DebugPageBuilder.Build());
    }
}
