/*
 * Runs the resource popup against the local server and follows what it lists through the texts on
 * screen. Lists arrive some time after an opening or a tab tap, so the tests wait with `Until`
 * before they assert that other texts are absent. The last test needs no world, as it calls the
 * static `TypeIsEquals` directly.
 */
using Anatomy.Frame.Utility;
using Anatomy.Learning.Course.Popups;
using Anatomy.Learning.Course.Records;

namespace Anatomy.Tests.Course;

/// <summary>The resources of a courseware, by material type, from the local server.</summary>
public class PopupResTests
{
    [Fact]
    public void Related_resources_open_on_the_first_tab_and_each_tab_lists_its_own_type()
    {
        using var w = new CourseWorld();
        w.Views.OpenView(PopupResView_App.Path, new PopupResModel(true, DisplayType.No, 0, 101, 1000), hide: true);
        w.Until(() => w.Shows("股骨图"), "the pictures");
        Assert.True(w.Shows("关联素材"));
        Assert.False(w.Shows("肱骨标本") || w.Shows("骨的讲解"));
        var popup = w.Views.Get<PopupResView_App>(PopupResView_App.Path)!;
        // The label colour marks the chosen tab: the first one has #2C6BFF while chosen and
        // #727E96 after another tab is tapped.
        Assert.Equal(AppUtil.StringToColor("#2C6BFF"), popup.pageTypeList[0].label!.Color);
        w.Ui.SaveScreen("popup-resources");

        w.Ui.Tap("标本");
        // The wait needs both conditions, since the new list must replace the pictures and not
        // merely add to them.
        w.Until(() => w.Shows("肱骨标本") && !w.Shows("股骨图"), "the specimens");
        Assert.Equal(AppUtil.StringToColor("#727E96"), popup.pageTypeList[0].label!.Color);
        w.Ui.Tap("切片");
        w.Until(() => w.Shows("暂无素材"), "no sections");
        // A side panel of the model screen opening closes the popup.
        w.World.Static<Anatomy.Viewer.Views.ModelScreen.ModelScreenEvents>().OnLeftExtendOpen?.Invoke();
        Assert.NotEqual(PopupResView_App.Path, w.Views.CurrentView?.Name);
        // Closing must also take the popup's handler off this event. A handler left behind would
        // keep reacting to side panels after the popup is gone.
        Assert.Null(w.World.Static<Anatomy.Viewer.Views.ModelScreen.ModelScreenEvents>().OnLeftExtendOpen);
    }

    [Fact]
    public void One_type_shows_no_tabs_and_a_failed_request_an_empty_list()
    {
        using var w = new CourseWorld();
        w.Views.OpenView(PopupResView_App.Path, new PopupResModel(false, DisplayType.Audio, 0, 101, 1000), hide: true);
        w.Until(() => w.Shows("骨的讲解"), "the audio clip");
        Assert.False(w.Shows("图片"));
        w.Ui.Tap("Close");
        // The last two numbers are 0 and 999999 where the other openings pass 101 and 1000. The
        // popup must then end on its empty note, with the type's title still showing.
        w.Views.OpenView(PopupResView_App.Path, new PopupResModel(false, DisplayType.Video, 0, 0, 999999), hide: true);
        w.Until(() => w.Shows("暂无素材"), "the empty list");
        Assert.True(w.Shows("视频"));
    }

    /// <summary>
    /// The server's number decides the match: 6 fits `Picture` but not `Specimen`. -1 is a real
    /// value that matches `HumanBody`, while null does not match `Picture`.
    /// </summary>
    [Theory]
    [InlineData(48, DisplayType.Specimen, true)]
    [InlineData(32, DisplayType.Section, true)]
    [InlineData(6, DisplayType.Picture, true)]
    [InlineData(-1, DisplayType.HumanBody, true)]
    [InlineData(6, DisplayType.Specimen, false)]
    [InlineData(10, DisplayType.Anims3d, false)]
    [InlineData(null, DisplayType.Picture, false)]
    public void Server_types_match_their_material_type(int? server, DisplayType type, bool equal) =>
        Assert.Equal(equal, PopupResView_App.TypeIsEquals(server, type));
}
