using System.Globalization;
using Fernhollow.Engine.Logging;
using Fernhollow.Engine.Storage;

namespace Fernhollow.Game.Progression.Timers;

/// <summary>
/// Reads stored timers and counters defensively: a value of the wrong kind, not a number, or out of its range is
/// replaced by a safe value (and stored again) with a warning, so a damaged file never crashes a timer or freezes it.
/// </summary>
public static class StoredNumbers
{
    /// <summary>The stored integer under <paramref name="key"/>, or <paramref name="fallback"/> when missing, of another kind or outside <paramref name="min"/>..<paramref name="max"/>.</summary>
    public static long ReadInt(string key, long fallback, long min, long max)
    {
        if (!Prefs.HasKey(key))
            return fallback;
        var value = Prefs.GetInt(key, int.MinValue);
        if (value == int.MinValue && Prefs.GetInt(key, int.MaxValue) == int.MaxValue)
            return RepairInt(key, fallback, "is not a whole number");
        if (value < min || value > max)
            return RepairInt(key, fallback, $"is {value}, outside {min}..{max}");
        return value;
    }

    /// <summary>The stored float under <paramref name="key"/>, or <paramref name="fallback"/> when missing, not a finite number or outside <paramref name="min"/>..<paramref name="max"/>.</summary>
    public static float ReadFloat(string key, float fallback, float min, float max)
    {
        if (!Prefs.HasKey(key))
            return fallback;
        var value = Prefs.GetFloat(key, float.NaN);
        if (!float.IsFinite(value) || value < min || value > max)
        {
            var shown = float.IsNaN(value) ? "not a number" : value.ToString(CultureInfo.InvariantCulture);
            Log.Warning($"Stored value \"{key}\" is {shown}, outside {min.ToString(CultureInfo.InvariantCulture)}..{max.ToString(CultureInfo.InvariantCulture)}; reset to {fallback.ToString(CultureInfo.InvariantCulture)}.");
            Prefs.SetFloat(key, fallback);
            return fallback;
        }

        return value;
    }

    // PERF: no lambda in the readers: a lambda capturing the key would be allocated on every read, and the lives
    // counters are read every frame.
    private static long RepairInt(string key, long fallback, string problem)
    {
        Log.Warning($"Stored value \"{key}\" {problem}; reset to {fallback.ToString(CultureInfo.InvariantCulture)}.");
        Prefs.SetInt(key, (int)fallback);
        return fallback;
    }
}
