/*
 * Ties the path of each view, and of the adjacency row, to the function that builds it in the
 * world's template registry. The two catalogs share one sheet builder and differ in the view and
 * widget types they give it.
 */
using Anatomy.Platform.Scene;
using Anatomy.Viewer.Views.Adjoin;
using Anatomy.Viewer.Views.ModelInfo;
using Anatomy.Viewer.Views.ModelScreen;
using Anatomy.Viewer.Views.RegionalCatalog;
using Anatomy.Viewer.Views.StructureTree;

namespace Anatomy.Viewer.Views;

/// <summary>Registers the viewer's views and the adjacency row under their template paths.</summary>
public static class ViewerTemplates
{
    public static void Register(World world)
    {
        var t = world.Templates;
        t.Register<ModelDisplayView>(ModelDisplayView.Path, ModelScreenTemplate.BuildView);
        // The sheet builder also needs the path, while a registered function receives only the
        // parent, so a lambda supplies it.
        t.Register<ModelCatalogView>(
            ModelCatalogView.Path,
            p => CatalogSheetTemplate.Build<ModelCatalogView, ModelCatalogWidget>(ModelCatalogView.Path, p)
        );
        t.Register<LocalModelCatalogView>(
            LocalModelCatalogView.Path,
            p =>
                CatalogSheetTemplate.Build<LocalModelCatalogView, LocalModelCatalogWidget>(
                    LocalModelCatalogView.Path,
                    p
                )
        );
        t.Register<AdjoinView>(AdjoinView.Path, AdjoinViewTemplate.Build);
        t.Register<AdjoinItem>(AdjoinView.Widget, AdjoinViewTemplate.BuildRow);
        t.Register<ModelInfoView_App>(ModelInfoView_App.Path, ModelInfoViewTemplate.Build);
    }
}
