/*
 * Feeds mouse and finger events to the viewer and checks which parts end up selected, moved or
 * left alone. Screen positions come from the rig, which projects a named part, so a gesture starts
 * on that part. After events are queued the harness is stepped, because the viewer reacts to them
 * as frames run. Selection is read from each part's objState and from SelectedModels, and the
 * viewer's events are recorded to check what the screens are told. With CanSplit set, a drag that
 * starts on a part moves it instead of turning the camera.
 */
using System.Numerics;
using Anatomy.Platform.Input;
using Anatomy.Server.Config;
using Anatomy.Viewer.Parts;
using Anatomy.Viewer.Selection;

namespace Anatomy.Tests.Viewer;

/// <summary>Picking parts with the finger: taps in both modes, long presses, and split drags with their ghost.</summary>
public sealed class SelectionTests
{
    [Fact]
    public void A_tap_selects_a_part_and_a_second_tap_or_a_tap_on_nothing_clears_it()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        var picked = new List<string?>();
        var card = new List<bool>();
        // The event also fires when the selection is cleared, with null in place of a row, so
        // listeners have to accept null.
        rig.Viewer.SlectModel += r => picked.Add(r?.name);
        rig.Viewer.ActiveModelToolEvent += card.Add;

        rig.TapPart("Heart");
        Assert.Equal(ObjShowState.Selected, rig.Part("Heart").objState);
        rig.TapPart("Heart");
        Assert.Equal(ObjShowState.Default, rig.Part("Heart").objState);
        rig.TapPart("Liver");
        // This point lies near a corner of the window, away from the parts, and counts as a tap on
        // nothing.
        rig.Harness.Tap(new Vector2(20, 20));
        Assert.Equal(["Heart", null, "Liver", null], picked);
        Assert.Equal([true, false, true, false], card);
        Assert.Empty(rig.Viewer.SelectedModels);
    }

    [Fact]
    public void A_long_press_changes_nothing()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        var at = rig.OnScreen("Heart");
        rig.Harness.Input.MouseMove(at);
        rig.Harness.Input.MouseDown(MouseButton.Left, at);
        // The press is held in place for 18 frames, long enough that the release no longer counts
        // as a tap, although the pointer never moved.
        rig.Harness.Step(18);
        rig.Harness.Input.MouseUp(MouseButton.Left, at);
        rig.Harness.Step(2);
        Assert.Empty(rig.Viewer.SelectedModels);
    }

    [Fact]
    public void A_quick_click_picks_however_slowly_frames_are_drawn()
    {
        using var rig = new ViewerRig(frameSeconds: 0.5f);
        rig.OpenBody();
        var wall = 0.0;
        // Event times come from this variable and not from the frames. The press is stamped 0 and
        // the release 0.1, so it is a quick click even though a frame of half a second runs
        // between them.
        rig.Harness.Input.EventClock = () => wall;
        var at = rig.OnScreen("Heart");
        rig.Harness.Input.MouseMove(at);
        rig.Harness.Input.MouseDown(MouseButton.Left, at);
        rig.Harness.Step();
        wall = 0.1;
        rig.Harness.Input.MouseUp(MouseButton.Left, at);
        rig.Harness.Step(2);
        Assert.Equal(ObjShowState.Selected, rig.Part("Heart").objState);
    }

    [Fact]
    public void Multiple_mode_toggles_parts_and_the_card_shows_the_first()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        var shown = new List<(string, bool)>();
        rig.Viewer.DisplayModelInfoEvent += (r, many) => shown.Add((r.name, many));
        rig.Viewer.OperationMode = OperationMode.MultipleMode;

        rig.TapPart("Heart");
        rig.TapPart("Liver");
        rig.TapPart("Heart");
        // The card names the first selected part, and the flag says whether there are several.
        // Adding Liver therefore repeats Heart with true, and dropping Heart moves the card on to
        // Liver with false.
        Assert.Equal([("Heart", false), ("Heart", true), ("Liver", false)], shown);
        Assert.Equal(["Liver"], rig.Viewer.SelectedModels.Select(s => s.Name));
    }

    [Fact]
    public void A_split_drag_moves_the_part_over_a_ghost_at_home_and_blocks_the_orbit()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        rig.Viewer.CanSplit = true;
        var heart = rig.Part("Heart");
        var home = heart.Transform.Position;
        var from = rig.OnScreen("Heart");
        var input = rig.Harness.Input;
        input.MouseMove(from);
        input.MouseDown(MouseButton.Left, from);
        // The press gets a frame of its own before the pointer moves, so the drag begins on the
        // part. The ten moves then add up to 150 pixels upwards.
        rig.Harness.Step();
        for (var i = 1; i <= 10; i++)
        {
            input.MouseMove(from + new Vector2(0, 15 * i));
            rig.Harness.Step();
        }
        // The ghost is kept in a local because DragModel becomes null on release, and the test
        // still has to see that the object was destroyed.
        var ghost = rig.Viewer.DragModel!;
        Assert.Equal(home, ghost.Transform.Position);
        Assert.Same(rig.Viewer.DragMat, ghost.GetComponent<Anatomy.Platform.Rendering.MeshRenderer>()!.SharedMaterial);
        Assert.Equal(Vector2.Zero, rig.Eye.TargetAngles);
        Assert.True(heart.Transform.Position.Y > home.Y + 0.2f);

        input.MouseUp(MouseButton.Left, from + new Vector2(0, 150));
        rig.Harness.Step(2);
        Assert.Null(rig.Viewer.DragModel);
        Assert.True(ghost.IsDestroyed && rig.Viewer.CanMoveCamera);
        // Releasing leaves the part where it was dropped; only OnReset takes it home.
        Assert.True(heart.Transform.Position.Y > home.Y + 0.2f);

        rig.Viewer.OnReset();
        Assert.Equal(home, heart.Transform.Position);
    }

    [Fact]
    public void A_cancelled_split_drag_removes_the_ghost_and_frees_the_camera()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        rig.Viewer.CanSplit = true;
        var from = rig.OnScreen("Liver");
        var input = rig.Harness.Input;
        input.FingerDown(0, from);
        rig.Harness.Step();
        input.FingerMove(0, from + new Vector2(40, 0));
        rig.Harness.Step();
        Assert.NotNull(rig.Viewer.DragModel);
        // A cancel arrives in place of a finger up. It has to clean up in the same way, or the
        // ghost would remain and the camera stay blocked.
        input.FingerCancel(0);
        rig.Harness.Step(2);
        Assert.Null(rig.Viewer.DragModel);
        Assert.True(rig.Viewer.CanMoveCamera);
    }

    [Fact]
    public void The_structure_trees_select_by_ids_without_events()
    {
        using var rig = new ViewerRig();
        rig.OpenBody();
        var events = 0;
        rig.Viewer.SlectModel += _ => events++;
        // Id 4 is the Uterus, which is not shown on the male body, so it is passed over and only
        // two parts are selected.
        rig.Viewer.SelectModel([1, 2, 4], true);
        Assert.Equal(["Heart", "Liver"], rig.Viewer.SelectedModels.Select(s => s.Name));
        rig.Viewer.UnSelectModel([1]);
        Assert.Equal(["Liver"], rig.Viewer.SelectedModels.Select(s => s.Name));
        Assert.Equal(0, events);
    }
}
