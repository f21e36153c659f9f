namespace Fernhollow.Game.Economy;

/// <summary>
/// One preference key with its value cached: read from the store on first use, written back on every assignment
/// when save-on-change is set, or by <see cref="Save"/>.
/// </summary>
public abstract class SavedValue<T>
{
    private readonly string _saveString;
    private readonly T _defaultValue;
    private readonly bool _saveOnChange;
    private readonly Action? _onChanged;
    private T _currentValue;

    /// <summary>Keeps the four settings; nothing is read from the store until the value is first used.</summary>
    protected SavedValue(string saveString, T defaultValue, bool saveOnChange, Action? onChange, T notLoaded)
    {
        _saveString = saveString;
        _currentValue = notLoaded;
        _defaultValue = defaultValue;
        _saveOnChange = saveOnChange;
        _onChanged = onChange;
    }

    /// <summary>The value: loaded from the store on first read; assigning it saves it (if set to) and raises the change callback, every time.</summary>
    public T Value
    {
        get
        {
            if (!IsLoaded(_currentValue))
            {
                _currentValue = Read(_saveString, _defaultValue);
                MarkLoaded();
            }

            return _currentValue;
        }

        set
        {
            _currentValue = value;
            MarkLoaded();
            if (_saveOnChange)
                Write(_saveString, value);
            _onChanged?.Invoke();
        }
    }

    /// <summary>Writes the value to the store, loading it first if it was never read.</summary>
    public void Save() => Write(_saveString, Value);

    /// <summary>The text of <see cref="Value"/>.</summary>
    public abstract override string ToString();

    /// <summary>True when <paramref name="cached"/> holds a loaded value.</summary>
    protected abstract bool IsLoaded(T cached);

    /// <summary>Records that the cached value is loaded, for kinds that keep a flag rather than a marker value.</summary>
    protected virtual void MarkLoaded()
    {
    }

    /// <summary>Reads the key from the store.</summary>
    protected abstract T Read(string key, T defaultValue);

    /// <summary>Writes the key to the store.</summary>
    protected abstract void Write(string key, T value);
}
