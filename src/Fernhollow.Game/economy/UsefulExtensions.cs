using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Economy;

/// <summary>
/// Keeps any serialisable record in the preferences as JSON text. The record's reader and writer come from a
/// source-generated context (with public fields included, as the game's contexts have them), never from reflection.
/// </summary>
public static class UsefulExtensions
{
    /// <summary>Stores <paramref name="classToSave"/> as JSON under <paramref name="key"/> and writes the store to disk.</summary>
    public static void SaveClass<T>(string key, T classToSave, JsonTypeInfo<T> type)
    {
        Prefs.SetString(key, JsonSerializer.Serialize(classToSave, type));
        Prefs.Save();
    }

    /// <summary>The record stored under <paramref name="key"/>, or <paramref name="defaultReturn"/> when the key is missing or empty.</summary>
    /// <exception cref="JsonException">The stored text is not JSON for <typeparamref name="T"/>.</exception>
    public static T? GetClass<T>(string key, T defaultReturn, JsonTypeInfo<T> type)
    {
        var text = Prefs.GetString(key);
        return Prefs.HasKey(key) && text.Length > 0 ? JsonSerializer.Deserialize(text, type) : defaultReturn;
    }
}
