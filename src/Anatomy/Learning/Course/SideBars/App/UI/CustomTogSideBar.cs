using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Controls;

namespace Anatomy.Learning.Course.SideBars.App.UI;

/// <summary>The learner's own catalogs as a single-choice picker of a favourite's target.</summary>
public sealed class CustomTogSideBar : CustomTreeBar
{
    public ToggleGroup? ToggleGroup;

    protected override bool SelectsFirst => true;

    protected override bool SiblingJoinsParent => false;

    public override void InitScrollView(SceneObject cell, int index)
    {
        if (RowAt<CatalogTog>(cell, index, out var node) is { } row)
            row.SetInfo(ToggleGroup, node!, CatalogEvent1, sideBarType);
    }

    // The picker keeps one choice on the nodes and leaves the global catalog id alone.
    public override void SelectAction(CatalogData node)
    {
        if (CurrentCatalogInfo is { } old && old != node)
            old.IsSelect = false;
        CurrentCatalogInfo = node;
        node.IsSelect = true;
        ShowList();
    }
}
