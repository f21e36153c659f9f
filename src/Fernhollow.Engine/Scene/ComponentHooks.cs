using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace Fernhollow.Engine.Scene;

/// <summary>Which per-frame methods a component type overrides, found once per type.</summary>
internal sealed record ComponentHooks(bool Update, bool LateUpdate)
{
    /// <summary>The methods the check reads; <see cref="Component"/> asks a trimmed program to keep them on every component type.</summary>
    public const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static readonly ConcurrentDictionary<Type, ComponentHooks> ByType = new();

    /// <summary>The hooks of <paramref name="type"/>.</summary>
    public static ComponentHooks Of([DynamicallyAccessedMembers(Methods)] Type type) =>
        ByType.TryGetValue(type, out var hooks) ? hooks : ByType.GetOrAdd(type, new ComponentHooks(Overrides(type, nameof(Component.Update)), Overrides(type, nameof(Component.LateUpdate))));

    // The most derived declaration of the method: an override anywhere below Component, or Component's own.
    private static bool Overrides([DynamicallyAccessedMembers(Methods)] Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        return method is not null && method.DeclaringType != typeof(Component) && method.GetBaseDefinition().DeclaringType == typeof(Component);
    }
}
