/*
 * Drives the model screen through its own captions and controls, then checks the result in the
 * viewer, the part card, the camera and the messages to the host. Each test builds its own
 * ScreenRig, so no selection, mode or debounce time carries over. Taps on parts are followed by a
 * few UI steps before the card is read, since it catches up with the selection over frames.
 */
using Anatomy.Annotate.Dimensions;
using Anatomy.Platform.Rendering;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Selection;
using Anatomy.Viewer.Views.ModelScreen;
using Anatomy.Viewer.Views.StructureTree;

namespace Anatomy.Tests.Viewer.Views;

public sealed class ModelScreenTests
{
    [Fact]
    public void AModelWhoseOnlyNodeIsAMeshKeepsThatPartUnderItsOwnName()
    {
        using var s = new ScreenRig(model: Fixtures.OrganModel.Glb("Heart"));
        Assert.Equal(["Heart"], s.Rig.Shown);
        s.Rig.TapPart("Heart");
        s.Ui.Step(2);
        // The Chinese name comes from the section table, so this also shows that the mesh's name
        // was matched to its table row.
        Assert.Equal("Heart中", s.Screen.modelTool.m_Controls.nameCN.Value);
    }

    [Fact]
    public void GuardedToolsWantALoginAndShareOneDebounce()
    {
        using (var guest = new ScreenRig(loggedIn: false))
        {
            guest.Tap("拼图");
            Assert.Contains("login", guest.Actions);
            Assert.False(guest.Rig.Viewer.PuzzleMode);
            // A tap refused for want of a login leaves the time untouched, so it does not start
            // the debounce interval.
            Assert.Equal(float.NegativeInfinity, guest.Screen.lastClickTime);
        }
        using var s = new ScreenRig();
        var puzzles = 0;
        s.Rig.Viewer.PuzzleStarted += _ => puzzles++;
        s.Tap("拼图");
        // Ends the puzzle so that the next tap can be ignored only because of the debounce, not
        // because a puzzle is still running.
        s.Rig.Viewer.OnEndPuzzle();
        // Reset is not debounced and does not restart the interval; a second puzzle within the second is ignored.
        s.Tap("重置", afterSeconds: 0.3f);
        // Falls about 0.3 + 0.3 = 0.6 s after the first puzzle tap, inside the interval, so the
        // count stays at 1.
        s.Tap("拼图", afterSeconds: 0.3f);
        Assert.Equal(1, puzzles);
        s.Rig.Viewer.OnEndPuzzle();
        // The wait of 1.1 s alone exceeds the interval, so this tap counts whichever earlier tap
        // it is measured from.
        s.Tap("拼图", afterSeconds: 1.1f);
        Assert.Equal(2, puzzles);
    }

    [Fact]
    public void ThePartCardShowsTheSelectionAndItsToolsActOnIt()
    {
        using var s = new ScreenRig();
        var card = s.Screen.modelTool;
        Assert.Equal(0, card.m_CanvasGroup.Alpha);
        s.Rig.TapPart("Heart");
        s.Ui.Step(2);
        Assert.Equal(1, card.m_CanvasGroup.Alpha);
        Assert.Equal("Heart中", card.m_Controls.nameCN.Value);
        // The description stays disabled until the card is expanded, even though a part is already
        // selected.
        Assert.False(card.m_Controls.info.Enabled);
        s.Ui.Tap(card.m_Controls.expand.Rect.ScreenRect().Center);
        Assert.True(card.m_Controls.info.Enabled);

        // Fade, then hide the same part: the fade is undone and its toggle goes off.
        s.Tap("变淡");
        Assert.True(s.Rig.Part("Heart").IsThinning);
        s.Tap("隐藏");
        Assert.False(s.Rig.Part("Heart").IsThinning);
        Assert.False(card.m_ThinSelectToggle.IsOn);
        Assert.DoesNotContain("Heart", s.Rig.Shown);

        // Leaves both a hidden part and multiple mode in force, so that the reset below has each
        // of them to undo.
        s.Tap("多选");
        Assert.Equal(OperationMode.MultipleMode, s.Rig.Viewer.CurrentOperationMode);
        s.Tap("重置");
        Assert.Contains("Heart", s.Rig.Shown);
        Assert.False(card.m_HideSelectToggle.IsOn || card.m_MultipeToggle.IsOn);
        Assert.Equal(0, card.m_CanvasGroup.Alpha);
    }

    [Fact]
    public void TheDyeStripPicksItsColumnAndHidingTheCardPutsItAway()
    {
        using var s = new ScreenRig();
        s.Rig.TapPart("Heart");
        s.Ui.Step(2);
        var card = s.Screen.modelTool;
        s.Tap("染色");
        Assert.True(card.m_ColorToolCanvasGroup.Object.ActiveSelf);
        var colours = card.BrushColor;
        // The strip's position runs from 0 to 1: the middle must give index Count / 2, and 1 must
        // give the last column rather than one past the end.
        card.DyeColor(0.5f);
        Assert.Equal(colours[colours.Count / 2].R, card.useColor.R);
        card.DyeColor(1);
        Assert.Equal(colours[^1].G, card.useColor.G);
        // Clears the selection through the viewer, not the card, so the card has to notice it and
        // switch its dye toggle off.
        s.Rig.Viewer.CancelSelectModel();
        s.Ui.Step();
        Assert.False(card.m_DyeToggle.IsOn);
        Assert.False(card.m_ColorToolCanvasGroup.Object.ActiveSelf);
    }

    [Fact]
    public void TheSexSwitchShowsTheOtherBodyAndAnOpenSetsItQuietly()
    {
        using var s = new ScreenRig();
        Assert.Contains("Prostate", s.Rig.Shown);
        s.Tap("女");
        Assert.Contains("Uterus", s.Rig.Shown);
        Assert.DoesNotContain("Prostate", s.Rig.Shown);
        // Part 4 is female only and part 1 belongs to both sexes, so after this open the switch
        // must stand at index 1.
        s.Rig.Open(s.Rig.Viewer.OpenModel([4, 1], isAdjoin: false));
        Assert.Equal(1, s.Screen.gender.Selected);
    }

    [Fact]
    public void BackgroundTurnsTheRailsDarkAndTheCatalogNarrowsTheCameraUntilAPanelOpens()
    {
        using var s = new ScreenRig();
        s.Tap("背景");
        Assert.True(CameraController.Instance.BgBlack);
        Assert.True(s.Screen.leftRail.Dark);

        s.Tap("目录");
        var tree = s.View<ModelCatalogView>()!;
        Assert.True(tree.Object.ActiveSelf);
        var band = CameraController.Instance.MainCamera!.Rect;
        // With the tree open the camera draws from 378 / 812, about 0.466, over a height of 1 -
        // 470 / 812, about 0.421. That leaves 92 of the 812 units free above it. The last argument
        // compares to three decimals.
        Assert.Equal(378f / 812, band.Y, 3);
        Assert.Equal(1 - 470f / 812, band.Height, 3);
        Assert.False(s.Screen.closedBtn.Object.ActiveSelf);

        // Opening the tool panel closes the tree, and the camera must get its full viewport back
        // rather than keep the narrow band.
        s.Screen.rightExtendToggle.IsOn = true;
        s.Ui.Step();
        Assert.False(tree.Object.ActiveSelf);
        Assert.Equal(Rect.Unit, CameraController.Instance.MainCamera!.Rect);
    }

    [Fact]
    public void AFoldedRailKeepsItsChevronAndHiddenToolsLeaveNoGap()
    {
        using var s = new ScreenRig();
        var rail = (Anatomy.Platform.UI.RectTransform)s.Screen.rightRail.Object.Transform;
        // The information and adjacency tools are hidden: seven of nine are offered.
        Assert.Equal(7 * 49 + 36, rail.SizeDelta.Y);
        s.Screen.rightExtendToggle.IsOn = false;
        s.Ui.Step();
        // Folding takes the tools away but not the toggle, which has to stay tappable for the next
        // step to unfold the rail.
        Assert.Null(s.Ui.TryFind("目录"));
        s.Ui.Tap(s.Screen.rightExtendToggle.Rect.ScreenRect().Center);
        s.Ui.Step();
        Assert.NotNull(s.Ui.TryFind("目录"));
    }

    [Fact]
    public void AFavouriteWithNothingShownIsRefusedWithAToast()
    {
        using var s = new ScreenRig();
        // Empties the shown parts before the tap; the refusal is then read from the toast messages
        // recorded by the host.
        s.Rig.Viewer.ClosedOrShowOtherModel(false);
        s.Rig.Viewer.HideAllModel();
        s.Rig.Viewer.ShowModel([]);
        s.Tap("收藏");
        Assert.Contains(ModelDisplayView.NoModel, s.Rig.Toasts);
    }

    [Fact]
    public void BackClosesTheAnnotationListFirstThenTheViewerAndHandsBackToTheHost()
    {
        using var s = new ScreenRig();
        DimensionTemplates.Register(s.World);
        var screen = s.Screen;
        s.Tap("标注表");
        var marks = DimensionManager_App.Instance;
        Assert.True(marks.ListIsOpen());
        Assert.False(screen.IsToolShown(screen.catalogBtn));

        // The first close is used up by the annotation list: the screen stays active, its tools
        // return, and the host hears nothing yet.
        screen.CloseView();
        s.Ui.Step(2);
        Assert.False(marks.ListIsOpen());
        Assert.True(screen.Object.ActiveSelf);
        Assert.True(screen.IsToolShown(screen.catalogBtn) && screen.closedBtn.Object.ActiveSelf);
        Assert.DoesNotContain("finishVexel", s.Actions);

        // With the list already closed, the same request now hides the screen and tells the host
        // that the viewer is finished.
        s.Tap("Back");
        Assert.Contains("finishVexel", s.Actions);
        Assert.False(screen.Object.ActiveSelf);
    }
}
