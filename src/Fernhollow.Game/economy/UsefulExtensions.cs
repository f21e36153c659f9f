using System.Text.Json;
using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Economy;

/// <summary>Keeps any serialisable record in the preferences as JSON text.</summary>
public static class UsefulExtensions
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <summary>Stores <paramref name="classToSave"/> as JSON under <paramref name="key"/> and writes the store to disk.</summary>
    public static void SaveClass<T>(string key, T classToSave)
    {
        Prefs.SetString(key, JsonSerializer.Serialize(classToSave, Options));
        Prefs.Save();
    }

    /// <summary>The record stored under <paramref name="key"/>, or <paramref name="defaultReturn"/> when the key is missing or empty.</summary>
    /// <exception cref="JsonException">The stored text is not JSON for <typeparamref name="T"/>.</exception>
    public static T? GetClass<T>(string key, T defaultReturn)
    {
        var text = Prefs.GetString(key);
        return Prefs.HasKey(key) && text.Length > 0 ? JsonSerializer.Deserialize<T>(text, Options) : defaultReturn;
    }
}
