using Fernhollow.Engine.Scene;

namespace Fernhollow.Engine.Rendering;

/// <summary>Every kind of <see cref="LiveSet{T}"/> in use, so a scene that is reset can forget its sets of all kinds at once.</summary>
internal static class LiveSets
{
    private static readonly List<Action<SceneManager>> Forgetters = new();

    /// <summary>Adds the way one kind of set forgets a scene.</summary>
    public static void Add(Action<SceneManager> forget)
    {
        lock (Forgetters)
            Forgetters.Add(forget);
    }

    /// <summary>Forgets the live sets of <paramref name="scene"/> of every kind.</summary>
    public static void Forget(SceneManager scene)
    {
        lock (Forgetters)
        {
            foreach (var forget in Forgetters)
                forget(scene);
        }
    }
}
