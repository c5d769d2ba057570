using System.Security.Cryptography;
using System.Text;

namespace Varnquist.Game;

/// <summary>A record file's text: Base64 of the UTF-8 text under AES-128-CBC with PKCS#7 padding.</summary>
public sealed class RecordCipher(RecordKey key)
{
    static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public string Encrypt(string text)
    {
        using var aes = NewCipher();
        return Convert.ToBase64String(aes.EncryptCbc(Utf8.GetBytes(text), key.IV, PaddingMode.PKCS7));
    }

    /// <exception cref="FormatException">Not Base64.</exception>
    /// <exception cref="CryptographicException">Not encrypted under this key and vector.</exception>
    /// <exception cref="DecoderFallbackException">The plaintext is not UTF-8.</exception>
    public string Decrypt(string text)
    {
        using var aes = NewCipher();
        return Utf8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), key.IV, PaddingMode.PKCS7));
    }

    // A cipher a call, released after it.
    Aes NewCipher()
    {
        var aes = Aes.Create();
        aes.KeySize = 128;
        aes.Key = key.Key;
        return aes;
    }
}
