/*
 * Builds the view for marking a slice and describing the mark: a bar, a framed picture that can be
 * zoomed, and two panels at the bottom edge, one with drawing tools and one with text fields.
 * Build creates the pieces, puts them on a canvas, hands them to FaultLabelDrawView through its
 * fields and mounts the result. It hides neither panel and adds no listeners, so switching between
 * them and reacting to input are left to the view.
 */
using System.Numerics;
using Anatomy.Annotate.Markup;
using Anatomy.Annotate.Sectional.PinchZoom;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Templates;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using T = Anatomy.Platform.UI.Theme.Theme;
using Transform = Anatomy.Platform.Scene.Transform;

namespace Anatomy.Annotate.Sectional.LabelEdit;

/// <summary>The label view: a bar, the slice picture, and below it either the tools or the title and description.</summary>
public static class FaultLabelDrawTemplate
{
    public static void Register(TemplateRegistry registry) =>
        registry.Register<FaultLabelDrawView>(FaultLabelDrawView.Path, Build);

    public static SceneObject Build(Transform? parent)
    {
        // Held until Build returns, so the creation of the pieces and the final Mount both happen
        // inside this scope.
        using var _ = World.Current.Building();
        var close = BackButton();
        var bar = Bar("添加标注", close);
        // Anchors and pivot at the top make the bar span the width and hang down from its
        // position: it covers 34 to 34 + BarHeight below the top edge.
        bar.AnchorMin = new Vector2(0, 1);
        bar.AnchorMax = Vector2.One;
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SizeDelta = new Vector2(0, T.BarHeight);
        bar.AnchoredPosition = new Vector2(0, -34);
        // Bar does not hand out its caption, so the first Text below it is looked up for the
        // view's editorTitle. Another Text placed ahead of the caption would be taken instead.
        var title = bar.Object.GetComponentInChildren<Text>()!;

        var image = RectTransform.Create("targetImage", null, World.Current);
        image.Pin(new Vector2(0.5f), new Vector2(100));
        var picture = image.Object.AddComponent<Image>();
        var frame = Fill(T.Dark, image).Named("targetPart");
        // Clips the picture to the frame, since zooming and panning can carry it past the edges.
        frame.Object.AddComponent<RectMask>();
        var pinch = image.Object.AddComponent<PinchScale>();
        pinch.background = frame.Rect;
        // Shares its gain with the slice operating screen, so a pinch zooms at the same rate in
        // both.
        pinch.scaleFactor = Screen.FaultOperatingTemplate.PinchGain;

        // Tools may all be off: then nothing draws and the picture zooms and pans again.
        var group = MarkTools.Group(frame.Object, allowSwitchOff: true);
        // The order of FaultLabelDrawView.Tools matters: the toggles are given to the view by
        // index below, 0 to 5 as freeform, arrow, rectangle, circle, line and nLine. Reordering
        // the list without those assignments would tie a button to the wrong tool, and fewer than
        // six entries would throw.
        var tools = FaultLabelDrawView.Tools.Select(t => MarkTools.ToolToggle(t.Icon, t.Caption, group)).ToArray();
        var widths = Chips("细", "中", "粗");
        // One palette for every marking tool, on the 3D model, the screenshot and the slice.
        var colours = MarkTools.Strip();
        var confirm = PrimaryButton("确定");
        var draw = Card(
                Column(
                        10,
                        Row(0, MarkTools.Flexed(tools)).Size(height: 52),
                        Row(10, Label("线宽", T.Body).Size(width: 36), widths.Size(width: 150), Space())
                            .Size(height: 32),
                        Row(10, Label("颜色", T.Body).Size(width: 36), colours.Flex()).Size(height: 32),
                        confirm.Size(height: 36)
                    )
                    .Pad(T.Margin, 10, T.Margin, 10)
            )
            .Named("drawPanel");
        // The panel's rows need 52 + 32 + 32 + 36 = 152, three gaps of 10 and 20 of padding, 202
        // in all, which DrawPanelHeight has to cover.
        draw.Band(FaultLabelDrawView.DrawPanelHeight, top: false);

        // Editing may change the line width too; adding chose it while drawing.
        var editWidths = Chips("细", "中", "粗");
        var editWidthRow = Row(10, Label("线宽", T.Body).Size(width: 36), editWidths.Size(width: 150), Space())
            .Size(height: 32)
            .Named("editWidth");
        var name = TextBox("请输入标注名称", 30);
        var info = TextBox("请输入标注描述", 200);
        // One built view serves both adding and editing, so the buttons for both are made here and
        // share a row; FaultLabelDrawModel.isEditor tells the cases apart.
        var add = PrimaryButton("保存");
        var edit = PrimaryButton("保存修改");
        var delete = SecondaryButton("删除");
        var text = Card(
                Column(
                        10,
                        Label("名称", T.Body).Size(height: 20),
                        name.Size(height: 40),
                        Label("描述", T.Body).Size(height: 20),
                        info.Size(height: 70),
                        editWidthRow,
                        Row(12, delete.Flex(), edit.Flex(), add.Flex()).Size(height: 40)
                    )
                    .Pad(T.Margin, 12, T.Margin, 12)
            )
            .Named("editorPanel");
        // With the line width row showing, the content needs 222 for its rows, 50 for five gaps
        // and 24 of padding: 296. A new row has to be matched in TextPanelHeight.
        text.Band(FaultLabelDrawView.TextPanelHeight, top: false);

        // The page fill goes in first as the backdrop, and the frame comes before the bar and the
        // panels that border or cover it.
        var canvas = View(FaultLabelDrawView.Path, 0, Fill(T.Page), frame, bar, draw, text);
        // The room kept free below the picture is the drawing panel's height, not the text
        // panel's, so the frame keeps its size whichever panel shows.
        frame.Rect.Stretch(0, FaultLabelDrawView.DrawPanelHeight, 0, FaultLabelDrawView.PictureTop);
        return canvas
            .With<FaultLabelDrawView>(v =>
            {
                v.closeBtn = close;
                (v.drawPanel, v.editorPanel, v.targetPart) = (draw.Rect, text.Rect, frame.Rect);
                (v.targetImage, v.targetScale) = (picture, pinch);
                (v.widthTabs, v.brushColor, v.confirmBtn) = (widths, colours, confirm);
                (v.editorWidthTabs, v.editorWidthRow) = (editWidths, (RectTransform)editWidthRow.Transform);
                v.drawTogGroup = group;
                (v.freeformDrawingTog, v.arrowTog, v.rectangleTog) = (tools[0], tools[1], tools[2]);
                (v.circleTog, v.lineTog, v.nLineTog) = (tools[3], tools[4], tools[5]);
                v.editorTitle = title;
                (v.titleInput, v.infoInput) = (name, info);
                (v.addBtn, v.editorConfirmBtn, v.editorDeleteBtn) = (add, edit, delete);
            })
            .Mount(parent);
    }
}
