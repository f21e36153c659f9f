using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Economy;

/// <summary>A text preference with a cached value.</summary>
public sealed class SavedString : SavedValue<string>
{
    /// <summary>Keeps the settings; does not touch the store.</summary>
    public SavedString(string saveString, string defaultValue = "", bool saveOnChange = false, Action? onChange = null)
        : base(saveString, defaultValue, saveOnChange, onChange, string.Empty)
    {
    }

    /// <summary>True once the cached value is loaded or assigned.</summary>
    public bool Initialised { get; private set; }

    /// <inheritdoc />
    public override string ToString() => Value;

    /// <inheritdoc />
    protected override bool IsLoaded(string cached) => Initialised;

    /// <inheritdoc />
    protected override void MarkLoaded() => Initialised = true;

    /// <inheritdoc />
    protected override string Read(string key, string defaultValue) => Prefs.GetString(key, defaultValue);

    /// <inheritdoc />
    protected override void Write(string key, string value) => Prefs.SetString(key, value);
}
