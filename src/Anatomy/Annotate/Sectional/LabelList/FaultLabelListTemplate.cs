/*
 * Builds the label list's sheet once, hidden, and hands its controls to the UIFaultLabelListView
 * it adds, which later fills the list through RowTemplate.
 */
using Anatomy.Annotate.Dimensions;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Annotate.Sectional.LabelList;

/// <summary>The slice-label list: a sheet under the picture with its header, the show switch and a row per label.</summary>
public static class FaultLabelListTemplate
{
    public const float SheetHeight = 250;

    public static Image Build()
    {
        using var _ = World.Current.Building();
        var close = IconButton(I.Close, 22, "Close");
        var show = CheckBox(on: true).Named("ShowLabels");
        var switchRow = Row(0, Label("显示标注", T.Body, T.TextSecondary).Flex(), show)
            .Pad(T.Margin, 0, 8, 0)
            .Size(height: 36);
        var list = ScrollList(0);
        var empty = Label("暂无标注", T.Body, T.TextSecondary, align: Align.Center).Named("Empty");
        // Parented to the list and not to its Content, whose children RefreshInfo destroys on each
        // refill.
        empty.Rect.SetParent(list.Object.Transform, false);
        empty.Band(60, offset: 12);
        var sheet = Sheet(SheetHeight, Header("标注列表", close), switchRow, list.Flex()).Named("LabelList");
        var view = sheet.Object.AddComponent<UIFaultLabelListView>();
        // The view uses these fields without null checks, except the empty note, so they must be
        // set before it is shown.
        view._closeBtn = close;
        view._isShowDimensionTog = show;
        view._listContentPart = list.Content!;
        view._listContentTemplate = RowTemplate;
        view._emptyNote = empty.Object;
        sheet.Object.SetActive(false);
        return sheet;
    }

    /// <summary>
    /// Called once per record. The row must carry UIFaultLabelListItem, which RefreshInfo fetches
    /// from it.
    /// </summary>
    public static SceneObject RowTemplate(Transform parent) =>
        AnnotationListRow.Build<UIFaultLabelListItem>(parent, "LabelRow");
}
