using System.Numerics;
using Anatomy.Annotate.Sectional.Navigator;
using Anatomy.Annotate.Sectional.PinchZoom;
using Anatomy.Frame.Widgets;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Templates;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using static Anatomy.Platform.UI.Kit.Ui;
using I = Anatomy.Platform.UI.Theme.Icons;
using T = Anatomy.Platform.UI.Theme.Theme;
using Transform = Anatomy.Platform.Scene.Transform;

namespace Anatomy.Annotate.Sectional.Screen;

/// <summary>The sectional screen as a template: rails of tools either side, the slice in the middle, a plane and
/// slice-number bar below it.</summary>
public static class FaultOperatingTemplate
{
    public const string Path = "FaultOperatingView";

    /// <summary>Zoom gain of the slice pictures: 1 keeps a pinched picture under the fingers.</summary>
    public const float PinchGain = 1;

    public static void Register(TemplateRegistry registry) => registry.Register<FaultOperatingView>(Path, Build);

    public static SceneObject Build(Transform? parent)
    {
        using var _ = World.Current.Building();
        ToolButton reset = Tool(I.Reset, "重置"),
            label = Tool(I.Annotate, "标注"),
            shot = Tool(I.Screenshot, "截图"),
            fav = Tool(I.Favourite, "收藏"),
            bg = Tool(I.Background, "背景"),
            nav = Tool(I.Box, "导航"),
            list = Tool(I.Labels, "标注表"),
            video = Tool(I.Video, "视频"),
            anim = Tool(I.Animation, "动画"),
            know = Tool(I.Knowledge, "知识图"),
            atlas = Tool(I.Atlas, "图谱"),
            more = Tool(I.More, "更多");
        ToolButton[] logOnly = [shot, fav, video, anim, know, atlas, more];
        // These only log; they look disabled so nobody expects more of them.
        foreach (var t in logOnly)
        {
            t.Button.Interactable = false;
            t.Object.AddComponent<CanvasGroup>().Alpha = 0.35f;
        }
        var left = Rail(true, reset, label, shot, fav, bg);
        var right = Rail(true, nav, list, video, anim, know, atlas, more);

        // In a low window the rails scroll rather than run under the bottom bar.
        left.KeepRoom(125 + 16 + 112 + 8);
        right.KeepRoom(125 + 16 + 112 + 8);

        var back = BackButton();
        var sex = PillChips("男", "女");
        var planes = Tabs("横断面", "冠状面", "矢状面");

        var (maxShow, section, sectionPinch) = Area("maxShow", "sectionImage");
        var (section2Frame, section2, section2Pinch) = Area("sectionShow", "sectionImage2");
        var (shadowFrame, shadow, shadowPinch) = Area("shadowShow", "shadowImage");
        var empty = Label("暂无断层图像", T.Body, T.TextSecondary, align: Platform.UI.Layout.Align.Center);
        empty.Object.Name = "Empty";

        var compare = CheckBox();
        compare.Object.Name = "影像对照";
        var prev = IconButton(I.ChevronUp, 20, "上一张");
        var next = IconButton(I.ChevronDown, 20, "下一张");
        // They page the radiological images, so they show with the comparison that shows them.
        prev.Object.SetActive(false);
        next.Object.SetActive(false);
        var input = TextBox("层号", 3);
        input.ContentType = ContentType.IntegerNumber;
        var max = Label("/150", T.Body, T.TextSecondary);
        // Sized to fit a bar narrowed to a 320-point window; the page buttons stand on the picture they page.
        var numberRow = Row(
                4,
                Label("层号", T.Body).Size(width: 32),
                input.Size(width: 60),
                max.Size(width: 40),
                Space(),
                Label("影像对照", T.Body).Size(width: 58),
                compare.Size(width: 32)
            )
            .Pad(T.Margin, 6, T.Margin, 6);
        var pager = Card(Column(0, prev.Size(height: 40), next.Size(height: 40)).Pad(0, 4, 0, 4)).Named("Pager");
        var (imageShow, splitter) = Splitter(shadowFrame, section2Frame);
        // Over the corner of the radiological picture, and over the handle too when the pictures are low.
        pager.Rect.SetParent(imageShow, false);
        pager.At(Anchor.TopRight, 36, 88, -4, -4);
        var images = Group(maxShow, imageShow);
        images.Object.Name = "images";
        BrowseArea(images);
        var bar = Card(
            planes.Named("Planes").Band(40, top: true, offset: 8, inset: 12),
            numberRow.Band(48, top: false, offset: 8)
        );
        var page = Fill(Rgba.White).Named("Background");
        var labelList = LabelList.FaultLabelListTemplate.Build();
        var (navigator, navClose, navConfirm, navShade, navTouch) = NavigatorPanel();
        var canvas = View(
            Path,
            0,
            page,
            images,
            empty.At(Anchor.Center, 200, 30),
            back.At(Anchor.TopLeft, 44, 44, 2, -62),
            sex.At(Anchor.TopRight, 84, 34, -16, -67),
            left.At(Anchor.TopLeft, 44, 5 * 49 + 36, 8, -125),
            right.At(Anchor.TopRight, 44, 7 * 49 + 36, -8, -125),
            bar.At(Anchor.Bottom, 343, 112, 0, 16).KeepRoomBeside(2 * T.Margin),
            labelList,
            navigator
        );
        canvas.With<FaultOperatingView>(v =>
        {
            v.closeBtn = back;
            v.sexTabs = sex;
            v.planeTabs = planes;
            v.backgroundColorImage = page;
            (v.resetBtn, v.dimensionBtn, v.bgBtn, v.setBtn, v.dimensionListBtn) = (reset, label, bg, nav, list);
            v.logOnly = logOnly;
            (v.leftRail, v.rightRail) = (left, right);
            (v.leftPanelTog, v.rightPanelTog) = (RailFold.On(left), RailFold.On(right));
            v.showShadow = compare;
            (v.maxShow, v.imageShow) = (maxShow, imageShow);
            (v.sectionImage, v.sectionImage2, v.shadowImage) = (section, section2, shadow);
            (v.sectionImagePinchScale, v.sectionImage2PinchScale, v.shadowImagePinchScale) = (
                sectionPinch,
                section2Pinch,
                shadowPinch
            );
            (v.shadowNextBtn, v.shadowPrevBtn) = (next, prev);
            v.sliceInput = input;
            v.sliceMaxText = max;
            v.emptyText = empty;
            v.showImageDarg = splitter;
            v.imagesArea = images;
            (v.settingPanel, v.closeSettingBtn, v.setConfrimBtn, v.modelControl) = (
                navigator,
                navClose,
                navConfirm,
                navTouch
            );
            v.navigatorShade = navShade;
            v.navigatorPicture = navTouch.Object.GetComponent<RawImage>()!;
            v.listView = labelList.Object.GetComponent<LabelList.UIFaultLabelListView>()!;
            v.drawModeHide = [bar.Object, right.Object, sex.Object];
        });
        return canvas.Mount(parent);
    }

    public const float NavigatorHeight = 560;

    /// <summary>
    /// The navigator panel: a sheet with the slice camera's picture between its header and its button, over a shade
    /// that keeps the screen's controls from acting beneath it.
    /// </summary>
    private static (
        RectTransform Panel,
        Button Close,
        Button Confirm,
        Button Shade,
        UIModelControl Touch
    ) NavigatorPanel()
    {
        var close = IconButton(I.Close, 22, "Close");
        var touch = Make("modelControl");
        var picture = touch.Object.AddComponent<RawImage>();
        var control = touch.Object.AddComponent<UIModelControl>();
        var confirm = PrimaryButton("确定");
        // The picture takes the room its header and button leave, and gives it up first in a low window.
        picture.Flex().Object.GetComponent<LayoutElement>()!.PreferredHeight = 0;
        var sheet = Sheet(
                NavigatorHeight,
                Header("切面导航", close),
                picture,
                Row(0, confirm.Flex()).Pad(T.Margin, 12, T.Margin, 12).Size(height: 64)
            )
            .Named("NavigatorSheet")
            // A low window takes height from the picture, so the header and its close stay in sight.
            .KeepRoomAbove(56);
        var panel = Shaded(sheet, out var shade);
        panel.Object.Name = "settingPanel";
        return (panel, close, confirm, shade, control);
    }

    /// <summary>The pictures' area while browsing: between the rails, the top bar and the plane bar.</summary>
    public static void BrowseArea(RectTransform images) => images.Stretch(60, 150, 60, 120);

    /// <summary>
    /// The pictures' area in label mode: the screen's width, from under the folded rail down to the label list; a low
    /// window raises it beside the rail's chevron, so the picture keeps some height.
    /// </summary>
    public static void LabelArea(RectTransform images)
    {
        const float underRail = 168;
        var below = LabelList.FaultLabelListTemplate.SheetHeight + 8;
        UiState.Of(images.Object.World).EnsureLayout();
        var room = images.Parent is RectTransform parent ? parent.Size.Y : 812;
        var top = MathF.Max(60, MathF.Min(underRail, room - below - 160));
        var side = top < underRail ? 60 : 8;
        images.Stretch(side, below, side, top);
    }

    public const float SplitterHandle = 20;

    /// <summary>
    /// Two pictures one above the other with a handle between them that moves the border; the lower one carries
    /// the handle on its top edge.
    /// </summary>
    private static (RectTransform Area, UIDragZoom Splitter) Splitter(RectTransform top, RectTransform bottom)
    {
        var grip = Fill(Rgba.Hex("#C5CAD3")).Named("Grip");
        grip.Rect.Pin(new Vector2(0.5f), new Vector2(36, 4));
        var handle = Fill(Rgba.Clear, grip).Named("Handle").Rect;
        var lower = Group(bottom, handle);
        lower.Object.Name = "lower";
        handle.AnchorMin = new Vector2(0, 1);
        handle.AnchorMax = Vector2.One;
        handle.Pivot = new Vector2(0.5f, 0);
        handle.SizeDelta = new Vector2(0, SplitterHandle);
        handle.AnchoredPosition = Vector2.Zero;
        lower.AnchorMin = Vector2.Zero;
        lower.AnchorMax = new Vector2(1, 0);
        lower.Pivot = new Vector2(0.5f, 0);
        // The pictures fit about their frame's centre, so each frame fills a holder that grows from its edge.
        var upper = Group(top);
        upper.Object.Name = "upper";
        upper.AnchorMin = new Vector2(0, 1);
        upper.AnchorMax = Vector2.One;
        upper.Pivot = new Vector2(0.5f, 1);
        upper.AnchoredPosition = lower.AnchoredPosition = Vector2.Zero;
        var area = Group(upper, lower);
        area.Object.Name = "imageShow";
        var splitter = area.Object.AddComponent<UIDragZoom>();
        (splitter.rect1, splitter.rect2, splitter.dragUI) = (lower, upper, handle);
        area.Object.SetActive(false);
        return (area, splitter);
    }

    /// <summary>
    /// Halves the comparison area between the two pictures once it has its size: side by side in a room wider than
    /// tall, so each keeps the room's height, one above the other otherwise.
    /// </summary>
    public static void SplitEvenly(UIDragZoom splitter)
    {
        UiState.Of(splitter.World).EnsureLayout();
        var area = ((RectTransform)splitter.Transform).Size;
        var across = area.X > area.Y;
        if (across != splitter.horizontal)
            Lay(splitter, across);
        var half = MathF.Max(0, ((across ? area.X : area.Y) - SplitterHandle) / 2);
        var size = across ? new Vector2(half, 0) : new Vector2(0, half);
        splitter.rect1.SizeDelta = size;
        splitter.rect2.SizeDelta = size;
        UiState.Of(splitter.World).Invalidate();
    }

    // The splitter sizes its first rectangle from the low (or left) end: the lower picture, or the left one.
    private static void Lay(UIDragZoom splitter, bool across)
    {
        var (lower, upper) = splitter.horizontal ? (splitter.rect2, splitter.rect1) : (splitter.rect1, splitter.rect2);
        var handle = splitter.dragUI;
        var grip = (RectTransform)handle.Children[0];
        var pager = (RectTransform)splitter.Transform.Children.First(c => c.Object.Name == "Pager");
        if (across)
        {
            (upper.AnchorMin, upper.AnchorMax, upper.Pivot) = (Vector2.Zero, Vector2.UnitY, new Vector2(0, 0.5f));
            (lower.AnchorMin, lower.AnchorMax, lower.Pivot) = (Vector2.UnitX, Vector2.One, new Vector2(1, 0.5f));
            (handle.AnchorMin, handle.AnchorMax, handle.Pivot) = (Vector2.Zero, Vector2.UnitY, new Vector2(1, 0.5f));
            handle.SizeDelta = new Vector2(SplitterHandle, 0);
            grip.Pin(new Vector2(0.5f), new Vector2(4, 36));
            pager.Pin(Anchor.TopLeft, pager.SizeDelta, new Vector2(4, -4));
            (splitter.rect1, splitter.rect2) = (upper, lower);
        }
        else
        {
            (upper.AnchorMin, upper.AnchorMax, upper.Pivot) = (Vector2.UnitY, Vector2.One, new Vector2(0.5f, 1));
            (lower.AnchorMin, lower.AnchorMax, lower.Pivot) = (Vector2.Zero, Vector2.UnitX, new Vector2(0.5f, 0));
            (handle.AnchorMin, handle.AnchorMax, handle.Pivot) = (Vector2.UnitY, Vector2.One, new Vector2(0.5f, 0));
            handle.SizeDelta = new Vector2(0, SplitterHandle);
            grip.Pin(new Vector2(0.5f), new Vector2(36, 4));
            pager.Pin(Anchor.TopRight, pager.SizeDelta, new Vector2(-4, -4));
            (splitter.rect1, splitter.rect2) = (lower, upper);
        }
        splitter.horizontal = across;
    }

    /// <summary>A clipped frame holding one pinch-zoom picture.</summary>
    private static (RectTransform Frame, Image Image, PinchScale Pinch) Area(string frameName, string imageName)
    {
        var image = Make(imageName);
        var frame = Group(image);
        frame.Object.Name = frameName;
        frame.Object.AddComponent<RectMask>();
        image.Pin(new Vector2(0.5f), new Vector2(100));
        var picture = image.Object.AddComponent<Image>();
        picture.KeepAspect = false;
        var pinch = image.Object.AddComponent<PinchScale>();
        pinch.background = frame;
        pinch.scaleFactor = PinchGain;
        return (frame, picture, pinch);
    }

    private static RectTransform Make(string name) => RectTransform.Create(name, null, World.Current);
}
