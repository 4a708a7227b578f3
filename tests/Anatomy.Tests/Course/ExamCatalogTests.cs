/*
 * Runs the exam catalog window: choosing a course or chapter in the folding side pane fills the
 * list of coursewares, and tapping one starts its exam. The start is caught through the OpenExam
 * hook, so no exam screen is needed. The tests also cover the path text above the list, what the
 * back key does at each stage, and the selection when the window first opens or a root is tapped
 * twice. Lists arrive from the server, so they are awaited with Until, while folding the pane is
 * given a number of frames.
 */
using Anatomy.Frame.Host;
using Anatomy.Learning.Course.Exam;
using Anatomy.Learning.Course.SideBars.App.UI;

namespace Anatomy.Tests.Course;

/// <summary>A learner folds out the exam catalog, picks a chapter and starts the exam of one of its coursewares.</summary>
public class ExamCatalogTests
{
    [Fact]
    public void A_chosen_chapter_lists_its_coursewares_and_a_tap_starts_that_exam()
    {
        using var w = new CourseWorld();
        AppManager.AcceptData? started = null;
        // Replaces the exam's opening with a capture, so the data handed over can be compared
        // afterwards. It stays null until a courseware is tapped.
        AppHooks.Of(w.World).OpenExam = c => started = c;
        ExamWindow.Open();
        w.Ui.Step();
        w.Ui.SaveScreen("exam-empty");
        w.Ui.Tap("Catalog");
        w.TapWhenShown("内脏学");
        w.Until(() => w.Shows("心"), "the chapter's courseware");
        // The module part of the path is not the course name from the course data: the path has
        // 系统解刨学 and the row has 系统解剖学. The two literals cannot be swapped in these tests.
        Assert.Equal("系统解刨学 > 内脏学", w.Views.Get<ExamWindow>(ExamWindow.Path)!.m_SubjectPath!.Value);
        // 全身骨骼 belongs to the other chapter of the same course, so its absence shows the list was
        // narrowed to the chosen chapter.
        Assert.False(w.Shows("全身骨骼"));
        // The pane folds back and leaves the list to the learner.
        w.Ui.Tap("收起");
        w.Ui.Step();
        w.Ui.SaveScreen("exam-list");
        w.Ui.Tap("心");
        w.Until(() => started is not null, "the exam start");
        // The ids reach the exam as strings. Courseware 1001 of the course data carries model
        // 10000001, and both must come from the tapped row.
        Assert.Equal(
            ("1001", "10000001", "心", "human"),
            (started!.coursewareId, started.mainResourceId, started.coursewareName, started.modelName)
        );
        Assert.Equal("内脏学", started.chapterName);
        // The catalog stays below the exam, so back from the exam returns to it.
        Assert.True(w.Views.Get(ExamWindow.Path)!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_folds_the_catalog_then_closes_the_window_but_not_with_a_view_closed_above_it()
    {
        using var w = new CourseWorld();
        ExamWindow.Open();
        w.Until(() => w.Shows("全身骨骼"), "the window");
        var window = w.Views.Get<ExamWindow>(ExamWindow.Path)!;
        w.Views.OpenView(Anatomy.Learning.Course.Favourites.CollectView_App.Path, new Anatomy.Frame.Views.NoneData());
        w.Ui.Step(3);
        // The favourites page lies on top, so this press closes that page alone. The window below
        // must not react to the same press, and it becomes the current view again.
        w.Ui.Press(Anatomy.Platform.Input.Key.Escape);
        w.Ui.Step(3);
        Assert.Equal(window.Object, w.Views.CurrentView);

        w.Ui.Tap("Catalog");
        w.Ui.Step(30);
        // Whether the canvas group blocks raycasts is how the test tells an unfolded pane from a
        // folded one. The 30 frames before it give the pane time to move.
        Assert.True(window.CanvasGroup!.BlocksRaycasts);
        w.Ui.Press(Anatomy.Platform.Input.Key.Escape);
        w.Ui.Step(30);
        Assert.False(window.CanvasGroup.BlocksRaycasts);
        Assert.Equal(window.Object, w.Views.CurrentView);
        // With the pane folded, the same key now closes the window itself; the press before only
        // folded the pane.
        w.Ui.Press(Anatomy.Platform.Input.Key.Escape);
        w.Ui.Step(3);
        Assert.NotEqual(window.Object, w.Views.CurrentView);
    }

    [Fact]
    public void A_first_opening_lists_the_course_its_bar_marks_as_chosen()
    {
        using var w = new CourseWorld();
        ExamWindow.Open();
        // Nothing has been tapped, yet both chapters' coursewares are listed, so the opening
        // selection is the whole first course and not one chapter.
        w.Until(() => w.Shows("全身骨骼") && w.Shows("心"), "the first course's coursewares");
        Assert.Equal("系统解刨学", w.Views.Get<ExamWindow>(ExamWindow.Path)!.m_SubjectPath!.Value);
    }

    [Fact]
    public void Choosing_a_course_root_lists_the_whole_course_and_choosing_it_again_keeps_that_list()
    {
        using var w = new CourseWorld();
        ExamWindow.Open();
        w.Ui.Tap("Catalog");
        w.TapWhenShown("内脏学");
        w.Until(() => w.Shows("心"), "the chapter");
        w.Ui.Tap("系统解剖学");
        w.Until(() => w.Shows("全身骨骼") && w.Shows("心"), "the whole course");
        var window = w.Views.Get<ExamWindow>(ExamWindow.Path)!;
        var bar = window.m_systemTogSideBar!;
        // Single fails for none as well as for two, so this also catches the earlier chapter
        // staying marked after the root was chosen.
        Assert.Single(bar.catalogDatas, n => n.IsSelect);

        // The same root once more keeps its list as it stands and stays the one node chosen.
        var listed = window.subjectDatas.ToList();
        var chosen = bar.CurrentCatalogInfo;
        w.Ui.Tap("系统解剖学");
        w.Ui.Step(2);
        // The second tap must neither clear the selection nor replace the node: the same object
        // stays current and its toggle stays on.
        Assert.Same(chosen, bar.CurrentCatalogInfo);
        Assert.True(w.Ui.TryFind("系统解剖学")!.Object.GetComponentInParent<CatalogTog>()!.m_ClickTog!.IsOn);
        // The comparison is against a copy taken before the tap. Holding the window's own list
        // instead would compare it with itself and prove nothing.
        Assert.Equal(listed, window.subjectDatas);
        Assert.True(w.Shows("全身骨骼") && w.Shows("心"));
        Assert.Single(bar.catalogDatas, n => n.IsSelect);
    }

    [Fact]
    public void The_path_names_the_chosen_courses_own_module()
    {
        using var w = new CourseWorld();
        ExamWindow.Open();
        var window = w.Views.Get<ExamWindow>(ExamWindow.Path)!;
        w.Until(() => w.Shows("全身骨骼"), "the first course");
        w.Ui.Tap("Catalog");
        w.TapWhenShown("断层解剖学");
        w.Until(() => window.m_SubjectPath!.Value == "断层解刨学", "the sectional course's path");
        // A session of another module before changes nothing.
        GlobalVariableManager.Instance.SetInterfaceType(InterfaceType.RegionalAnatomy);
        w.Ui.Tap("系统解剖学");
        // The interface type was set to another module just before, so the expected text can only
        // come from the chosen course.
        w.Until(() => window.m_SubjectPath!.Value == "系统解刨学", "the systematic course's path");
    }
}
