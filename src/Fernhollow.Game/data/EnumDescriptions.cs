using System.Collections.Concurrent;
using System.ComponentModel;
using System.Reflection;

namespace Fernhollow.Game.Data;

/// <summary>
/// Display texts of enumeration values.
/// </summary>
public static class EnumDescriptions
{
    private static readonly ConcurrentDictionary<Enum, string> Cache = new();

    /// <summary>The value's description text when it has one, else its name.</summary>
    public static string GetEnumDescription(this Enum value) => Cache.GetOrAdd(value, Describe);

    private static string Describe(Enum value)
    {
        var name = value.ToString();
        var field = value.GetType().GetField(name, BindingFlags.Public | BindingFlags.Static);
        return field?.GetCustomAttribute<DescriptionAttribute>()?.Description ?? name;
    }
}
