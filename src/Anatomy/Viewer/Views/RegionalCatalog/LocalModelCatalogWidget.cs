using Anatomy.Viewer.Views.StructureTree;

namespace Anatomy.Viewer.Views.RegionalCatalog;

/// <summary>A row of the regional catalog: no show box; chapters unfold, and a courseware once chosen.</summary>
public sealed class LocalModelCatalogWidget : CatalogWidgetBase
{
    public override void OnInit()
    {
        base.OnInit();
        showButton.Object.SetActive(false);
    }

    protected override bool CanSelect(CatalogInfo node) => node.level != 0;

    protected override bool CanUnfold(CatalogInfo node) => node.id == 0 && node.isUnlodShow;
}
