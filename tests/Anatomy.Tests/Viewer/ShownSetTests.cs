/*
 * Checks the operations that act on the set of shown parts: fading, hiding, adding, removing,
 * resetting, and saving and restoring a snapshot. The viewer keeps lists of selected, faded and
 * hidden parts beside the state held by each part, and many assertions compare the two. In the
 * fade and hide calls false applies the effect and true undoes it. The selection decides which
 * parts count as selected and which as the others, so it has to be made before these calls.
 */
using System.Numerics;
using Anatomy.Viewer.Parts;

namespace Anatomy.Tests.Viewer;

/// <summary>The tool card's fade and hide, the trees' add and remove, the reset and the annotation snapshot.</summary>
public sealed class ShownSetTests
{
    [Fact]
    public void Fading_the_selection_then_the_others_and_undoing_the_second()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        rig.TapPart("Heart");
        rig.Viewer.ThinningOrShowSelectModel(false);
        rig.Viewer.ThinningOrShowOtherModel(false);
        Assert.All(rig.Viewer.GetShowModelSplit(), s => Assert.True(s.IsThinning));
        // Undoing the fade of the others must leave the selected part alone: Heart stays on the
        // fade list and keeps its faded state.
        rig.Viewer.ThinningOrShowOtherModel(true);
        Assert.Equal(["Heart"], rig.Viewer.FadedModels.Select(s => s.Name));
        Assert.Equal(ObjShowState.SelectedThinning, rig.Part("Heart").objState);
        Assert.Equal(ObjShowState.Default, rig.Part("Liver").objState);
    }

    [Fact]
    public void Hiding_the_others_with_nothing_selected_hides_all_and_undo_shows_them()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        // With no selection, every shown part counts as one of the others.
        rig.Viewer.ClosedOrShowOtherModel(false);
        Assert.Empty(rig.Shown);
        Assert.Empty(rig.Viewer.GetSectionIds());
        // Hidden parts still belong to GetShowModelSplit, while GetSectionIds leaves them out.
        // Code that needs only visible parts cannot rely on the first.
        Assert.All(rig.Viewer.GetShowModelSplit(), s => Assert.True(s.IsHide && !s.Object.ActiveSelf));
        rig.Viewer.ClosedOrShowOtherModel(true);
        Assert.Equal([1, 2, 3, 5], rig.Viewer.GetSectionIds());
    }

    [Fact]
    public void A_part_removed_while_faded_comes_back_faded_and_off_the_fade_list()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        rig.Viewer.SelectModel([2], true);
        rig.Viewer.ThinningOrShowSelectModel(false);
        // Without the second argument the call removes the part, and with true it adds it.
        rig.Viewer.AddOrRemoveModel([2]);
        Assert.DoesNotContain("Liver", rig.Shown);
        Assert.DoesNotContain(2L, rig.Viewer.CurrentSplitIds);

        rig.Viewer.AddOrRemoveModel([2], true);
        Assert.Contains("Liver", rig.Shown);
        Assert.True(rig.Part("Liver").IsThinning);
        // The part comes back with its faded look but is on neither list, so IsThinning and
        // FadedModels can disagree after a removal.
        Assert.Empty(rig.Viewer.FadedModels);
        Assert.Empty(rig.Viewer.SelectedModels);
    }

    [Fact]
    public void Reset_brings_dragged_dyed_and_hidden_parts_home_and_frames_the_camera()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        // The home positions have to be noted before the first drag, as they are what the reset is
        // measured against.
        var homes = rig.Viewer.GetShowModelSplit().ToDictionary(s => s.Name, s => s.Transform.Position);
        rig.Viewer.CanSplit = true;
        rig.Harness.Drag(rig.OnScreen("Heart"), rig.OnScreen("Heart") + new Vector2(60, 0));
        rig.Harness.Drag(rig.OnScreen("Liver"), rig.OnScreen("Liver") + new Vector2(0, 80));
        rig.Viewer.SelectModel([3], true);
        rig.Viewer.SetColor(new(0, 0, 1, 1));
        rig.Viewer.ClosedOrShowSelect(false);
        // This drag starts beside the parts and turns the camera, so that the reset has angles to
        // bring back to zero.
        rig.Harness.Drag(new Vector2(300, 500), new Vector2(100, 300));
        Assert.NotEqual(homes["Heart"], rig.Part("Heart").Transform.Position);

        rig.Viewer.OnReset();
        // The camera glides home over these frames; CurrentAngles would not be zero directly after
        // the reset.
        rig.Harness.Step(90);
        Assert.All(rig.Viewer.GetShowModelSplit(), s => Assert.Equal(homes[s.Name], s.Transform.Position));
        Assert.True(rig.Part("Prostate").Object.ActiveSelf);
        Assert.Equal(rig.Part("Prostate").ThisMatColor, rig.Part("Prostate").ThisMat.Select(m => m.Color));
        Assert.Equal(Vector2.Zero, rig.Eye.CurrentAngles);
        Assert.False(rig.Viewer.CanSplit);

        // Orbit works again, and the first tap selects.
        rig.Harness.Drag(new Vector2(100, 500), new Vector2(200, 500));
        Assert.NotEqual(0, rig.Eye.TargetAngles.Y);
        rig.Viewer.OnReset();
        rig.Harness.Step(90);
        rig.TapPart("Heart");
        Assert.Equal(ObjShowState.Selected, rig.Part("Heart").objState);
    }

    [Fact]
    public void A_snapshot_restores_positions_and_hidden_parts_with_the_hide_list()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        rig.Viewer.SelectModel([1], true);
        rig.Viewer.ClosedOrShowSelect(false);
        rig.Part("Liver").Transform.Position += new Vector3(1, 0, 0);
        var snapshot = rig.Viewer.GetModelDetailInfos();
        // The hidden Heart is part of the snapshot, so its hidden state can be restored later.
        Assert.Equal([1L, 2, 3, 5], snapshot.Select(d => d.modelDetail));
        Assert.Equal("Heart中", snapshot[0].modelDetailName);
        var liverAt = rig.Part("Liver").Transform.Position;

        rig.Viewer.OnReset();
        // Two awkward entries are added: id 4 belongs to a part the male body does not show, and
        // id 2 is already in the list. The first must not put Uterus among the hidden parts, and
        // the second must not hide Liver, whose earlier entry holds.
        snapshot.Add(new() { modelDetail = 4, isHide = true });
        snapshot.Add(new() { modelDetail = 2, isHide = true });
        rig.Viewer.OnShowDimension(snapshot);
        Assert.False(rig.Part("Heart").Object.ActiveSelf);
        Assert.Equal(["Heart"], rig.Viewer.HiddenModels.Select(s => s.Name));
        Assert.Equal(liverAt, rig.Part("Liver").Transform.Position);
        Assert.True(rig.Part("Liver").Object.ActiveSelf);
        Assert.False(rig.Part("Uterus").Object.ActiveSelf);

        // Undoing both kinds of hiding brings back Heart but not Uterus, since that part was never
        // in the shown set.
        rig.Viewer.ClosedOrShowOtherModel(true);
        rig.Viewer.ClosedOrShowSelect(true);
        Assert.Equal([1, 2, 3, 5], rig.Viewer.GetSectionIds());
    }

    [Fact]
    public void The_answer_shows_tinted_among_faded_parts_and_closing_clears_it()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        rig.TapPart("Heart");
        // Heart is already selected and stays so, while the parts around it fade. The id 99
        // matches none of the body's parts, which have ids 1 to 5.
        rig.Viewer.ShowCorrectModel(new() { id = 99 });
        Assert.Equal(ObjShowState.Selected, rig.Part("Heart").objState);
        Assert.Equal(ObjShowState.Thinning, rig.Part("Liver").objState);
        // Closing ends the fade and also clears the selection made by the tap before the answer
        // was shown.
        rig.Viewer.ClosedCorrectModel();
        Assert.All(rig.Viewer.GetShowModelSplit(), s => Assert.Equal(ObjShowState.Default, s.objState));
        Assert.Null(rig.Viewer.GetCurrentSelectModel());
    }
}
