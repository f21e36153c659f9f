using System.Runtime.CompilerServices;
using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Rendering;

/// <summary>
/// The live components of one kind per scene, kept in the order they were enabled, so lookups that run every frame
/// (the main camera) need not scan every component of the scene.
/// </summary>
internal static class LiveSet<T> where T : Component
{
    private static readonly ConditionalWeakTable<SceneManager, List<T>> Sets = Register();

    /// <summary>The live set of <paramref name="scene"/>.</summary>
    public static IReadOnlyList<T> Of(SceneManager scene) => Sets.GetValue(scene, _ => new List<T>());

    /// <summary>Adds a component that became live.</summary>
    public static void Add(T component) => Sets.GetValue(component.GameObject.Scene, _ => new List<T>()).Add(component);

    private static ConditionalWeakTable<SceneManager, List<T>> Register()
    {
        var sets = new ConditionalWeakTable<SceneManager, List<T>>();
        LiveSets.Add(scene => sets.Remove(scene));
        return sets;
    }

    /// <summary>Removes a component that stopped being live.</summary>
    public static void Remove(T component)
    {
        if (Sets.TryGetValue(component.GameObject.Scene, out var list))
            list.Remove(component);
    }
}
