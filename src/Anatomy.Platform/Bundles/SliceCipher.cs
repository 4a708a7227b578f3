using System.Security.Cryptography;
using System.Text;

namespace Anatomy.Platform.Bundles;

/// <summary>
/// The cipher of the protected slice bundles: DES in CBC mode with PKCS7 padding, key and initialisation vector the
/// UTF-8 bytes of 8-character settings. The format is fixed by the published bundles, so the cipher cannot change.
/// </summary>
public static class SliceCipher
{
    private const int Chunk = 512 * 1024;

    /// <summary>The plain bytes, or an empty array when the data, key or vector are wrong.</summary>
    public static byte[] Decrypt(byte[] data, string key, string iv) => Run(data, key, iv, encrypt: false);

    public static byte[] Encrypt(byte[] data, string key, string iv) => Run(data, key, iv, encrypt: true);

    private static byte[] Run(byte[] data, string key, string iv, bool encrypt)
    {
        try
        {
#pragma warning disable CA5351 // The published bundles are DES; the format is not ours to change.
            using var des = DES.Create();
#pragma warning restore CA5351
            using var transform = encrypt
                ? des.CreateEncryptor(Bytes(key), Bytes(iv))
                : des.CreateDecryptor(Bytes(key), Bytes(iv));
            using var output = new MemoryStream(data.Length + 8);
            using (var crypto = new CryptoStream(output, transform, CryptoStreamMode.Write, leaveOpen: true))
                for (var offset = 0; offset < data.Length; offset += Chunk)
                    crypto.Write(data, offset, Math.Min(Chunk, data.Length - offset));
            return output.ToArray();
        }
        catch (Exception e) when (e is CryptographicException or ArgumentException)
        {
            return [];
        }
    }

    /// <summary>The first 8 characters as UTF-8; a shorter text is refused.</summary>
    private static byte[] Bytes(string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text.Length > 8 ? text[..8] : text);
        if (bytes.Length != 8)
            throw new ArgumentException("needs 8 bytes");
        return bytes;
    }
}
