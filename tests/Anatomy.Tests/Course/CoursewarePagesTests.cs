/*
 * Feeds textures straight into the courseware popup and checks how each page is scaled, when the
 * loading text shows, and that closing and reopening clears the pages. No document is decoded: the
 * pages are handed over by direct calls to CreatPPTImages, and frames are stepped in between so
 * that sizes are laid out before they are read.
 */
using Anatomy.Learning.Course.Popups;
using Anatomy.Learning.Course.Records;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.UI;

namespace Anatomy.Tests.Course;

/// <summary>The courseware popup shows page pictures one under another, each fitted to the page area.</summary>
public class CoursewarePagesTests
{
    [Fact]
    public void Pages_fit_the_area_by_width_or_by_height_and_a_new_opening_starts_empty()
    {
        using var w = new CourseWorld();
        // The path names a file the course does not have, so the pages seen below come only from
        // the test's own calls.
        var item = new SubjectData { name = "骨的讲解", resPath = "missing.pdf" };
        w.Views.OpenView(PopupCoursewareView_App.Path, new PopupModel(item, DisplayType.CourseWare), hide: true);
        w.Ui.Step(2);
        var popup = w.Views.Get<PopupCoursewareView_App>(PopupCoursewareView_App.Path)!;
        var area = popup.contentScrollTran!.Size;
        Assert.True(area.X > 0 && area.Y > 0);

        // An empty set of pages counts as not loaded yet: no child is made and the loading text
        // stays.
        popup.CreatPPTImages([]);
        Assert.True(popup.loadingText!.Object.ActiveSelf);
        Assert.Empty(popup.pptPart!.Children);

        // A wide page takes the area's width; a tall one the area's height.
        popup.CreatPPTImages([new Texture2D(400, 100), new Texture2D(100, 400)]);
        w.Ui.Step(2);
        var pages = popup.pptPart.Children.Cast<RectTransform>().ToArray();
        Assert.Equal(2, pages.Length);
        // The 400 by 100 page takes the full width, so its height is area.X * 100 / 400, a quarter
        // of the width. The 100 by 400 page takes the full height, and its width is a quarter of
        // that.
        Assert.Equal(area.X / 4, pages[0].Size.Y, 1);
        Assert.Equal(area.Y, pages[1].Size.Y, 1);
        Assert.Equal(area.Y / 4, popup.AutoSize(new Texture2D(100, 400)).X, 1);
        Assert.False(popup.loadingText.Object.ActiveSelf);
        Assert.Equal(1, popup.contentScrollbar!.VerticalNormalizedPosition, 2);
        w.Ui.SaveScreen("courseware-pages");

        // The checks after reopening read the popup object fetched at the first opening, so they
        // cover leftovers in the view that was closed.
        popup.CloseView();
        w.Views.OpenView(PopupCoursewareView_App.Path, new PopupModel(item, DisplayType.CourseWare), hide: true);
        w.Ui.Step(2);
        Assert.Empty(popup.pptPart.Children);
        Assert.True(popup.loadingText.Object.ActiveSelf);
    }
}
