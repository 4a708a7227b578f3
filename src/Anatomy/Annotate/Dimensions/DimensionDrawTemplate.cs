/*
 * Builds the add and edit view as a tree of controls and hands them to DimensionDrawView_App. The
 * canvas comes first because the shape toggles need its object for their group; the drawing sheet
 * and the text card are parented to it afterwards. The view's fields are filled in one step and
 * the whole is mounted last.
 */
using Anatomy.Annotate.Markup;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;

namespace Anatomy.Annotate.Dimensions;

/// <summary>
/// The add and edit view: the model stays in sight; a bar with close at the top, and at the bottom the drawing tools
/// (shapes, widths, colours, done). The in-view text card stays hidden: the host types the texts.
/// </summary>
public static class DimensionDrawTemplate
{
    public const float SheetHeight = 224;

    public static SceneObject Build(Transform? parent)
    {
        var close = IconButton(I.Close, 24, "Close");
        var title = Label("添加标注", T.Title, bold: true, align: Align.Center).Named("Title");
        var top = Group(title.Fill(60, 0, 60, 0), close.At(Anchor.Left, 44, 44, 8)).Named("Top");
        // Takes only the top bar here; the sheet and the card do not exist yet and join through
        // Adopt.
        var canvas = View(DimensionDrawView_App.Path, 0, top);
        top.TopBand(T.BarHeight, 44);
        var shapes = MarkTools.Group(canvas.Object);
        var free = MarkTools.ToolToggle("Gesture", "自由", shapes);
        var arrow = MarkTools.ToolToggle("ArrowTopRight", "箭头", shapes);
        var rect = MarkTools.ToolToggle("RectangleOutline", "矩形", shapes);
        var circle = MarkTools.ToolToggle("EllipseOutline", "圆形", shapes);
        var line = MarkTools.ToolToggle("VectorLine", "直线", shapes);
        // The widths get a group on an object of their own, apart from the shapes' group on the
        // canvas, so that one shape and one width can be chosen together.
        var widthHolder = new SceneObject(World.Current, "Widths", canvas.Object.Transform);
        var widths = MarkTools.Group(widthHolder);
        var thin = MarkTools.ToolToggle("CircleSmall", "细", widths);
        var medium = MarkTools.ToolToggle("CircleMedium", "中", widths);
        var wide = MarkTools.ToolToggle("Circle", "粗", widths);
        var strip = MarkTools.Strip();
        var confirm = PrimaryButton("完成");
        // The fixed rows take 8 + 56 + 56 + 44 = 164 of the 224 in SheetHeight, which leaves 60
        // for the colour strip row and any spacing of the sheet. A row that grows needs
        // SheetHeight to grow with it.
        var sheet = Sheet(
                SheetHeight,
                Group().Size(height: 8),
                Row(0, MarkTools.Flexed(free, arrow, rect, circle, line)).Pad(8, 0, 8, 0).Size(height: 56),
                Row(0, MarkTools.Flexed(thin, medium, wide)).Pad(8, 0, 8, 0).Size(height: 56),
                MarkTools.StripRow(strip),
                Row(0, Space(), confirm, Space()).Size(height: 44)
            )
            .Named("DrawPanel");
        Adopt(canvas.Transform, sheet);

        var editorTitle = Label("添加标注", T.Large + 1, bold: true, align: Align.Center).Named("EditorTitle");
        var titleInput = TextBox("标题");
        var infoInput = TextBox("内容");
        // Both buttons share a row with delete; SetInfo in the view shows this one when adding,
        // and the other two when editing.
        var add = PrimaryButton("保存");
        var save = PrimaryButton("确定");
        var delete = SecondaryButton("删除");
        var closeEditor = IconButton(I.Close, 22, "CloseEditor");
        var editor = Card(
                Column(12, editorTitle.Size(height: 28), titleInput, infoInput, Row(12, Space(), delete, add, save))
                    .Pad(20, 20, 20, 20),
                closeEditor.At(Anchor.TopRight, 44, 44, -4, -4)
            )
            .Named("EditorPanel");
        editor.At(Anchor.Center, 320, 220);
        Adopt(canvas.Transform, editor);
        // Stays inactive in ChangePanel too, yet its inputs must exist, because SetInfo and Reset
        // write their text.
        editor.Object.SetActive(false);

        // Init adds listeners to these controls and the fields start as null, so a control added
        // to the view has to be assigned here before the mount.
        var view = canvas.With<DimensionDrawView_App>(v =>
        {
            v.closeBtn = close;
            v.drawPanel = sheet.Object;
            v.editorPanel = editor.Object;
            v.title = title;
            v.barInk = [title, close.GetComponentInChildren<Icon>()!];
            (v.thinTog, v.mediumTog, v.wideTog) = (thin, medium, wide);
            v.colorSlider = strip;
            // The texture the view samples for the drawing colour; its width also turns a picked
            // strip position into the slider value.
            v.brushColor = MarkPalette.Strip();
            (v.freeformDrawingTog, v.arrowTog, v.rectangleTog, v.circleTog, v.lineTog) = (
                free,
                arrow,
                rect,
                circle,
                line
            );
            v.confirmBtn = confirm;
            v.editorTitle = editorTitle;
            v.closeEditorBtn = closeEditor;
            v.titleInput = titleInput;
            v.infoInput = infoInput;
            v.addBtn = add;
            v.editorConfirmBtn = save;
            v.editorDeleteBtn = delete;
        });
        return view.Mount(parent);
    }

    private static void Adopt(RectTransform parent, Component child) => child.Object.Transform.SetParent(parent, false);
}
