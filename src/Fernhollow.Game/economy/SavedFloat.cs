using System.Globalization;
using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Economy;

/// <summary>A float preference with a cached value; the lowest finite float marks "not loaded".</summary>
public sealed class SavedFloat : SavedValue<float>
{
    /// <summary>Keeps the settings; does not touch the store.</summary>
    public SavedFloat(string saveString, float defaultValue = 0f, bool saveOnChange = false, Action? onChange = null)
        : base(saveString, defaultValue, saveOnChange, onChange, float.MinValue)
    {
    }

    /// <summary>Reads the value.</summary>
    public static implicit operator float(SavedFloat saved) => saved.Value;

    /// <inheritdoc />
    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc />
    protected override bool IsLoaded(float cached) => cached != float.MinValue;

    /// <inheritdoc />
    protected override float Read(string key, float defaultValue) => Prefs.GetFloat(key, defaultValue);

    /// <inheritdoc />
    protected override void Write(string key, float value) => Prefs.SetFloat(key, value);
}
