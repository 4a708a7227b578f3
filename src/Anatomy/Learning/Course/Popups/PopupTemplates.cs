/*
 * Builds the scene trees of the course popups in code and registers one builder per view. A
 * builder makes the controls, composes them into a dark page or a shaded sheet, attaches the view
 * with its fields pointed at those controls, and mounts the result under the given parent. The
 * picture popups share ImageView; audio, video and courseware share PlayerSheet; the resource
 * popup makes its own header but goes through the same ShadedSheet. Views such as PopupResView_App
 * skip null fields silently, so a control that is not assigned here stays dead without an error.
 */
using Anatomy.Annotate.Sectional.PinchZoom;
using Anatomy.Learning.Course.Browser;
using Anatomy.Learning.Course.Links;
using Anatomy.Learning.Course.Records;
using Anatomy.Platform.Audio;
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

namespace Anatomy.Learning.Course.Popups;

/// <summary>The item popups: pictures on the dark page, the audio player and the two shells on a sheet.</summary>
public static class PopupTemplates
{
    /// <summary>
    /// The builders are passed as methods, keyed by each view's Path. PopupSpecimenView_App
    /// redeclares Path with new, so it has a key of its own although it derives from the picture
    /// view.
    /// </summary>
    public static void Register(TemplateRegistry registry)
    {
        registry.Register<PopupImageView_App>(PopupImageView_App.Path, Image<PopupImageView_App>);
        registry.Register<PopupSpecimenView_App>(PopupSpecimenView_App.Path, Specimen);
        registry.Register<PopupAudioView_App>(PopupAudioView_App.Path, Audio);
        registry.Register<PopupVideoView_App>(PopupVideoView_App.Path, Video);
        registry.Register<PopupCoursewareView_App>(PopupCoursewareView_App.Path, Courseware);
        registry.Register<PopupResView_App>(PopupResView_App.Path, Resources);
    }

    private static SceneObject Image<TView>(Transform? parent)
        where TView : PopupImageView_App, new() => ImageView<TView>(parent, out _).Object;

    /// <summary>
    /// Builds what both picture popups share. The typed view and the page are handed back so that
    /// Specimen can add its bar and set the fields its own view adds.
    /// </summary>
    private static TView ImageView<TView>(Transform? parent, out Image page)
        where TView : PopupImageView_App, new()
    {
        var picture = Fill(Rgba.White).Named("Picture");
        picture.At(Anchor.Center, 375, 375);
        picture.KeepAspect = true;
        var frame = Build.Box("Frame", picture);
        frame.Stretch(0, 80, 0, 80);
        page = Fill(T.Dark, frame).Named("Page");
        var view = View(typeof(TView).Name, 0, page)
            .With<TView>(v =>
            {
                v.target = picture;
                v.background = frame;
                // Gain 1 keeps the picture's size to the fingers; a pinch may begin anywhere on the popup.
                v.scaleFactor = 1;
                v.User = new FingerFilter(v.World, v.Object);
            });
        view.Mount(parent);
        return view;
    }

    private static SceneObject Specimen(Transform? parent)
    {
        var view = ImageView<PopupSpecimenView_App>(parent, out var page);
        var close = IconButton(I.Close, 24, "Close");
        var title = Label("", T.Title, Rgba.White, bold: true, align: Align.Center).Named("Title");
        var bar = Build.Box("Bar", title, close).Top(T.BarHeight);
        // Equal insets of 60 keep the title centred on the whole bar, not on the room left beside
        // the close button.
        title.Fill(60, 0, 60, 0);
        close.At(Anchor.Right, T.Touch, T.Touch, -6);
        close.Object.GetComponentInChildren<Icon>()!.Color = Rgba.White;
        bar.SetParent(page.Object.Transform, false);
        // The bar is built after ImageView has mounted the view, so these are set late; Init adds
        // the close listener only if closeBtn is set by the time it runs.
        view.viewTitle = title;
        view.closeBtn = close;
        return view.Object;
    }

    private static RectTransform PlayerSheet(string name, out Button close, out Text title, params El[] rows) =>
        PlayerSheet(name, 220, out close, out title, rows);

    private static RectTransform PlayerSheet(
        string name,
        float height,
        out Button close,
        out Text title,
        params El[] rows
    )
    {
        close = IconButton(I.Close, 22, "Close");
        title = Label("", T.Large + 1, bold: true).Named("Title");
        var header = Build.Box("Header", title, close).Size(height: 50);
        title.Fill(T.Margin, 0, 56, 0);
        close.At(Anchor.Right, T.Touch, T.Touch, -6);
        // The header goes first and the caller's rows follow in the order given. The close button
        // is passed on so that the shade can share its click.
        return ShadedSheet(name, Sheet(height, [header, .. rows]), close);
    }

    /// <summary>A popup's sheet under a shade that, tapped, closes the popup as its close does.</summary>
    private static RectTransform ShadedSheet(string name, Image sheet, Button close)
    {
        var shaded = Shaded(sheet.KeepRoomAbove(ShadeAbove), out var shade);
        // Invokes the button's event and not a fixed handler, so listeners that the view adds
        // later in Init run for the shade too.
        shade.OnClick.AddListener(() => close.OnClick.Invoke());
        shaded.Object.Name = name;
        return shaded;
    }

    /// <summary>A sheet's row that takes the height its sheet has left; its list starts at the full height.</summary>
    private static RectTransform Flexible(RectTransform row, float height)
    {
        // Size supplies the LayoutElement and the starting height. Preferred 0 with a flexible
        // share of 1 then makes the row ask for nothing itself and grow into what the fixed rows
        // leave.
        var share = row.Size(height: height).Object.GetComponent<LayoutElement>()!;
        (share.PreferredHeight, share.FlexibleHeight) = (0, 1);
        return row;
    }

    /// <summary>The shade a sheet leaves above it in a low window, to tap it away.</summary>
    public const float ShadeAbove = 56;

    private static SceneObject Audio(Transform? parent)
    {
        var play = PlayToggle.Build();
        var progress = Slider();
        var current = Label("00:00", T.Small, T.TextSecondary).Named("Current");
        var total = Label("00:00", T.Small, T.TextSecondary, align: Align.End).Named("Duration");
        var volume = Slider(0, 1, 1);
        var times = Row(0, current, Space(), total).Pad(T.Margin, 0, T.Margin, 0).Size(height: 20);
        // Fixed boxes of equal width, with a Space between them, hold the two times at the ends of
        // the row whatever digits they show.
        current.Size(60, 20);
        total.Size(60, 20);
        var controls = Row(8, play, progress.Flex()).Pad(T.Margin - 8, 0, T.Margin, 0).Size(height: T.Touch);
        var loud = Row(8, Glyph(I.Sound, 20, T.TextSecondary), volume.Flex())
            .Pad(T.Margin, 0, T.Margin, 0)
            .Size(height: T.Touch);
        var sheet = PlayerSheet("AudioPlayer", out var close, out var title, controls, times, loud);
        return View(nameof(PopupAudioView_App), 0, sheet)
            .With<PopupAudioView_App>(v =>
            {
                v._closeBtn = close;
                v._nameText = title;
                v._windowPlayPauseTog = play;
                v._windowProgressSlider = progress;
                v._windowVolumeSlider = volume;
                v._windowCurrentTimeText = current;
                v._windowDurationTimeText = total;
            })
            .Mount(parent);
    }

    /// <summary>
    /// Builds a shell with a title, a note and greyed controls. It assigns neither videoTarget nor
    /// background, so the view's OnEnable skips its resizing.
    /// </summary>
    private static SceneObject Video(Transform? parent)
    {
        var note = Label("本模块不播放视频", T.Body, T.TextSecondary, align: Align.Center).Size(height: 60);
        var play = PlayToggle.Build();
        // No player here: the switch stays at play, greyed, beside the line that says so.
        play.Interactable = false;
        var current = Label("00:00", T.Small, T.TextSecondary).Named("Current");
        var total = Label("00:00", T.Small, T.TextSecondary, align: Align.End).Named("Total");
        current.Size(60, 20);
        total.Size(60, 20);
        // The bar takes what the switch and the two times leave.
        var progress = Slider().Size(0, T.Touch);
        // Stops dragging by hand; the view's OnProgress can still move the bar from code.
        progress.Interactable = false;
        var times = Row(8, play, current, progress.Flex(), total)
            .Pad(T.Margin - 8, 0, T.Margin, 0)
            .Size(height: T.Touch);
        var sheet = PlayerSheet("VideoPlayer", out var close, out var title, note, times);
        return View(nameof(PopupVideoView_App), 0, sheet)
            .With<PopupVideoView_App>(v =>
            {
                v.closeBtn = close;
                v.playTog = play;
                v.progressSlider = progress;
                v.videoTitle = title;
                v.currentTimeLabel = current;
                v.totalTimeLabel = total;
            })
            .Mount(parent);
    }

    private static SceneObject Courseware(Transform? parent)
    {
        var loading = Label("本模块不显示课件页面", T.Body, T.TextSecondary, align: Align.Center).Size(height: 60);
        var pages = ScrollList(8).Named("Pages");
        var area = Build.Box("PageArea", pages).Size(height: 300);
        // The height of 410 is the header's 50, the note's 60 and the page area's 300.
        var sheet = PlayerSheet("Courseware", 410, out var close, out var title, loading, area);
        return View(nameof(PopupCoursewareView_App), 0, sheet)
            .With<PopupCoursewareView_App>(v =>
            {
                v.closeBtn = close;
                v.titleLabel = title;
                v.loadingText = loading;
                // Passed as a method: each call builds a fresh page under the parent it is given.
                // pptPart is the list's scrolling content, not the list itself.
                v.pptItemTemplate = CoursewarePage;
                v.pptPart = pages.Content;
                v.contentScrollTran = area;
                v.contentScrollbar = pages;
            })
            .Mount(parent);
    }

    /// <summary>One page picture of a courseware, kept to its shape.</summary>
    private static Image CoursewarePage(Transform parent)
    {
        var page = Fill(Rgba.White).Named("Page");
        page.KeepAspect = true;
        // Lets touches pass through the picture to what lies behind it.
        page.BlocksRays = false;
        page.Object.Transform.SetParent(parent, false);
        return page;
    }

    /// <summary>The tabs of the related resources, in the order they are offered.</summary>
    private static readonly DisplayType[] ResTabs =
    [
        DisplayType.Picture,
        DisplayType.Specimen,
        DisplayType.Section,
        DisplayType.Audio,
        DisplayType.Video,
        DisplayType.Anims,
    ];

    /// <summary>
    /// Builds one tab per entry of ResTabs above a two-column cell list. The view gets the tabs in
    /// that order, so Picture, being first, is the one SetInfo switches on for related resources.
    /// </summary>
    private static SceneObject Resources(Transform? parent)
    {
        var row = Row(18).Pad(T.Margin, 0, T.Margin, 0);
        // One group makes the tabs exclusive: turning one on turns the previous one off, which
        // also greys that caption through ResTypeTog_App.
        var group = row.With<ToggleGroup>();
        var tabs = new List<ResTypeTog_App>();
        foreach (var type in ResTabs)
        {
            // Captions is indexed by the enum's number, such as 8 for Picture, so its entries have
            // to stay in step with DisplayType.
            var caption = ContentOptionTemplate.Captions[(int)type];
            var label = Label(caption, T.Body, T.TextSecondary, align: Align.Center);
            var line = Fill(T.Accent).Named("Underline");
            line.Band(2, top: false);
            line.BlocksRays = false;
            // The clear fill is the touch area: it carries the toggle and is sized 8 wider than
            // its caption.
            var hit = Fill(Rgba.Clear, label, line).Named(caption);
            hit.Size(label.PreferredSize(0, 0) + 8, 40);
            var toggle = hit.With<Toggle>(t =>
            {
                t.Checkmark = line;
                t.Group = group;
            });
            line.Enabled = false;
            hit.Object.Transform.SetParent(row.Object.Transform, false);
            // ResTypeTog_App subscribes to tog in OnCreate, so tog has to be assigned by then;
            // type is what the tab reports when chosen.
            tabs.Add(
                hit.With<ResTypeTog_App>(t =>
                    {
                        t.type = type;
                        t.tog = toggle;
                        t.label = label;
                    })
                    .Object.GetComponent<ResTypeTog_App>()!
            );
        }
        var tabRow = Build.Box("Tabs", row).Size(height: 40);
        ((RectTransform)row.Object.Transform).Stretch();
        var cells = RecyclingList(172, ContentCellTemplate.Build, "暂无素材");
        // Two cells share a line, so five resources take three lines.
        cells.ItemsPerLine = 2;
        cells.Spacing = new System.Numerics.Vector2(10, 10);
        var list = Flexible(Build.Box("Items", cells), 360);
        ((RectTransform)cells.Object.Transform).Stretch(T.Margin, 0, T.Margin, 10);
        var close = IconButton(I.Close, 22, "Close");
        var header = Header("", close);
        // Header makes the title label itself; it is fetched here so that SetInfo can write into
        // it.
        var title = header.Object.GetComponentInChildren<Text>()!;
        // Of the 450, the tabs take 40 and the list starts at 360, which leaves 50 for the header.
        var sheet = ShadedSheet("Resources", Sheet(450, header, tabRow, list), close);
        return View(nameof(PopupResView_App), 0, sheet)
            .With<PopupResView_App>(v =>
            {
                v.viewTitleLabel = title;
                v.closeBtn = close;
                // The whole row is handed over, so SetInfo can hide all the tabs at once when a
                // single type is shown.
                v.pageTapPart = tabRow.Object;
                v.pageTypeList = tabs;
                v.scrollView = cells;
            })
            .Mount(parent);
    }
}
