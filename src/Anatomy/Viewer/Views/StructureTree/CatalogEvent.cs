namespace Anatomy.Viewer.Views.StructureTree;

/// <summary>The three row callbacks: unfold, show and select.</summary>
public readonly record struct CatalogEvent(
    Action<CatalogInfo> UnfoldAction,
    Action<CatalogInfo> ShowAction,
    Action<CatalogInfo> SelectAction
);
