/*
 * Opens popups through the world's view manager and checks how they close, follow a player and lay
 * out pages. No real player or document is needed: the tests call `OnFirstFrame`, `OnProgress`,
 * `OnPause` and `OnStart` themselves, and pass textures straight to `CreatPPTImages`. After an
 * opening or a layout change the interface is stepped twice before sizes or states are read.
 */
using Anatomy.Learning.Course.Popups;
using Anatomy.Learning.Course.Records;
using Anatomy.Learning.Course.Records.Config;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.UI;

namespace Anatomy.Tests.Course;

/// <summary>
/// The shells of the document and video popups: courseware pages are fitted to the page area, and a player's reports
/// drive the video popup's switch, progress and times.
/// </summary>
public class PlayerPopupTests
{
    [Theory]
    [InlineData(PopupAudioView_App.Path)]
    [InlineData(PopupVideoView_App.Path)]
    [InlineData(PopupCoursewareView_App.Path)]
    [InlineData(PopupResView_App.Path)]
    public void A_tap_on_the_shade_above_a_media_sheet_closes_it(string path)
    {
        using var w = new CourseWorld();
        var item = new SubjectData { name = "骨的讲解", resPath = "missing.wav" };
        // The resource popup takes a `PopupResModel`, the other three a `PopupModel`, so the path
        // decides which model is passed.
        if (path == PopupResView_App.Path)
            w.Views.OpenView(path, new PopupResModel(false, DisplayType.Audio, 0, 101, 1000), hide: true);
        else
            w.Views.OpenView(path, new PopupModel(item, DisplayType.HumanBody), hide: true);
        w.Ui.Step(2);
        var popup = w.Views.Get(path)!;
        Assert.True(popup.ActiveSelf);

        // The sheet rises from the bottom; near the top is only shade.
        var size = Anatomy.Platform.Scene.Screen.Of(w.World);
        // Y counts up from the bottom of the screen, so `Height - 30` lies 30 px below the top
        // edge.
        w.Ui.Tap(new System.Numerics.Vector2(size.Width / 2f, size.Height - 30));
        w.Ui.Step(2);
        Assert.False(popup.ActiveSelf, "the popup stays up");
        // Closing has two effects to check: the popup's object is inactive, and the view manager
        // no longer reports that path as current.
        Assert.NotEqual(path, w.Views.CurrentView?.Name);
    }

    [Fact]
    public void A_players_reports_drive_the_video_switch_progress_and_times()
    {
        using var w = new CourseWorld();
        var item = new SubjectData { name = "骨的发生", resPath = "https://media.example/bone.mp4?sign=1" };
        w.Views.OpenView(PopupVideoView_App.Path, new PopupModel(item, DisplayType.Video), hide: true);
        w.Ui.Step(2);
        var popup = w.Views.Get<PopupVideoView_App>(PopupVideoView_App.Path)!;
        // The query part is cut from the address: `bone.mp4?sign=1` is kept as `bone.mp4`.
        Assert.Equal("https://media.example/bone.mp4", popup._videoUrl);
        Assert.True(w.Shows("骨的发生"));

        // The first frame brings the length in seconds, and 75 becomes 01:15. Progress brings a
        // fraction and a position, here consistent with that length: 30 / 75 = 0.4.
        popup.OnFirstFrame(75);
        popup.OnProgress(0.4f, 30);
        Assert.Equal("01:15", popup.totalTimeLabel!.Value);
        Assert.Equal("00:30", popup.currentTimeLabel!.Value);
        Assert.Equal(0.4f, popup.progressSlider!.Value, 3);
        // Progress while paused means the player runs: the switch follows.
        Assert.True(popup.playTog!.IsOn);
        popup.OnPause();
        Assert.False(popup.playTog.IsOn);
        // `Tinted` is enabled while the switch is off and disabled while it is on, so both have to
        // follow the player's reports together.
        Assert.True(popup.playTog.Tinted!.Enabled);
        popup.OnStart();
        Assert.True(popup.playTog.IsOn && !popup.playTog.Tinted.Enabled);
        w.Ui.SaveScreen("popup-video");
    }

    [Fact]
    public void Pages_fit_the_area_by_width_or_by_height_and_a_new_opening_starts_empty()
    {
        using var w = new CourseWorld();
        var item = new SubjectData { name = "骨的讲解", resPath = "missing.pdf" };
        w.Views.OpenView(PopupCoursewareView_App.Path, new PopupModel(item, DisplayType.CourseWare), hide: true);
        w.Ui.Step(2);
        var popup = w.Views.Get<PopupCoursewareView_App>(PopupCoursewareView_App.Path)!;
        var area = popup.contentScrollTran!.Size;
        // The expected page sizes below are fractions of this area, so an area of zero size would
        // make those comparisons meaningless.
        Assert.True(area.X > 0 && area.Y > 0);

        // An empty list of pages counts as not loaded yet: the loading text stays and no page is
        // made.
        popup.CreatPPTImages([]);
        Assert.True(popup.loadingText!.Object.ActiveSelf);
        Assert.Empty(popup.pptPart!.Children);

        // A wide page takes the area's width; a tall one the area's height.
        popup.CreatPPTImages([new Texture2D(400, 100), new Texture2D(100, 400)]);
        w.Ui.Step(2);
        var pages = popup.pptPart.Children.Cast<RectTransform>().ToArray();
        Assert.Equal(2, pages.Length);
        // The 400 by 100 page is scaled to the area's width, so its height is a quarter of that
        // width. The 100 by 400 page is scaled to the area's height, which makes its width a
        // quarter of that height, as `AutoSize` confirms.
        Assert.Equal(area.X / 4, pages[0].Size.Y, 1);
        Assert.Equal(area.Y, pages[1].Size.Y, 1);
        Assert.Equal(area.Y / 4, popup.AutoSize(new Texture2D(100, 400)).X, 1);
        Assert.False(popup.loadingText.Object.ActiveSelf);
        Assert.Equal(1, popup.contentScrollbar!.VerticalFraction, 2);
        w.Ui.SaveScreen("courseware-pages");

        popup.CloseView();
        w.Views.OpenView(PopupCoursewareView_App.Path, new PopupModel(item, DisplayType.CourseWare), hide: true);
        w.Ui.Step(2);
        // `popup` is still the reference taken at the first opening, so this shows that the same
        // instance drops its old pages and shows the loading text again.
        Assert.Empty(popup.pptPart.Children);
        Assert.True(popup.loadingText.Object.ActiveSelf);
    }
}
