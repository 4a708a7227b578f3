using System.Collections;
using Anatomy.Frame.Logging;
using Anatomy.Platform.Bundles;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Web;

namespace Anatomy.Server.Content;

public sealed partial class LoadResource
{
    /// <summary>
    /// Opens a protected slice bundle from "SectionalAnatomy" below the local root, decrypted in memory, and keeps it
    /// under its bare name; a second request takes the kept one. The handler gets null when it does not open.
    /// </summary>
    public IEnumerator ILoadDESABPackage(string abName, Action<AssetBundle?>? handler)
    {
        yield return null;
        AssetBundle? bundle = null;
        yield return OpenProtected(abName, b => bundle = b);
        handler?.Invoke(bundle);
    }

    /// <summary>Several protected bundles in order, one frame apart; the handler gets all of their assets.</summary>
    public IEnumerator ILoadDESABPackage(string[] abNames, Action<object[]>? handler)
    {
        yield return null;
        var assets = new List<object>();
        for (var i = 0; i < abNames.Length; i++)
        {
            if (i > 0)
                yield return null;
            AssetBundle? bundle = null;
            yield return OpenProtected(abNames[i], b => bundle = b, traced: true);
            Log.Info("ab:" + bundle);
            Log.Info("4444");
            if (bundle is not null)
                assets.AddRange(bundle.LoadAll());
            Log.Info("5555");
        }
        handler?.Invoke([.. assets]);
    }

    /// <summary>DES-CBC with PKCS7 under the slice key settings; an empty result for anything that does not decrypt.</summary>
    public static byte[] DeEnFileByte(byte[] bytes, string key)
    {
        var settings = World.Current.Static<ContentSettings>();
        return SliceCipher.Decrypt(bytes, key, settings.SliceIv);
    }

    private IEnumerator OpenProtected(string abName, Action<AssetBundle?> opened, bool traced = false)
    {
        if (m_ABCache.TryGetValue(abName, out var cached) && !IsEmpty(cached))
        {
            opened(cached);
            yield break;
        }
        if (!ContentFiles.IsSafeName(abName))
        {
            Log.Warning("资源包名越出本地目录，已拒绝：" + abName);
            opened(null);
            yield break;
        }
        var read = WebRequest.LocalFile(basePath + "/" + SliceFolder + "/" + abName).Send(World);
        yield return read;
        if (traced)
            Log.Info("1111");
        var plain = read.IsOk ? DeEnFileByte(read.Bytes!, World.Static<ContentSettings>().SliceKey) : [];
        if (traced)
            Log.Info("byte:" + plain.Length);
        var bundle = plain.Length == 0 ? null : AssetBundle.FromBytes(World, plain, abName);
        if (bundle is not null)
            m_ABCache[abName] = bundle;
        opened(bundle);
    }
}
