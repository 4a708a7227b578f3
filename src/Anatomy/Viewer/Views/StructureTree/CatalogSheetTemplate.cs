using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Kit;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;

namespace Anatomy.Viewer.Views.StructureTree;

/// <summary>A catalog as a sheet under the camera's band: "目录" with a close button, then the recycled rows.</summary>
public static class CatalogSheetTemplate
{
    /// <summary>The sheet reaches up to where the camera's band starts, in design units.</summary>
    public const float Height = 378;

    /// <summary>The design's height, of which the sheet keeps its share in any window.</summary>
    public const float DesignHeight = 812;

    public static SceneObject Build<TView, TWidget>(string path, Transform? parent)
        where TView : CatalogViewBase<TWidget>, new()
        where TWidget : CatalogWidgetBase, new()
    {
        var close = IconButton(I.Close, 20, "Close");
        var list = RecyclingList(CatalogRowTemplate.Height, CatalogRowTemplate.Build<TWidget>);
        var sheet = Sheet(Height, Header("目录", close), list).KeepShare(Height / DesignHeight);
        var view = View(path, 0, sheet);
        return view.With<TView>(v =>
            {
                v.closeBtn = close;
                v.scrollView = list;
            })
            .Mount(parent);
    }
}
