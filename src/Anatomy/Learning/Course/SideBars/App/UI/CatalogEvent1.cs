/*
 * Bundles the fold, more and select callbacks so that CatalogRow.SetAction can take them in one
 * argument, each receiving the node of the row concerned.
 */
using Anatomy.Learning.Course.Records.Config;

namespace Anatomy.Learning.Course.SideBars.App.UI;

/// <summary>The three row callbacks of a catalog bar.</summary>
public readonly struct CatalogEvent1(
    Action<CatalogData> unfoldAction,
    Action<CatalogData> moreAction,
    Action<CatalogData> selectAction
)
{
    public Action<CatalogData> UnfoldAction { get; } = unfoldAction;

    public Action<CatalogData> MoreAction { get; } = moreAction;

    public Action<CatalogData> SelectAction { get; } = selectAction;
}
