namespace Fernhollow.Game.Platform;

/// <summary>
/// The SDK's own settings. The key is a secret: it comes from the environment, is never logged, written to analytics
/// or shown, and this record's text form hides it.
/// </summary>
public sealed record PublisherSdkSettings
{
    /// <summary>The environment variable the key is read from.</summary>
    public const string KeyVariable = "FERNHOLLOW_SDK_KEY";

    /// <summary>Settings with no key: the stand-in runs the same without one.</summary>
    public static PublisherSdkSettings None { get; } = new();

    /// <summary>The SDK key, or null when none is set.</summary>
    public string? SdkKey { get; init; }

    /// <summary>True when a key is set.</summary>
    public bool HasKey => !string.IsNullOrEmpty(SdkKey);

    /// <summary>Reads the settings through <paramref name="environment"/> (a variable lookup).</summary>
    public static PublisherSdkSettings FromEnvironment(Func<string, string?> environment) => new() { SdkKey = environment(KeyVariable) };

    /// <summary>A text form that says whether a key is set, never what it is.</summary>
    public override string ToString() => HasKey ? "PublisherSdkSettings { SdkKey = (set) }" : "PublisherSdkSettings { SdkKey = (none) }";
}
