using System.Security.Cryptography;
using System.Text;

namespace Fernhollow.Game.Economy;

/// <summary>
/// Turns a text (a JSON document, say) into the Base64 text of its AES-256-CBC encryption with PKCS#7 padding, and back.
/// The key and IV texts (32 and 16 ASCII characters) are deployment settings read once from the environment variables
/// <see cref="KeyVariable"/> and <see cref="IvVariable"/>; they are never logged. The IV is the same for every message,
/// so equal texts give equal cipher texts, and nothing detects tampering beyond the padding check.
/// </summary>
public static class CryptoUtility
{
    /// <summary>Environment variable holding the 32-character key text.</summary>
    public const string KeyVariable = "FERNHOLLOW_CRYPTO_KEY";

    /// <summary>Environment variable holding the 16-character IV text.</summary>
    public const string IvVariable = "FERNHOLLOW_CRYPTO_IV";

    /// <summary>The key text used when the deployment sets none.</summary>
    internal const string DefaultKeyText = "plum-58-windmillsun-fig-now-6709";

    /// <summary>The IV text used when the deployment sets none.</summary>
    internal const string DefaultIvText = "pebble_lanternz_";

    private static readonly UTF8Encoding Utf8NoBom = new(encoderShouldEmitUTF8Identifier: false);

    // A failed set-up is kept, so every later call fails the same way.
    private static readonly Lazy<CipherSettings> Settings = new(
        () => CipherSettings.FromTexts(Setting(KeyVariable, DefaultKeyText), Setting(IvVariable, DefaultIvText)),
        LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The Base64 text of the encrypted UTF-8 bytes of <paramref name="plainText"/>.</summary>
    /// <exception cref="ArgumentException">The configured key or IV has the wrong length.</exception>
    public static string Encrypt(string plainText) => Encrypt(plainText, Settings.Value);

    /// <summary>The text that <see cref="Encrypt(string)"/> turned into <paramref name="cipherText"/>.</summary>
    /// <exception cref="FormatException">The text is not Base64.</exception>
    /// <exception cref="CryptographicException">The bytes are not whole blocks or their padding is wrong (wrong key, damaged text).</exception>
    public static string Decrypt(string cipherText) => Decrypt(cipherText, Settings.Value);

    internal static string Encrypt(string plainText, CipherSettings settings) =>
        Convert.ToBase64String(EncryptBytes(Utf8NoBom.GetBytes(plainText), settings));

    internal static string Decrypt(string cipherText, CipherSettings settings)
    {
        var plain = DecryptBytes(Convert.FromBase64String(cipherText), settings);
        // A UTF-8 reader, as the text was written: it recognises and drops a leading byte-order mark.
        using var reader = new StreamReader(new MemoryStream(plain, writable: false), Encoding.UTF8);
        return reader.ReadToEnd();
    }

    internal static byte[] EncryptBytes(byte[] plain, CipherSettings settings)
    {
        using var aes = Aes.Create();
        aes.Key = settings.Key;
        return aes.EncryptCbc(plain, settings.Iv, PaddingMode.PKCS7);
    }

    internal static byte[] DecryptBytes(byte[] cipher, CipherSettings settings)
    {
        using var aes = Aes.Create();
        aes.Key = settings.Key;
        return aes.DecryptCbc(cipher, settings.Iv, PaddingMode.PKCS7);
    }

    private static string Setting(string variable, string fallback)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        return string.IsNullOrEmpty(value) ? fallback : value;
    }
}
