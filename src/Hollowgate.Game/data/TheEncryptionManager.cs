using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace Hollowgate.Game.data;

/// <summary>
/// The save file's cipher: AES-128, ECB, PKCS#7, then Base64. The key is the first 16 bytes of the UTF-8 key text;
/// a save opens only with the key text that wrote it.
/// </summary>
public static class TheEncryptionManager
{
    public const string DefaultKey = "brimfieldoxen90817263";

    /// <summary>Set at start-up from the save-key setting (<see cref="SaveKeySetting"/>).</summary>
    public static string KEY_FOR_ENCRYPTION = DefaultKey;

    public static string EncryptData(string toEncrypt)
    {
        var bytes = Encoding.UTF8.GetBytes(toEncrypt);
        using var cipher = CreateRijndaelManaged();
        using var encryptor = cipher.CreateEncryptor();
        return Convert.ToBase64String(encryptor.TransformFinalBlock(bytes, 0, bytes.Length));
    }

    /// <summary>What <see cref="EncryptData"/> makes of the UTF-8 bytes of a text, as ASCII bytes, written into
    /// <paramref name="output"/> (grown when too small) with the cipher of <paramref name="cipher"/> (made again when
    /// the key text changed): a save that reuses both allocates nothing here.</summary>
    public static ReadOnlySpan<byte> EncryptToBase64(ReadOnlySpan<byte> plain, ref Aes? cipher, ref string? cipherKey, ref byte[] output)
    {
        if (cipher is null || !string.Equals(cipherKey, KEY_FOR_ENCRYPTION, StringComparison.Ordinal))
        {
            cipher?.Dispose();
            cipher = null;
            cipher = CreateRijndaelManaged();
            cipherKey = KEY_FOR_ENCRYPTION;
        }

        var sealedLength = cipher.GetCiphertextLengthEcb(plain.Length, PaddingMode.PKCS7);
        var textLength = Base64.GetMaxEncodedToUtf8Length(sealedLength);
        if (output.Length < sealedLength + textLength)
        {
            output = new byte[Math.Max(sealedLength + textLength, output.Length * 2)];
        }

        // One buffer: the Base64 text from its start, the cipher text after the room the text needs.
        var sealedPart = output.AsSpan(textLength, sealedLength);
        cipher.EncryptEcb(plain, sealedPart, PaddingMode.PKCS7);
        Base64.EncodeToUtf8(sealedPart, output.AsSpan(0, textLength), out _, out var written);
        return output.AsSpan(0, written);
    }

    /// <summary>The reverse of <see cref="EncryptData"/>; throws <see cref="FormatException"/> or
    /// <see cref="CryptographicException"/> for text that is not a save of this key.</summary>
    public static string DecryptData(string toDecrypt)
    {
        var bytes = Convert.FromBase64String(toDecrypt);
        using var cipher = CreateRijndaelManaged();
        using var decryptor = cipher.CreateDecryptor();
        return Encoding.UTF8.GetString(decryptor.TransformFinalBlock(bytes, 0, bytes.Length));
    }

    public static Aes CreateRijndaelManaged()
    {
        var aes = Aes.Create();
        aes.Key = KeyBytes(KEY_FOR_ENCRYPTION);
        aes.Mode = CipherMode.ECB;
        aes.Padding = PaddingMode.PKCS7;
        return aes;
    }

    /// <summary>The 16 key bytes of a key text; the text must give at least 16 UTF-8 bytes.</summary>
    public static byte[] KeyBytes(string keyText)
    {
        var bytes = Encoding.UTF8.GetBytes(keyText);
        if (bytes.Length < 16)
        {
            throw new CryptographicException($"The save key must be at least 16 bytes of UTF-8 text; it has {bytes.Length}.");
        }

        return bytes[..16];
    }
}
