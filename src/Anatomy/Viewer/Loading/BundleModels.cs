using Anatomy.Platform.Models;
using Anatomy.Platform.Scene;
using Anatomy.Server.Content;

namespace Anatomy.Viewer.Loading;

/// <summary>Plugs the bundle cache into the viewer: models come from their bundles and are built on the frame thread.</summary>
public static class BundleModels
{
    public static void Install(World world)
    {
        ContentDecoders.EnsureRegistered();
        var slot = ModelBundles.Of(world);
        slot.Load = (abName, resName, regional, progress, finished) =>
        {
            void Built(object? asset) => finished(asset is ModelAsset model ? model.Build(world) : null);
            return regional
                ? ResManager.Instance.LoadRegionalAssetAsync(abName, resName, progress, Built)
                : ResManager.Instance.LoadModelAssetAsync(abName, resName, progress, Built);
        };
        slot.UnLoad = (abName, all) => ResManager.Instance.UnLoad(abName, all);
        slot.UnLoadAll = all => ResManager.Instance.UnLoadAll(all);
    }
}
