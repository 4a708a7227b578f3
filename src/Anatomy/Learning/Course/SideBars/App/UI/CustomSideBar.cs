using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.Scene;

namespace Anatomy.Learning.Course.SideBars.App.UI;

/// <summary>The learner's own catalogs on the favourites page, with counts and an operation sheet.</summary>
public sealed class CustomSideBar : CustomTreeBar
{
    public event Action<bool>? ActiveNoneImageEvent;

    /// <summary>Raised when the learner taps a catalog that holds favourites.</summary>
    public event Action<CatalogData>? OpenEvent;

    protected override bool SelectsFirst => false;

    protected override bool SiblingJoinsParent => true;

    protected override void Loaded(bool empty) => ActiveNoneImageEvent?.Invoke(empty);

    public override void InitScrollView(SceneObject cell, int index)
    {
        if (RowAt<CatalogView>(cell, index, out var node) is not { } row)
            return;
        row.SetInfo(node!, CatalogEvent1, sideBarType);
        row.clickAction = n => OpenEvent?.Invoke(n);
    }
}
