using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Economy;

/// <summary>A boolean preference stored as 0/1; only a stored 1 reads as true.</summary>
public sealed class SavedBool : SavedValue<bool>
{
    /// <summary>Keeps the settings; does not touch the store.</summary>
    public SavedBool(string saveString, bool defaultValue = false, bool saveOnChange = false, Action? onChange = null)
        : base(saveString, defaultValue, saveOnChange, onChange, false)
    {
    }

    /// <summary>True once the cached value is loaded or assigned.</summary>
    public bool Initialised { get; private set; }

    /// <summary>Reads the value.</summary>
    public static implicit operator bool(SavedBool saved) => saved.Value;

    /// <inheritdoc />
    public override string ToString() => Value.ToString();

    /// <inheritdoc />
    protected override bool IsLoaded(bool cached) => Initialised;

    /// <inheritdoc />
    protected override void MarkLoaded() => Initialised = true;

    /// <inheritdoc />
    protected override bool Read(string key, bool defaultValue) => Prefs.GetInt(key, defaultValue ? 1 : 0) == 1;

    /// <inheritdoc />
    protected override void Write(string key, bool value) => Prefs.SetInt(key, value ? 1 : 0);
}
