using System.Globalization;
using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Economy;

/// <summary>
/// An integer preference with a cached value. The lowest int32 marks "not loaded", so a stored value equal to it is
/// read from the store again on every use (and still comes back right).
/// </summary>
public sealed class SavedInt : SavedValue<int>
{
    /// <summary>Keeps the settings; does not touch the store.</summary>
    public SavedInt(string saveString, int defaultValue = 0, bool saveOnChange = false, Action? onChange = null)
        : base(saveString, defaultValue, saveOnChange, onChange, int.MinValue)
    {
    }

    /// <summary>Reads the value.</summary>
    public static implicit operator int(SavedInt saved) => saved.Value;

    /// <inheritdoc />
    public override string ToString() => Value.ToString(CultureInfo.InvariantCulture);

    /// <inheritdoc />
    protected override bool IsLoaded(int cached) => cached != int.MinValue;

    /// <inheritdoc />
    protected override int Read(string key, int defaultValue) => Prefs.GetInt(key, defaultValue);

    /// <inheritdoc />
    protected override void Write(string key, int value) => Prefs.SetInt(key, value);
}
