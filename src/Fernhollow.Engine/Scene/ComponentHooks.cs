using System.Collections.Concurrent;
using System.Reflection;

namespace Fernhollow.Engine.Scene;

/// <summary>Which per-frame methods a component type overrides, found once per type.</summary>
internal sealed record ComponentHooks(bool Update, bool LateUpdate)
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> ByType = new();

    /// <summary>The hooks of <paramref name="type"/>.</summary>
    public static ComponentHooks Of(Type type) => ByType.GetOrAdd(type, static t => new ComponentHooks(Overrides(t, nameof(Component.Update)), Overrides(t, nameof(Component.LateUpdate))));

    private static bool Overrides(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            var method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component))
                return true;
        }

        return false;
    }
}
