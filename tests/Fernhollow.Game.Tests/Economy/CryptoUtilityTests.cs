/*
 * Checks the AES-256 CBC helper through its text calls, which turn UTF-8 text into Base64, and
 * through its byte calls. Most tests share settings built from the default key and IV texts. They
 * cover round trips, padding, a published test vector, damaged input, a different key and the
 * length checks made when settings are built.
 */
using System.Security.Cryptography;
using System.Text;
using Fernhollow.Game.Economy;

namespace Fernhollow.Game.Tests.Economy;

public class CryptoUtilityTests
{
    private static readonly CipherSettings Example = CipherSettings.FromTexts(CryptoUtility.DefaultKeyText, CryptoUtility.DefaultIvText);

    /// <summary>
    /// The lengths follow from padding to 16-byte blocks. 15 bytes gain one byte and make one
    /// block, or 24 Base64 characters; 16 bytes gain a whole extra block, and 32 bytes make 44
    /// characters. Nine é count as 18 bytes, not 9, so they also need two blocks.
    /// </summary>
    [Theory]
    [InlineData("", 24)]
    [InlineData("fifteen bytes..", 24)]
    [InlineData("sixteen bytes...", 44)]
    [InlineData("seventeen bytes..", 44)]
    [InlineData("ééééééééé", 44)]
    [InlineData("{\"UserName\":\"You\",\"Level\":3,\"AvatarID\":\"Character_0\"} and 🌿 ünïcödé", 108)]
    public void TextsComeBackWhole(string text, int base64Length)
    {
        var cipher = CryptoUtility.Encrypt(text, Example);

        Assert.Equal(base64Length, cipher.Length);
        Assert.Equal(text, CryptoUtility.Decrypt(cipher, Example));
        Assert.Equal(cipher, CryptoUtility.Encrypt(text, Example));
    }

    [Fact]
    public void TheEmptyTextIsOneBlockOfPadding()
    {
        var cipher = CryptoUtility.Encrypt("", Example);

        // One block is 16 bytes, one more than a multiple of three, so its Base64 text ends in two
        // padding signs.
        Assert.EndsWith("==", cipher);
        using var aes = Aes.Create();
        aes.Key = Example.Key;
        // PaddingMode.None leaves the padding in the output, which lets the test see 16 bytes that
        // each hold the value 16.
        Assert.Equal(Enumerable.Repeat((byte)0x10, 16), aes.DecryptCbc(Convert.FromBase64String(cipher), Example.Iv, PaddingMode.None));
    }

    [Fact]
    public void ThePublicCallsUseTheExampleTextsWhenTheDeploymentSetsNone()
    {
        // If the variable is set on the machine, the test stops here instead of at an unclear
        // mismatch below.
        Assert.Null(Environment.GetEnvironmentVariable(CryptoUtility.KeyVariable));

        Assert.Equal(CryptoUtility.Encrypt("profile", Example), CryptoUtility.Encrypt("profile"));
        Assert.Equal("profile", CryptoUtility.Decrypt(CryptoUtility.Encrypt("profile")));
    }

    [Fact]
    public void MatchesTheNistCbcAes256Vector()
    {
        var settings = CipherSettings.FromBytes(
            Convert.FromHexString("603deb1015ca71be2b73aef0857d77811f352c073b6108d72d9810a30914dff4"),
            Convert.FromHexString("000102030405060708090a0b0c0d0e0f"));
        var plain = Convert.FromHexString(
            "6bc1bee22e409f96e93d7e117393172aae2d8a571e03ac9c9eb76fac45af8e5130c81c46a35ce411e5fbc1191a0a52eff69f2445df4f9b17ad2b417be66c3710");

        var cipher = CryptoUtility.EncryptBytes(plain, settings);

        // The plain text is exactly four blocks, so padding adds a fifth. The vector covers only
        // the first 64 bytes, while the full result is 80.
        Assert.Equal(
            "f58c4c04d6e5f1ba779eabfb5f7bfbd69cfc4e967edb808d679f777bc6702c7d39f23369a9d9bacfa530e26304231461b2eb05e2c39be9fcda6c19078c6a9d1b",
            Convert.ToHexStringLower(cipher.AsSpan(0, 64)));
        Assert.Equal(80, cipher.Length);
        Assert.Equal(plain, CryptoUtility.DecryptBytes(cipher, settings));
    }

    /// <summary>
    /// The first text has characters outside the Base64 alphabet. The row of 20 letters decodes to
    /// 15 bytes, which is not a whole block. Subclasses of the listed exception also pass.
    /// </summary>
    [Theory]
    [InlineData("not base64!", typeof(FormatException))]
    [InlineData("AAAAAAAAAAAAAAAAAAAA", typeof(CryptographicException))]
    [InlineData("", typeof(CryptographicException))]
    public void DamagedCipherTextIsRefused(string cipherText, Type error)
    {
        Assert.IsType(error, Record.Exception(() => CryptoUtility.Decrypt(cipherText, Example)), exactMatch: false);
    }

    [Fact]
    public void AnotherKeyCannotReadTheText()
    {
        var cipher = CryptoUtility.Encrypt("{\"StarCount\":12}", Example);
        // This key also has 32 bytes, so the settings are accepted and the failure has to come
        // from Decrypt, where the padding no longer fits.
        var other = CipherSettings.FromTexts("plum-58-windmillsun-fig-now-6708", CryptoUtility.DefaultIvText);

        Assert.Throws<CryptographicException>(() => CryptoUtility.Decrypt(cipher, other));
    }

    /// <summary>
    /// The second row has both lengths wrong and expects the key message, which fixes the order of
    /// the checks. The third key has 32 characters but 33 bytes, because ü takes two in UTF-8. The
    /// last two rows miss 16 by one on either side.
    /// </summary>
    [Theory]
    [InlineData("short key", "pebble_lanternz_", "Key must be 32 bytes long for 256-bit encryption.")]
    [InlineData("short key", "short iv", "Key must be 32 bytes long for 256-bit encryption.")]
    [InlineData("plüm-58-windmillsun-fig-now-6709", "pebble_lanternz_", "Key must be 32 bytes long for 256-bit encryption.")]
    [InlineData("plum-58-windmillsun-fig-now-6709", "pebble_lanternz", "IV must be 16 bytes long for 128-bit block size.")]
    [InlineData("plum-58-windmillsun-fig-now-6709", "pebble_lanternz__", "IV must be 16 bytes long for 128-bit block size.")]
    public void KeyAndIvOfTheWrongLengthAreRefusedKeyFirst(string key, string iv, string message)
    {
        // The whole message is compared, so giving the exception a parameter name would break
        // this, as .NET appends it to the text.
        Assert.Equal(message, Assert.Throws<ArgumentException>(() => CipherSettings.FromTexts(key, iv)).Message);
        // This checks the table itself: an IV message may be expected only where the key is 32
        // bytes long.
        Assert.Equal(Encoding.UTF8.GetByteCount(key) == 32, message.StartsWith("IV"));
    }
}
