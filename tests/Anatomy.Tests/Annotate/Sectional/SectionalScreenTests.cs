/*
 * Drives the sectional screen with simulated taps, typing and key presses, then compares its
 * widgets with the state held by FaultOperatingManager.Instance. A SectionalRig comes first,
 * because it supplies the world in which the driver, the manager and the view work. Three tests
 * give the manager a FakeSlices source and build the view from its template, while the wide window
 * test lets the rig open the screen. Input takes effect over frames, so checks of pictures,
 * requests and layout follow a few steps of the driver.
 */
using Anatomy.Annotate.Sectional.Screen;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Testing;
using Anatomy.Tests.Server;

namespace Anatomy.Tests.Annotate.Sectional;

public sealed class SectionalScreenTests
{
    [Fact]
    public void A_learner_steps_planes_and_slices_and_a_missing_slice_shows_the_empty_state()
    {
        using var s = new SectionalRig();
        var ui = new UiDriver(s.World);
        var slices = new FakeSlices();
        // The last of the nine coronal slices has no package, so reaching it must show the empty
        // text instead of a picture.
        slices.Missing.Add("1_6_9");
        var state = FaultOperatingManager.Instance;
        state.SliceSource = slices;
        state.FetchSlice();
        var view = FaultOperatingTemplate.Build(null).GetComponent<FaultOperatingView>()!;
        ui.Step(3);
        Assert.NotNull(view.sectionImage.Sprite);
        ui.SaveScreen("FaultOperatingView");

        ui.Tap("冠状面");
        ui.Step(3);
        // A requested name is sex, plane and slice joined by underscores: 1 for the man, 6 for
        // coronal, 2 for the slice that plane starts on. The last entry of Asked is the newest
        // request.
        Assert.Equal((FaultType.Coronal, "1_6_2"), (state.faultType, slices.Asked[^1]));
        // One assertion covers both texts: if the field does not read 2, the left side becomes an
        // empty string and cannot equal "/9".
        Assert.Equal("/9", view.sliceInput.Text == "2" ? view.sliceMaxText.Value : "");

        // A number above the range is brought down to the last slice rather than refused: 99
        // becomes 9, which is also the missing one.
        Type(ui, view.sliceInput, "99");
        ui.Step(3);
        Assert.Equal(("9", "1_6_9"), (view.sliceInput.Text, slices.Asked[^1]));
        Assert.True(view.emptyText.Object.ActiveInTree);

        // Zero is refused, unlike 99: the dialog opens and the coronal index stays at 9.
        Type(ui, view.sliceInput, "0");
        Assert.NotNull(s.OpenTip);
        Assert.Equal(9, state.coronalIndex);
        ui.Tap("取消");
        // The field shows the slice on screen, not the number refused.
        Assert.Equal(("9", null), (view.sliceInput.Text, s.OpenTip));

        ui.Tap("矢状面");
        // A negative number is raised to the first slice, so -4 asks for 1_7_1. That slice exists,
        // and the empty text must go away again.
        Type(ui, view.sliceInput, "-4");
        ui.Step(3);
        Assert.Equal((1, "1_7_1"), (state.sagittalIndex, slices.Asked[^1]));
        Assert.False(view.emptyText.Object.ActiveInTree);

        // Changing the sex swaps only the first part of the name; plane 7 and slice 1 are kept.
        ui.Tap("女");
        ui.Step(3);
        Assert.Equal("2_7_1", slices.Asked[^1]);
    }

    [Fact]
    public void In_a_wide_window_the_slice_takes_its_room_and_the_page_buttons_page_what_shows()
    {
        using var s = new SectionalRig();
        var ui = new UiDriver(s.World, 1280, 720);
        var view = s.OpenScreen(ui);
        ui.Tap("标注表");
        ui.Step(4);
        Assert.True(view.InLabelMode);
        // The picture meets its frame on one side at least, and the frame spans the room above the list.
        var (picture, frame) = (view.sectionImage.Rect.ScreenRect(), view.maxShow.ScreenRect());
        // A fit that keeps the picture's proportions fills the frame's width or its height, seldom
        // both, so either will do. One pixel is allowed for rounding.
        Assert.True(picture.Width >= frame.Width - 1 || picture.Height >= frame.Height - 1, $"{picture} in {frame}");
        Assert.True(frame.Width > 1000 && frame.Height > 250, $"label mode's frame {frame}");
        // A narrower window fits it again, within the window and above the list.
        var window = Anatomy.Platform.Scene.Screen.Of(s.World);
        (window.Width, window.Height) = (375, 812);
        // The new window size reaches the rectangles only when the layout runs, so both are
        // measured again after these steps.
        ui.Step(4);
        (picture, frame) = (view.sectionImage.Rect.ScreenRect(), view.maxShow.ScreenRect());
        var list = ((Anatomy.Platform.UI.RectTransform)view.listView.Object.Transform).ScreenRect();
        Assert.True(picture.Width >= frame.Width - 1 || picture.Height >= frame.Height - 1, $"{picture} in {frame}");
        // Screen y grows upwards here: the picture's lower edge has to lie at or above the list's
        // upper edge, again within a pixel.
        Assert.True(
            picture.X >= 0 && picture.XMax <= 375 && picture.Y >= list.YMax - 1,
            $"{picture} out of its room above {list}"
        );
        ui.Press(Anatomy.Platform.Input.Key.Escape);
        ui.Step(3);

        // Paging a hidden radiological series shows nothing: the buttons come with the comparison.
        Assert.False(ui.TryFind("下一张")?.Object.ActiveInTree ?? false);
        // Tapped by position, as the lookup by caption used for the other buttons is not used for
        // this toggle.
        ui.Tap(view.showShadow.Rect.ScreenRect().Center);
        ui.Step(3);
        var first = view.shadowImage.Sprite;
        ui.Tap("下一张");
        ui.Step(2);
        // Sprites are compared by reference, so the page must have put another sprite in place,
        // not merely redrawn the first.
        Assert.NotSame(first, view.shadowImage.Sprite);
    }

    [Fact]
    public void A_rail_folds_its_tools_away_and_opening_either_side_panel_raises_its_event()
    {
        using var s = new SectionalRig();
        var ui = new UiDriver(s.World);
        FaultOperatingManager.Instance.SliceSource = new FakeSlices();
        var view = FaultOperatingTemplate.Build(null).GetComponent<FaultOperatingView>()!;
        ui.Step(3);
        var opened = new List<string>();
        // Named local functions give the removal below the same handlers to take off again. The
        // events are static, so a handler left on them would outlive this test and hear the panels
        // of later ones.
        void Left() => opened.Add("left");
        void Right() => opened.Add("right");
        FaultOperatingView.OnLeftExtendOpen += Left;
        FaultOperatingView.OnRightExtendOpen += Right;
        try
        {
            // The rail starts open: the first fold closes it and the second opens it. Only opening
            // raises the event, hence the empty list between the two.
            Fold(ui, view.rightRail);
            Assert.False(ui.TryFind("导航")?.Object.ActiveInTree ?? false);
            Assert.Empty(opened);
            Fold(ui, view.rightRail);
            Assert.True(ui.Find("导航").Object.ActiveInTree);
            Fold(ui, view.leftRail);
            Fold(ui, view.leftRail);
            // Two folds on each rail give one entry each, in the order the rails were opened.
            Assert.Equal(["right", "left"], opened);
            Assert.True(ui.Find("重置").Object.ActiveInTree);
        }
        finally
        {
            FaultOperatingView.OnLeftExtendOpen -= Left;
            FaultOperatingView.OnRightExtendOpen -= Right;
        }
    }

    [Fact]
    public void On_the_dark_background_the_back_arrow_and_the_rails_chevrons_turn_light()
    {
        using var s = new SectionalRig();
        var ui = new UiDriver(s.World);
        FaultOperatingManager.Instance.SliceSource = new FakeSlices();
        var view = FaultOperatingTemplate.Build(null).GetComponent<FaultOperatingView>()!;
        ui.Step(3);
        // The icons are collected once, before the background changes, so the loop checks that
        // these same graphics are recoloured.
        Anatomy.Platform.UI.Graphics.Graphic[] inks =
        [
            view.closeBtn.Tinted!,
            view.leftPanelTog.ChevronIcon!,
            view.rightPanelTog.ChevronIcon!,
        ];
        // The background button toggles: the first tap makes the page dark and the second makes it
        // light again.
        foreach (var dark in new[] { true, false })
        {
            ui.Tap("背景");
            // Light ink on the dark page, dark ink on the light one.
            Assert.All(inks, g => Assert.Equal(dark, g.Color.R > 0.8f));
        }
    }

    /// <summary>
    /// Finds the rail's chevron by its object name and taps its centre, which toggles the rail. The
    /// steps before the tap let the layout settle so that the centre is current, and those after it
    /// let the fold take effect. First throws if the rail has no chevron.
    /// </summary>
    private static void Fold(UiDriver ui, Anatomy.Platform.UI.Kit.Rail rail)
    {
        var chevron = rail
            .Object.Transform.SelfAndDescendants()
            .OfType<Anatomy.Platform.UI.RectTransform>()
            .First(t => t.Object.Name == Anatomy.Platform.UI.Kit.RailFold.ChevronName);
        ui.Step(2);
        ui.Tap(chevron.ScreenRect().Center);
        ui.Step(2);
    }

    /// <summary>
    /// Replaces the field's text as a learner would and commits it with Enter. The field is emptied
    /// first, or the typed characters would join the old number: 99 typed after 2 could read 299.
    /// Callers that expect a new slice step further for it to load.
    /// </summary>
    private static void Type(UiDriver ui, InputField field, string text)
    {
        field.Focus();
        field.Text = "";
        ui.Type(text);
        ui.Press(Anatomy.Platform.Input.Key.Enter);
        ui.Step();
    }
}
