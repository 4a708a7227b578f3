/*
 * Assembles the annotation list's controls in code and hands them to the view that runs it. Build
 * lays out the sheet, stores its controls in the fields of a DimensionListView_App and mounts the
 * result. The view also receives RowTemplate as a delegate and calls it once per record on every
 * refresh. RowParts makes the controls of a single row and returns them as a ListRowParts.
 */
using Anatomy.Annotate.Markup;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Annotate.Dimensions;

/// <summary>The annotation list: a sheet with its header, the icons switch and a row per annotation.</summary>
public static class DimensionListTemplate
{
    public const float SheetHeight = 250;
    public const float RowHeight = 56;

    public static SceneObject Build(Transform? parent)
    {
        var close = IconButton(I.Close, 22, "Close");
        var showIcons = CheckBox(on: true).Named("ShowIcons");
        var switchRow = Row(0, Label("显示标注图标", T.Body, T.TextSecondary).Flex(), showIcons)
            .Pad(T.Margin, 0, 8, 0)
            .Size(height: 36);
        var list = ScrollList(0);
        var content = list.Content!;
        var empty = Label("暂无标注", T.Body, T.TextSecondary, align: Align.Center).Named("Empty");
        // The note hangs on the scroll list itself, not on its content, because the view destroys
        // the content's children at each refresh.
        Adopt((RectTransform)list.Object.Transform, empty);
        empty.Band(60, offset: 12);
        var sheet = Sheet(SheetHeight, Header("标注列表", close), switchRow, list.Flex()).Named("DimensionList");
        var canvas = View(DimensionListView_App.Path, 0, sheet);
        var view = canvas.With<DimensionListView_App>(v =>
        {
            v._closeBtn = close;
            v._isShowDimensionTog = showIcons;
            v._listContentPart = content;
            v._listContentTemplate = RowTemplate;
            v._emptyNote = empty.Object;
        });
        return view.Mount(parent);
    }

    /// <summary>A row: number and title, the text after them, then eye, edit and delete.</summary>
    public static SceneObject RowTemplate(Transform parent) =>
        AnnotationListRow.Build<DimensionListItem_App>(parent, "DimensionRow");

    /// <summary>The row's controls under <paramref name="parent"/>, the hide button hidden.</summary>
    public static ListRowParts RowParts(Transform parent, string name)
    {
        // The row starts without a parent and joins its real one only after its own children are
        // in place.
        var rt = RectTransform.Create(name, null, World.Current);
        var bg = rt.Object.AddComponent<Image>();
        bg.Color = Rgba.White;
        var select = rt.Object.AddComponent<Anatomy.Platform.UI.Controls.Button>();
        var title = Label("", T.Large, Rgba.Hex("#3D3D3D"), bold: true).Named("Title");
        title.Wrap = false;
        var text = Label("", T.Body, T.TextSecondary).Named("Text");
        text.Wrap = false;
        var show = IconButton(I.Of("EyeOutline"), 20, "Show");
        var hide = IconButton(I.Of("EyeOffOutline"), 20, "Hide");
        var edit = IconButton(I.Annotate, 20, "Edit");
        var delete = IconButton(I.Delete, 20, "Delete");
        // Show and hide share one slot, since only one is meant to be visible. The slots are 44
        // wide, so the three of them take 132, and with the 8 inset given to the tools below that
        // makes the 140 kept free to the right of title and text.
        var tools = Group(
                show.At(Anchor.Right, 44, 44, -88),
                hide.At(Anchor.Right, 44, 44, -88),
                edit.At(Anchor.Right, 44, 44, -44),
                delete.At(Anchor.Right, 44, 44)
            )
            .Named("Tools");
        var line = Divider(T.Margin);
        // Top and bottom insets split the 56 of RowHeight: the title spans 6 to 28 and the text 28
        // to 50, so a new RowHeight needs new insets.
        Adopt(rt, title.Fill(T.Margin, 6, 140, 28), text.Fill(T.Margin, 28, 140, 6), tools, line);
        tools.Stretch(0, 0, 8, 0);
        rt.SetParent(parent, false);
        rt.SizeDelta = new System.Numerics.Vector2(0, RowHeight);
        rt.Object.AddComponent<LayoutElement>().PreferredHeight = RowHeight;
        // A fresh row offers only the show button; the row's Flip swaps the two later.
        hide.Object.SetActive(false);
        return new ListRowParts(rt, select, title, text, show, hide, edit, delete, line, tools);
    }

    private static void Adopt(RectTransform parent, params El[] children)
    {
        foreach (var c in children)
            c.Rect.SetParent(parent, false);
    }
}
