using Anatomy.Platform.Bundles;
using Anatomy.Platform.Models;
using Anatomy.Platform.Rendering;

namespace Anatomy.Server.Content;

/// <summary>
/// The decoders the module's bundles need beyond the platform's own: pictures (slices, covers) and models, which are
/// decoded into meshes here and built into objects on the frame thread.
/// </summary>
public static class ContentDecoders
{
    private static int _registered;

    public static void EnsureRegistered()
    {
        if (Interlocked.Exchange(ref _registered, 1) == 1)
            return;
        foreach (var extension in new[] { ".png", ".jpg", ".jpeg" })
            AssetDecoders.Register(extension, static (bytes, name) => Texture2D.FromImage(bytes, null, name));
        // A body's file is tens of megabytes: read as it unpacks, it is never held beside the meshes made of it.
        AssetDecoders.RegisterStreamed(
            ".glb",
            static (stream, name) => new ModelAsset(Path.GetFileNameWithoutExtension(name), stream)
        );
    }
}
