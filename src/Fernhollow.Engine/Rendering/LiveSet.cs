using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Rendering;

/// <summary>
/// The live components of one kind per scene, kept in the order they were enabled, so lookups that run every frame
/// (the main camera) need not scan every component of the scene.
/// </summary>
internal static class LiveSet<T> where T : Component
{
    private static readonly int Kind = SceneSlot.NewKind();

    /// <summary>The live set of <paramref name="scene"/>.</summary>
    public static IReadOnlyList<T> Of(SceneManager scene) => scene.Slot<List<T>>(Kind);

    /// <summary>Adds a component that became live.</summary>
    public static void Add(T component) => component.GameObject.Scene.Slot<List<T>>(Kind).Add(component);

    /// <summary>Removes a component that stopped being live.</summary>
    public static void Remove(T component) => component.GameObject.Scene.SlotOrNull<List<T>>(Kind)?.Remove(component);
}
