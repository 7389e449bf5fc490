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
