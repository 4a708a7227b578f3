using Anatomy.Platform.Bundles;
using Anatomy.Server.Api.Links;

namespace Anatomy.Server.Content;

/// <summary>
/// The decoders the module's bundles need beyond the platform's own: pictures (slices, covers) for now. The renderer's
/// ".glb" model importer and its texture type take their place here once they are part of the platform.
/// </summary>
public static class ContentDecoders
{
    private static int _registered;

    public static void EnsureRegistered()
    {
        if (Interlocked.Exchange(ref _registered, 1) == 1)
            return;
        foreach (var extension in new[] { ".png", ".jpg", ".jpeg" })
            AssetDecoders.Register(extension, static (bytes, _) => Picture.TryRead(bytes));
    }
}
