using System.Text;

namespace Fernhollow.Game.Economy;

/// <summary>The AES-256 key and the IV of <see cref="CryptoUtility"/>, made from their deployment texts as UTF-8 bytes.</summary>
internal sealed class CipherSettings
{
    private CipherSettings(byte[] key, byte[] iv)
    {
        Key = key;
        Iv = iv;
    }

    /// <summary>The 32 key bytes.</summary>
    public byte[] Key { get; }

    /// <summary>The 16 IV bytes.</summary>
    public byte[] Iv { get; }

    /// <summary>Encodes both texts, checking the key before the IV.</summary>
    /// <exception cref="ArgumentException">The key is not 32 bytes, or the IV not 16 bytes.</exception>
    public static CipherSettings FromTexts(string keyText, string ivText) => FromBytes(Encoding.UTF8.GetBytes(keyText), Encoding.UTF8.GetBytes(ivText));

    /// <summary>Takes the key and IV bytes as they are, checking the key before the IV.</summary>
    /// <exception cref="ArgumentException">The key is not 32 bytes, or the IV not 16 bytes.</exception>
    public static CipherSettings FromBytes(byte[] key, byte[] iv)
    {
        if (key.Length != 32)
            throw new ArgumentException("Key must be 32 bytes long for 256-bit encryption.");
        if (iv.Length != 16)
            throw new ArgumentException("IV must be 16 bytes long for 128-bit block size.");
        return new CipherSettings(key, iv);
    }
}
