namespace Fernhollow.Engine.Scene;

/// <summary>
/// A kind of state that another part of the engine keeps with each scene (the live cameras, the live canvases, the
/// pointer's interface state), found on the scene by its number instead of through a table keyed by scene.
/// </summary>
internal static class SceneSlot
{
    private static int kinds;

    /// <summary>A number for a new kind of state, the same in every scene.</summary>
    public static int NewKind() => Interlocked.Increment(ref kinds) - 1;
}
