using System.Security.Cryptography;

namespace Anatomy.Content.Pack;

/// <summary>The protection of the slice bundles: DES in CBC mode with PKCS7 padding, as the module reads them.</summary>
public static class SliceCipher
{
#pragma warning disable CA5351 // The module's reader fixes the cipher; it hides slices from casual copying only.
    public static byte[] Protect(byte[] plain, SliceKey key)
    {
        using var des = DES.Create();
        des.Key = key.KeyBytes;
        return des.EncryptCbc(plain, key.IvBytes, PaddingMode.PKCS7);
    }

#pragma warning restore CA5351
}
