/*
 * A table from view name to the steps that bring that view up with content in it. Most entries
 * walk from the shelf through the tour's shared helpers, and the rest open the view directly
 * through the view manager once a fitting screen is up. Waits come before taps that depend on
 * loaded data, and a final wait is added where the content arrives late. A second table, keyed by
 * the same view names, pairs a view that stays without data with a text from its error.
 */
using System.Numerics;
using Anatomy.Frame.Dialogs.CommonTip;
using Anatomy.Frame.Dialogs.Hit;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Exam;
using Anatomy.Learning.Course.Popups;
using Anatomy.Learning.Course.Records;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Viewer.Views.ModelInfo;

namespace Anatomy.Tests.Screens;

internal sealed partial class Tour
{
    /// <summary>
    /// Serves as the courseware's caption on the shelf, as the end of its exam button's caption and
    /// as the name of its row in the structure tree, so a change here affects all three lookups.
    /// </summary>
    private const string Digestive = "消化系统";

    /// <summary>
    /// How a learner comes to each view with something in it. Where the sample course offers no way in (no video, no
    /// document, a tool this course hides), the view is opened as its caller would, over the screen it belongs to.
    /// Views that belong to no one screen open over the course browser, which needs no model loaded.
    /// </summary>
    public static readonly Dictionary<string, Action<Tour>> Ways = new()
    {
        ["ModelDisplayView"] = t =>
        {
            t.Open(Digestive);
            t.TapPart("liver");
        },
        ["ModelCatalogView"] = t =>
        {
            t.Open(Digestive);
            t.Tap("目录");
        },
        ["LocalModelCatalogView"] = t =>
        {
            t.Open("胸腔脏器", "局部解剖学");
            t.Tap("目录");
        },
        ["AdjoinView"] = t =>
        {
            t.Open("肝");
            // No tap leads here: the view comes up with this courseware's own screen, so the
            // script only waits for it.
            t.Until(() => t.Views.Get("AdjoinView") is { ActiveSelf: true }, "the neighbours");
        },
        ["ModelInfoView_App"] = t =>
        {
            t.Open(Digestive);
            t.Views.OpenView(ModelInfoView_App.Path, new ModelInfoModel(10000008));
            // The no-data text is the expected end state here, which is why this view also has an
            // entry in Unfilled.
            t.Until(ModelInfoView_App.NoDataText);
        },
        ["DimensionDrawView_App"] = t =>
        {
            t.Open(Digestive);
            t.Tap("标注");
            t.Tap("箭头");
            // The arrow is drawn but not saved, because saving closes the drawing view; Annotate
            // goes on to save and ends back on the model.
            t.DrawAcross("liver", "stomach");
        },
        ["DimensionListView_App"] = t =>
        {
            t.Annotate();
            t.Tap("标注表");
            // The title is the one Annotate saved. It is matched as part of a caption, so a row
            // that adds other text around it is still found.
            t.TapHolding("肝胃之间");
        },
        ["DimensionIconView_App"] = t =>
        {
            t.Annotate();
            t.Tap("标注表");
            t.TapHolding("肝胃之间");
            // The steps match those for the list; the added wait makes sure the icon view itself
            // is active before the script ends.
            t.Until(() => t.Views.Get("DimensionIconView_App") is { ActiveSelf: true }, "the annotation's icon");
        },
        ["ScreenShotView"] = t =>
        {
            t.Open(Digestive);
            t.Tap("截图");
            t.Host.Ui.Drag(new Vector2(120, 400), new Vector2(260, 460), steps: 8);
        },
        ["QuizzesView"] = t =>
        {
            t.Open(Digestive);
            t.Tap("测试");
        },
        ["OptionView_App"] = t =>
        {
            t.Open(Digestive);
            t.Tap("拼图");
        },
        ["PuzzleView"] = t =>
        {
            t.Open(Digestive);
            t.Tap("拼图");
            t.Until(() => t.Views.Get("OptionView_App") is { ActiveSelf: true }, "the difficulty");
            // Keeps the view's horizontal centre but sets the height to 230, to hit a choice
            // within the panel instead of its middle. The wait above is needed because Find looks
            // the view up at once.
            t.Host.Ui.Tap(t.Host.Ui.Find("OptionView_App").ScreenRect().Center with { Y = 230 });
        },
        ["VisualExamView"] = t =>
        {
            t.Shelf("系统解剖学");
            t.Reach(Digestive);
            // The exam button's caption is built as 考试:消化系统. Reach has already scrolled the
            // courseware's row into sight, which this bare tap relies on.
            t.Host.Ui.Tap("考试:" + Digestive);
            t.Until(
                () => t.Views.Get("VisualExamView") is { ActiveSelf: true } && !t.Host.Host.Overlay.ProgressShown,
                "the exam"
            );
        },
        ["SystemAnatomyView_App"] = t => t.Browser(),
        ["RegionalAnatomyView_App"] = t =>
        {
            t.Shelf("局部解剖学");
            t.Bar("课程");
            t.Tap("胸部");
            t.Until("胸腔脏器");
        },
        ["SectionalAnatomyView_App"] = t =>
        {
            t.Shelf("断层解剖学");
            t.Bar("课程");
            t.Tap("断层");
            t.Until("全身断层");
        },
        ["FaultOperatingView"] = t => t.Slices(),
        ["UIFaultLabelListView_App"] = t =>
        {
            t.LabelSlice();
            t.Tap("标注表");
            // LabelSlice saved its rectangle as 肝, so the list's first row reads 1 followed by
            // that name; waiting for it shows that the labels have loaded.
            t.Until("1.肝：");
        },
        ["FaultLabelDrawView_App"] = t =>
        {
            t.Slices();
            t.Tap("标注");
        },
        ["CollectView_App"] = t =>
        {
            t.Shelf("系统解剖学");
            t.Bar("收藏");
            t.Until("系统解剖学");
        },
        ["CollectListView_App"] = t => t.Favourites(),
        ["InputView_App"] = t =>
        {
            t.Favourites();
            t.Tap("More");
            t.Tap("编辑名称");
        },
        ["ChangeCollectView_App"] = t =>
        {
            t.Favourites();
            t.Tap("More");
            t.Tap("移动收藏");
            t.Tap("我的目录");
            // Waits for the site's sample catalog, so the dialog is seen with a place to move the
            // favourite to.
            t.Until(SampleSite.Catalog);
        },
        ["TipView_App"] = t =>
        {
            t.Favourites();
            // Stops at the confirmation. Nothing is cancelled until 确认 is tapped, so the favourite
            // is still there afterwards.
            t.Tap("Star");
        },
        ["ExamView"] = t =>
        {
            t.Shelf("系统解剖学");
            t.Bar("考试");
            t.Tap("Catalog");
            t.Tap("内脏学");
            // The chapter's coursewares must have arrived before the last tap folds the catalog
            // away.
            t.Until("呼吸系统");
            t.Tap("收起");
        },
        ["ExamCatalogView"] = t =>
        {
            t.Browser();
            t.Views.OpenView(ExamCatalogView.Path, new NoneData(), hide: true);
            t.Until("系统解剖学");
        },
        ["PopupResView_App"] = t =>
        {
            t.Open(Digestive);
            // 104 and 1008 are the same chapter and course numbers that Material uses, so they
            // need to stay in step with the sample course.
            t.Views.OpenView(PopupResView_App.Path, new PopupResModel(true, DisplayType.No, 0, 104, 1008), hide: true);
            t.Until("消化系统（三面观）");
        },
        ["ImagePlayerView_App"] = t =>
        {
            t.Materials("消化系统（三面观）", "图片");
            t.Tap("消化系统（三面观）");
            // The popup can be up before its picture has loaded, so the script ends only once the
            // image has a sprite.
            t.Picture(PopupImageView_App.Path);
        },
        ["AudioPlayerView_App"] = t =>
        {
            t.Materials("正常心音", "音频", "心血管与神经");
            t.Tap("正常心音");
        },
        ["SpecimenView_App"] = t =>
        {
            t.Materials("心标本", "标本", "器官");
            t.Tap("心标本");
        },
        ["VideoPlayerView_App"] = t =>
        {
            t.Browser();
            t.Views.OpenView(
                PopupVideoView_App.Path,
                new PopupModel(Material("消化道的蠕动", ""), DisplayType.Video),
                hide: true
            );
        },
        ["CoursewareView_App"] = t =>
        {
            t.Browser();
            // The test server's own address is read when the script runs, so the material resolves
            // against whichever server this host started.
            t.Views.OpenView(
                PopupCoursewareView_App.Path,
                new PopupModel(
                    Material("消化系统讲义", t.Host.Server.Url + "/media/pictures/1008.png"),
                    DisplayType.CourseWare
                ),
                hide: true
            );
        },
        ["UploadView_App"] = t =>
        {
            t.Browser();
            // Answers still in flight close the busy cover whoever opened it. Without this wait, a
            // late answer from the course browser could take down the cover opened on the next
            // line.
            t.Idle();
            t.Views.OpenUploadView_App();
        },
        ["HitView_App"] = t =>
        {
            t.Browser();
            t.Views.OpenHitView_App("已保存到相册", (int)EUILayer.Loading);
        },
        ["CommonTipView_App"] = t =>
        {
            t.Browser();
            // The tip's text and place are set in the callback, which receives the view and does
            // nothing if it is null.
            t.Views.OpenUI<CommonTipView>(
                CommonTipView.Path,
                EUILayer.TIPS,
                v => v?.SetTip("已复制到剪贴板", 160, new Vector2(0, -120))
            );
        },
    };

    /// <summary>Views the sample course cannot fill, with the error the module rightly logs for what is missing.</summary>
    public static readonly Dictionary<string, string> Unfilled = new()
    {
        // The sample course ships no model-information table, and its screen hides the tool that opens this view.
        ["ModelInfoView_App"] = "AtModel",
    };

    /// <summary>
    /// Builds a material record for popups opened without going through the course list. Only the
    /// name and path vary; the course, chapter and product ids are fixed to the sample course.
    /// </summary>
    private static SubjectData Material(string name, string path) =>
        new()
        {
            name = name,
            resPath = path,
            courseId = 1008,
            chapterId = 104,
            productId = 1,
        };
}
