namespace Anatomy.Viewer.Views.StructureTree;

/// <summary>A row of the structure tree: only groups unfold.</summary>
public sealed class ModelCatalogWidget : CatalogWidgetBase
{
    protected override bool CanUnfold(CatalogInfo node) => node.id == 0;
}
