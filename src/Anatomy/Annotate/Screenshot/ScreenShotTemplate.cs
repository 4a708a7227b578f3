/*
 * Builds the screenshot marking view in code and registers it under ScreenShotView.Path. Build
 * makes the canvas with its two picture layers and top bar first, because the tool toggles need a
 * group that lives on the canvas, and attaches the bottom sheet afterwards. It then adds
 * DrawingCanvas, which receives the layers, and ScreenShotView, which receives the controls and
 * that canvas, before mounting the result. The behaviour behind the controls is hooked up in
 * ScreenShotView.Init.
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

namespace Anatomy.Annotate.Screenshot;

/// <summary>
/// The screenshot view: the drawing covers the screen; a bar with back and the title on top, and at the bottom the
/// tools, pen sizes, colours, undo and save.
/// </summary>
public static class ScreenShotTemplate
{
    /// <summary>
    /// The sheet's rows take 8 + 56 + 56 + 44 + 44 = 208 of this height, so a taller or added row
    /// has 16 left before this must grow.
    /// </summary>
    public const float SheetHeight = 224;

    public static void Register(World world) => world.Templates.Register<ScreenShotView>(ScreenShotView.Path, Build);

    public static SceneObject Build(Transform? parent)
    {
        var target = Layer("Target");
        var temp = Layer("Temp");
        var back = BackButton();
        var title = Label("截图标注", T.Title, bold: true, align: Align.Center);
        var bar = Card(title.Fill(60, 0, 60, 0), back.At(Anchor.Left, 44, 44, 4)).Named("Background");
        bar.CornerRadius = 0;
        var canvas = View(ScreenShotView.Path, 0, target, temp, bar);
        // The band is 44 taller than a plain bar. The title is inset by 44 and the back button
        // shifted by half of that, -22, so both stay centred in the lower BarHeight; change the
        // three together.
        bar.Band(T.BarHeight + 44);
        ((RectTransform)title.Object.Transform).Stretch(60, 0, 60, 44);
        ((RectTransform)back.Object.Transform).Pin(Anchor.Left, new System.Numerics.Vector2(44), new(4, -22));

        var tools = MarkTools.Group(canvas.Object);
        var pen = MarkTools.ToolToggle("Draw", "画笔", tools);
        var line = MarkTools.ToolToggle("VectorLine", "直线", tools);
        var arrow = MarkTools.ToolToggle("ArrowTopRight", "箭头", tools);
        var rect = MarkTools.ToolToggle("RectangleOutline", "矩形", tools);
        var circle = MarkTools.ToolToggle("EllipseOutline", "圆形", tools);
        // The sizes get a group on an object of their own, so that choosing a size does not switch
        // off the chosen tool.
        var sizeHolder = new SceneObject(World.Current, "Sizes", canvas.Object.Transform);
        var sizes = MarkTools.Group(sizeHolder);
        var small = MarkTools.ToolToggle("CircleSmall", "细", sizes);
        var middle = MarkTools.ToolToggle("CircleMedium", "中", sizes);
        var large = MarkTools.ToolToggle("Circle", "粗", sizes);
        var undo = Tool(I.Undo, "撤销");
        var strip = MarkTools.Strip();
        var save = PrimaryButton("保存");
        var sizeColour = Row(0, [.. MarkTools.Flexed(small, middle, large), undo.Flex()])
            .Pad(8, 0, 8, 0)
            .Size(height: 56);
        var sheet = Sheet(
                SheetHeight,
                Group().Size(height: 8),
                Row(0, MarkTools.Flexed(pen, line, arrow, rect, circle)).Pad(8, 0, 8, 0).Size(height: 56),
                sizeColour,
                MarkTools.StripRow(strip),
                Row(0, Space(), save, Space()).Size(height: 44)
            )
            .Named("Tools");
        sheet.Object.Transform.SetParent(canvas.Transform, false);
        // Setting these without notifying skips the listener that ToolToggle added, so the two
        // TogBackgroundHide calls below must copy the state to the look. The small size agrees
        // with the pen size of 2 that InitializeSizeColor sets.
        pen.SetIsOnWithoutNotify(true);
        small.SetIsOnWithoutNotify(true);
        MarkTools.TogBackgroundHide(pen);
        MarkTools.TogBackgroundHide(small);

        var drawing = canvas.With<DrawingCanvas>(c =>
        {
            c.targetImage = target;
            c.tempImage = temp;
        });
        var view = canvas.With<ScreenShotView>(v =>
        {
            v.backgroundGo = bar.Object;
            v.toolGo = sheet.Object;
            (v.m_MinSizeToggle, v.m_MiddleSizeToggle, v.m_MaxSizeToggle) = (small, middle, large);
            v.m_BrushColorSlider = strip;
            (v.m_LineBtn, v.m_ArrowBtn, v.m_recBtn, v.m_circleBtn, v.m_brushBtn) = (line, arrow, rect, circle, pen);
            v.m_undoBtn = undo.Button;
            v.m_backBtn = back;
            v.m_saveBtn = save;
            v.DrawingCanvas = drawing;
            // Made from the same MarkPalette.Colors as the strip control, so a column picked there
            // finds its own colour in this texture.
            v.BrushColor = MarkPalette.Strip();
            // The group covers the row with the three sizes and undo; the colour strip is a
            // separate row and is not affected by it.
            v.SizeColorTool = sizeColour.With<CanvasGroup>();
        });
        return view.Mount(parent);
    }

    private static RawImage Layer(string name)
    {
        var image = Group().Named(name).Object.AddComponent<RawImage>();
        image.BlocksRays = false;
        return image;
    }
}
