namespace Fernhollow.Engine.Storage;

/// <summary>The key-value preference store (int, float, string).</summary>
public sealed class PreferenceStore
{
    /// <summary>A store kept only in memory (headless runs and tests).</summary>
    public static PreferenceStore InMemory() => new();
}
