/*
 * Walks through the course browser as a learner does, from a chapter to its coursewares and on to
 * the screen or popup that each type opens. OpenChapter builds a CourseWorld, opens a browser view
 * and taps a chapter; the tests then tap tabs and items and check which view is current. Lists,
 * covers and clips arrive over several frames, so w.Until or TapWhenShown must come before a check
 * or tap that depends on them. The popups are fetched by path from w.Views, so that their state
 * can be read directly.
 */
using System.Numerics;
using Anatomy.Learning.Course.Browser;
using Anatomy.Learning.Course.Links;
using Anatomy.Learning.Course.Popups;
using Anatomy.Platform.Audio;

namespace Anatomy.Tests.Course;

/// <summary>A learner walks from a chapter to a model, a picture, an audio clip and the sectional screen.</summary>
public class BrowserTests
{
    /// <summary>
    /// Opens the given browser for a product and enters a chapter. It returns once the chapter is
    /// tapped, possibly before its list has come, so callers wait for what they need. The caller
    /// disposes the world.
    /// </summary>
    private static CourseWorld OpenChapter(string chapter, long product = 1, string path = SystemAnatomyView_App.Path)
    {
        var w = new CourseWorld();
        w.Views.OpenView(path, new AnatomyModel(product));
        w.TapWhenShown(chapter);
        return w;
    }

    /// <summary>
    /// Finds the one active cell whose subject has this name. Single throws when there is none or
    /// more than one, so the item must be on screen first; inactive objects are left out.
    /// </summary>
    private static ContentOption_App Cell(CourseWorld w, string name) =>
        w
            .World.AllObjects(includeInactive: false)
            .Select(o => o.GetComponent<ContentOption_App>())
            .Single(c => c?.subjectData?.name == name)!;

    [Fact]
    public void A_model_courseware_opens_its_model_on_the_model_screen()
    {
        var w = new CourseWorld();
        using var _w = w;
        // The favourite is added before the browser opens, so that the cell has its star from the
        // start. That is why this test does not use OpenChapter.
        w.AddFavourite("骨骼收藏", 1000, 101, -1);
        w.Views.OpenView(SystemAnatomyView_App.Path, new AnatomyModel(1));
        w.TapWhenShown("运动系统");
        w.Until(() => w.Shows("全身骨骼"), "the model courseware");
        // A favourite shows its star; the model's box stands in for its cover only until the cover is in.
        var cell = Cell(w, "全身骨骼");
        Assert.True(cell._collectCheckmark!.Enabled);
        w.Until(() => cell._icon!.Sprite is not null, "the cover");
        // The box mark is checked only after the cover's sprite is in, since it is allowed to show
        // until then.
        Assert.False(cell._modelMark!.Enabled);
        w.Ui.SaveScreen("browser-chapter");
        w.Ui.Tap("全身骨骼");
        w.Until(() => w.Models.Count > 0, "the model open");
        Assert.Equal(["model 10000000 adjoin=True"], w.Models);
        Assert.Equal(ModelScreen.Path, w.Views.CurrentView?.Name);
        // The screen's own requests ask for this courseware's materials.
        Assert.Equal(1000, Anatomy.Frame.Host.AppManager.Instance.courseId);
        // The browser's page would cover the model.
        var browser = w.Views.Get<SystemAnatomyView_App>(SystemAnatomyView_App.Path)!;
        // The browser is switched off, not closed, so Escape can bring the same object back with
        // its chapter still open.
        Assert.False(browser.Object.ActiveSelf);
        w.Ui.Press(Anatomy.Platform.Input.Key.Escape);
        w.Until(() => browser.Object.ActiveSelf, "the browser again");
    }

    [Fact]
    public void A_model_cell_opens_in_its_own_module_whatever_the_last_session_was()
    {
        using var w = OpenChapter("运动系统");
        // Leaves the module set to regional anatomy, as an earlier session might. Opening the cell
        // must set it back to the browser's own module, system anatomy.
        Anatomy.Frame.Host.GlobalVariableManager.Instance.SetInterfaceType(
            Anatomy.Frame.Host.InterfaceType.RegionalAnatomy
        );
        w.TapWhenShown("全身骨骼");
        w.Until(() => w.Models.Count > 0, "the model open");
        Assert.Equal(["model 10000000 adjoin=True"], w.Models);
        Assert.Equal(
            Anatomy.Frame.Host.InterfaceType.SystemAnatomy,
            Anatomy.Frame.Host.GlobalVariableManager.Instance.InterfaceType
        );
    }

    [Fact]
    public void A_model_without_a_cover_shows_the_box_rather_than_a_blank_tile()
    {
        using var w = OpenChapter("内脏学");
        w.Until(() => w.Shows("心"), "the model courseware");
        w.Ui.Step(2);
        var cell = Cell(w, "心");
        // The mark depends on the type: a model shows the box and not the speaker of an audio
        // item.
        Assert.True(cell._modelMark!.Enabled && !cell._audioMark!.Enabled);
    }

    [Fact]
    public void The_tabs_offer_only_the_chapters_types_and_a_picture_opens_fitted()
    {
        using var w = OpenChapter("运动系统");
        // The chapter's tabs come with its list, which may take a frame after the first of them.
        w.Until(() => w.Shows("图片") && w.Shows("标本") && w.Shows("音频") && w.Shows("模型"), "the chapter's tabs");
        // This chapter has no videos, so their tab must be missing.
        Assert.False(w.Shows("视频"));
        w.Ui.Tap("图片");
        w.TapWhenShown("股骨图");
        var popup = w.Views.Get<PopupImageView_App>(PopupImageView_App.Path)!;
        // The fitted size needs the loaded sprite. Height is the limit here: 652 high gives 652 x
        // 40 / 80 = 326 wide, which is within 375.
        w.Until(() => popup.target!.Sprite is not null, "the picture");
        // 40 x 80 in a 375 x 652 frame: as wide as the frame, twice as high.
        Assert.Equal(
            new System.Numerics.Vector2(326, 652),
            ((Anatomy.Platform.UI.RectTransform)popup.target!.Object.Transform).SizeDelta
        );
        w.Ui.SaveScreen("popup-picture");
        // A tap closes the popup, and the browser becomes the current view again.
        w.Ui.Tap(new System.Numerics.Vector2(187, 400));
        Assert.Equal(SystemAnatomyView_App.Path, w.Views.CurrentView?.Name);
    }

    [Fact]
    public void The_picture_zooms_pans_only_after_every_finger_was_lifted_and_then_a_tap_closes_it()
    {
        using var w = OpenChapter("运动系统");
        // The picture tab may show before the chapter's list has come, and a tap then finds no pictures yet.
        w.Until(() => w.Shows("图片") && w.Shows("标本") && w.Shows("音频") && w.Shows("模型"), "the chapter's tabs");
        w.Ui.Tap("图片");
        w.TapWhenShown("股骨图");
        var popup = w.Views.Get<PopupImageView_App>(PopupImageView_App.Path)!;
        w.Until(() => popup.target!.Sprite is not null, "the picture");
        var picture = (Anatomy.Platform.UI.RectTransform)popup.target!.Object.Transform;
        var c = picture.ScreenRect().Center;
        var input = w.Ui.Input;
        // The fingers start 40 apart and end 120 apart, so the scale becomes 120 / 40 = 3. The
        // step between lets the popup take the starting distance before they move.
        input.FingerDown(11, c - new Vector2(20, 0));
        input.FingerDown(12, c + new Vector2(20, 0));
        w.Ui.Step();
        input.FingerMove(11, c - new Vector2(60, 0));
        input.FingerMove(12, c + new Vector2(60, 0));
        w.Ui.Step();
        Assert.Equal(3f, popup.scale, 3);

        // The finger left from the pinch neither pans nor closes.
        input.FingerUp(12, c + new Vector2(60, 0));
        w.Ui.Step();
        // The remaining finger now travels 100 pixels over five frames, far enough to count as a
        // pan if it were allowed to start one.
        var at = picture.AnchoredPosition;
        for (var i = 1; i <= 5; i++)
        {
            input.FingerMove(11, c + new Vector2(0, 20 * i));
            w.Ui.Step();
        }
        input.FingerUp(11, c + new Vector2(0, 100));
        w.Ui.Step(2);
        Assert.Equal(at, picture.AnchoredPosition);
        Assert.Equal(PopupImageView_App.Path, w.Views.CurrentView?.Name);

        // 326 x 652 three times over in a 375 x 652 frame; a drag on the dark page moves it too.
        w.Ui.Drag(new Vector2(5, 5), new Vector2(1000, 1000));
        // The long drag is stopped at the picture's edges: (978 - 375) / 2 = 301.5 across and
        // (1956 - 652) / 2 = 652 up.
        Assert.Equal(new Vector2(301.5f, 652), picture.AnchoredPosition);
        // Every finger is up by now, so a plain tap counts again and closes the popup.
        w.Ui.Tap(c);
        Assert.Equal(SystemAnatomyView_App.Path, w.Views.CurrentView?.Name);
    }

    [Fact]
    public void An_audio_item_plays_and_is_downloaded_once()
    {
        using var w = OpenChapter("运动系统");
        w.TapWhenShown("音频");
        w.Until(() => w.Shows("骨的讲解"), "the audio item");
        w.Ui.Step(2);
        // A sound has no cover; a speaker stands in for it, and no star as it is no favourite.
        var cell = Cell(w, "骨的讲解");
        Assert.True(cell._audioMark!.Enabled);
        Assert.False(cell._collectCheckmark!.Enabled);
        w.TapWhenShown("骨的讲解");
        var popup = w.Views.Get<PopupAudioView_App>(PopupAudioView_App.Path)!;
        w.Until(() => popup.source!.Clip is not null, "the clip");
        Assert.True(popup.source!.IsPlaying);
        var play = popup._windowPlayPauseTog!;
        // While playing, the toggle is on and shows its checkmark graphic in place of the tinted
        // one.
        Assert.True(play.IsOn && play.Checkmark!.Enabled && !play.Tinted!.Enabled);
        Assert.Equal("00:00", popup._windowCurrentTimeText!.Value);
        w.Ui.SaveScreen("popup-audio");
        // Kept to compare by reference after the popup has been closed and opened again.
        var clip = popup.source.Clip;
        w.Ui.Tap("Close");
        Assert.False(popup.source.IsPlaying);

        // Opened again, it plays the kept clip at once, with no second download.
        w.TapWhenShown("骨的讲解");
        // There is no wait for a download here: the clip has to be playing as soon as the item is
        // tapped.
        Assert.True(popup.source.IsPlaying);
        Assert.Same(clip, popup.source.Clip);
        // Single also checks that the store holds one entry, so opening the item twice did not add
        // another.
        Assert.Same(clip, Assert.Single(popup.audioClipTemp).Value);
    }

    [Fact]
    public void The_audio_plays_as_narration_a_held_slider_pauses_it_and_the_session_end_stops_it()
    {
        using var w = OpenChapter("运动系统");
        w.TapWhenShown("音频");
        w.TapWhenShown("骨的讲解");
        var popup = w.Views.Get<PopupAudioView_App>(PopupAudioView_App.Path)!;
        w.Until(() => popup.source?.IsPlaying == true, "the clip playing");
        var narration = Anatomy.Frame.Audio.AudioManager.Instance;
        Assert.Contains(Anatomy.Frame.Audio.AudioManager.Explanatory, narration.Playing);

        // The point is the middle of the slider in screen coordinates, so the press lands on the
        // slider itself.
        var slider = ((Anatomy.Platform.UI.RectTransform)popup._windowProgressSlider!.Object.Transform).ScreenRect();
        var at = new Vector2(slider.X + slider.Width * 0.5f, slider.Center.Y);
        w.Ui.Input.FingerDown(11, at);
        w.Ui.Step(2);
        // Holding the slider pauses the sound and turns the toggle off; letting go resumes both,
        // with no tap on the play button.
        Assert.False(popup.source!.IsPlaying);
        Assert.False(popup._windowPlayPauseTog!.IsOn);
        w.Ui.Input.FingerUp(11, at);
        w.Ui.Step(2);
        Assert.True(popup.source.IsPlaying);
        Assert.True(popup._windowPlayPauseTog.IsOn);

        // Clearing the host's cache stands for the end of the session. The popup is still open, so
        // the sound must be stopped by that call and not by closing.
        Anatomy.Frame.Host.AppManager.Instance.ClearCache();
        w.Ui.Step(2);
        Assert.False(popup.source.IsPlaying);
        Assert.DoesNotContain(Anatomy.Frame.Audio.AudioManager.Explanatory, narration.Playing);
    }

    [Fact]
    public void The_sectional_browser_enters_the_sectional_screen()
    {
        using var w = OpenChapter("头部", 3, SectionalAnatomyView.Path);
        // Chapter without materials: the empty text shows, and the button to the sectional screen
        // must work all the same.
        w.Until(() => w.Shows("暂无素材"), "the empty list");
        w.Ui.SaveScreen("browser-sectional-empty");
        w.Ui.Tap("进入断层");
        Assert.Equal(SectionalAnatomyView.SectionalScreen, w.Views.CurrentView?.Name);
        Assert.False(w.Views.Get(SectionalAnatomyView.Path)!.ActiveSelf);
    }

    [Fact]
    public void A_sectional_courseware_opens_its_slices_not_the_body()
    {
        using var w = OpenChapter("全身", 3, SectionalAnatomyView.Path);
        w.TapWhenShown("全身断层");
        w.Until(() => w.Views.CurrentView?.Name == SectionalAnatomyView.SectionalScreen, "the sectional screen");
        // Models records each model opened. An empty list shows that the courseware went to the
        // slices and not also to the model screen.
        Assert.Empty(w.Models);
    }

    /// <summary>
    /// Each case gives the tab, the item and the popup expected. Videos and animations share one
    /// popup, while documents have their own.
    /// </summary>
    [Theory]
    [InlineData("视频", "心的跳动", PopupVideoView_App.Path)]
    [InlineData("课件", "心的课件", PopupCoursewareView_App.Path)]
    [InlineData("动画", "心的动画", PopupVideoView_App.Path)]
    public void A_video_a_document_and_an_animation_open_their_popups(string tab, string item, string popup)
    {
        using var w = OpenChapter("内脏学");
        w.TapWhenShown(tab);
        w.TapWhenShown(item);
        Assert.Equal(popup, w.Views.CurrentView?.Name);
        // The popup shows the item's name as well, so it was opened for the item that was tapped.
        Assert.True(w.Shows(item));
        w.Ui.SaveScreen("popup-" + popup);
        w.Ui.Tap("Close");
        Assert.Equal(SystemAnatomyView_App.Path, w.Views.CurrentView?.Name);
    }
}
