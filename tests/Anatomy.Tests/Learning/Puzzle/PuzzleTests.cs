/*
 * Plays the puzzle as a learner does: choose a difficulty on the sheet, drag pieces from the tray
 * and drop them on or beside their parts. Start brings the puzzle to a settled tray, Home gives
 * the screen point of a part, and DragTo carries a piece to a chosen point. The tests then compare
 * the counts, labels, colours and poses held by ResolutionManager and PuzzleView. ScreenBox and
 * MakeCube serve the spacing test, which needs bulky pieces and their true extent on screen.
 */
using System.Numerics;
using Anatomy.Frame.Views;
using Anatomy.Learning.Puzzle;
using Anatomy.Platform.Input;
using Anatomy.Platform.Rendering;
using Anatomy.Platform.Scene;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Parts;

namespace Anatomy.Tests.Learning.Puzzle;

public sealed class PuzzleTests : IDisposable
{
    private readonly LearningRig _rig = new();

    /// <summary>
    /// The puzzle works on the body already shown, so it is opened before every test.
    /// </summary>
    public PuzzleTests() => _rig.OpenBody();

    public void Dispose() => _rig.Dispose();

    private static ResolutionManager Puzzle => ResolutionManager.Instance;

    private static PuzzleView View => UIManager.Instance.Get<PuzzleView>(PuzzleView.Path)!;

    private Camera Eye => CameraController.Instance.MainCamera!;

    /// <summary>
    /// Projects through the main camera and drops the depth. Screen y grows upwards.
    /// </summary>
    private Vector2 Screen(Vector3 world)
    {
        var p = Eye.ToScreen(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>The model screen's puzzle button, then a difficulty on the sheet; the tray settles.</summary>
    private void Start(string difficulty, List<ModelSplit>? parts = null)
    {
        // Without a list the puzzle starts as from its button, with the parts on show. A given
        // list goes straight to the manager, which lets a test fix the number of pieces, repeats
        // included.
        if (parts is null)
            ModelController.Instance.OnStartPuzzle();
        else
            Puzzle.OnActive(parts);
        _rig.Ui.Step();
        _rig.Ui.Tap(difficulty);
        // The tray has to be at rest, since drags start from where its pieces are at that moment.
        _rig.Ui.Step(120);
    }

    /// <summary>Drags a tray piece to a screen point, as a finger does.</summary>
    private ModelSplit DragTo(SceneObject piece, Func<ModelSplit, Vector2> where)
    {
        // Looked up before the drag, because the drop can take the piece off the tray.
        var target = Puzzle.models[piece];
        _rig.Ui.Drag(Screen(piece.Transform.Position), where(target), steps: 8);
        _rig.Ui.Step();
        return target;
    }

    /// <summary>
    /// Where a drop counts as right: the projected position of the part itself.
    /// </summary>
    private Vector2 Home(ModelSplit part) => Screen(part.Transform.Position);

    [Fact]
    public void LearnerPlacesEveryPieceAndTheClockStopsAtTheLast()
    {
        Start("简单");
        Assert.Equal("简单模式", View.titleLabel.Value);
        var n = Puzzle.AllNumber;
        // All pieces of this small body fit in the tray at once, so none waits outside.
        Assert.Equal(n, Puzzle.moves.Count);
        // The tray lies on screen, below every part, and its pieces face as their parts do.
        var lowest = Puzzle.ModelSplits.Min(p => Home(p).Y);
        foreach (var piece in Puzzle.moves)
        {
            var at = Screen(piece.Transform.Position);
            // Pieces keep 20 clear of both sides of the 375 wide screen and of its lower edge.
            Assert.InRange(at.X, 20, 355);
            Assert.InRange(at.Y, 20, lowest - 20);
            Assert.Equal(Puzzle.models[piece].Transform.Rotation, piece.Transform.Rotation);
        }
        // The hint stands below the tray, clear of the body.
        var hint = ((Anatomy.Platform.UI.RectTransform)View.Object.Transform.Find("Hint")!).ScreenRect();
        Assert.True(hint.YMax < Puzzle.moves.Min(p => Screen(p.Transform.Position).Y), $"hint at {hint}");
        _rig.Ui.SaveScreen("puzzle-tray");
        // Just short of 3665 seconds, so that the next step carries the clock over it: 1 hour, 1
        // minute and 5 seconds.
        View.timer = 3665 - 1 / 120f;
        _rig.Ui.Step();
        Assert.Equal("01:01:05", View.timeLabel.Value);

        // A placed piece leaves moves, so index 0 is a new piece each time and the loop ends with
        // the last one.
        while (Puzzle.moves.Count > 0)
        {
            var placed = DragTo(Puzzle.moves[0], Home);
            Assert.Equal(ObjShowState.Default, placed.objState);
            // Lets the tray settle before the next piece's position is read.
            _rig.Ui.Step(60);
        }
        Assert.Equal($"{n}/{n}", View.totalNumLabel.Value);
        Assert.Equal("0", View.errorNumLabel.Value);
        // The label must stand still over 150 further steps, which are longer than a second of
        // play.
        var shown = View.timeLabel.Value;
        _rig.Ui.Step(150);
        Assert.Equal(shown, View.timeLabel.Value);
        Assert.False(View.Object.Transform.Find("Hint")!.Object.ActiveSelf);

        _rig.Ui.Press(Key.Escape);
        Assert.False(ModelController.Instance.PuzzleMode);
        Assert.False(Puzzle.IsActive);
        // Leaving the puzzle must clear its pieces out of the world; objects already marked
        // destroyed do not count.
        Assert.DoesNotContain(_rig.World.AllObjects(true), o => o.Tag == ResolutionManager.PuzzleTag && !o.IsDestroyed);
    }

    [Theory]
    [InlineData("简单", true)]
    [InlineData("中等", false)]
    [InlineData("困难", false)]
    public void ADropBesideThePartCountsOnlyInTheEasyMode(string difficulty, bool right)
    {
        Start(difficulty);
        var piece = Puzzle.moves[0];
        var target = Puzzle.models[piece];
        var wasHinting = false;
        // The finger stays down, as the hint can only be seen during the drag; the release follows
        // separately at the same point.
        _rig.Ui.Drag(Screen(piece.Transform.Position), Home(target) + new Vector2(150, 0), steps: 8, release: false);
        wasHinting = target.collectHintShow;
        _rig.Ui.Release(Home(target) + new Vector2(150, 0));
        _rig.Ui.Step();
        Assert.Equal(difficulty == "简单", wasHinting);
        Assert.False(target.collectHintShow);
        // The same drop, 150 to the side of the part, is a success in the easy mode and an error
        // in the other two.
        Assert.Equal(right ? 1 : 0, Puzzle.SureNumber);
        Assert.Equal(right ? 0 : 1, Puzzle.ErrNumber);
        if (!right)
        {
            Assert.Contains(piece, Puzzle.moves);
            _rig.Ui.Step(120);
            var slot = Puzzle.SlotOf(piece);
            // After a miss the piece travels back to its slot. A small distance is allowed because
            // it may still be easing in.
            Assert.InRange(Vector3.Distance(slot, piece.Transform.LocalPosition), 0, 0.03f);
            Assert.True(target.ThisMat.All(m => m.Color.A < 0.5f), "the target stays a ghost");
        }
    }

    [Fact]
    public void AMissInTheEasyModeStopsTheBlinkAndLeavesAGhost()
    {
        Start("简单");
        var piece = Puzzle.moves[0];
        var target = Puzzle.models[piece];
        // A point in the upper left corner, too far from the part even for the easy mode.
        DragTo(piece, _ => new Vector2(20, 780));
        Assert.Equal(1, Puzzle.ErrNumber);
        Assert.False(target.collectHintShow);
        // Were the blink still running, it would change the colours during these steps.
        _rig.Ui.Step(30);
        // Its own colour, see-through, not the hint's last blink.
        Assert.Equal(target.ThisMatColor.Select(c => c.WithAlpha(0.3f)), target.ThisMat.Select(m => m.Color));
        Assert.Equal("1", View.errorNumLabel.Value);
    }

    /// <summary>The piece's meshes' boxes as the camera sees them.</summary>
    private (Vector2 Min, Vector2 Max) ScreenBox(SceneObject piece)
    {
        // Starts inside out, so the first corner replaces both ends. A piece without any mesh
        // would return it that way.
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        foreach (var r in piece.GetComponentsInChildren<MeshRenderer>(true))
        {
            if (r.Mesh is not { } mesh)
                continue;
            // The three bits of c choose the signs of x, y and z, which covers all eight corners:
            // c = 5 gives (1, -1, 1).
            for (var c = 0; c < 8; c++)
            {
                var corner =
                    mesh.Bounds.Center
                    + mesh.Bounds.Extents * new Vector3((c & 1) * 2 - 1, (c & 2) - 1, (c & 4) / 2 - 1);
                var at = Screen(Vector3.Transform(corner, r.Transform.LocalToWorld));
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
            }
        }
        return (min, max);
    }

    /// <summary>
    /// Each part made a cube by a stretched copy of its mesh beside it and, when turned, stood on a corner as the
    /// camera sees it: its box across the screen is then as wide as a cube's long diagonal, not its side.
    /// </summary>
    private void MakeCube(ModelSplit part, bool turned)
    {
        var renderer = part.Object.GetComponent<MeshRenderer>()!;
        var b = renderer.Mesh!.Bounds;
        // The longest side becomes the side of the cube. For a size of (1, 2, 4) the stretch is
        // (4, 2, 1). No side may be zero, as it is divided by.
        var side = MathF.Max(b.Size.X, MathF.Max(b.Size.Y, b.Size.Z));
        var stretch = new Vector3(side) / b.Size;
        // A child of the part, so it follows the part's pose.
        var copy = new SceneObject(_rig.World, part.Name + "Cube", part.Transform);
        copy.Transform.LocalScale = stretch;
        // Scaling works from the origin and would shift the mesh; this offset brings its centre
        // back to where it was.
        copy.Transform.LocalPosition = b.Center - b.Center * stretch;
        var mesh = copy.AddComponent<MeshRenderer>();
        mesh.Mesh = renderer.Mesh;
        mesh.SharedMaterials = renderer.SharedMaterials;
        if (!turned)
            return;
        // The cube's diagonal is turned onto the x axis, by about 54.7 degrees, and then into the
        // camera's frame, so it lies across the screen at √3 times the side. The inverse of the
        // part's own rotation cancels it out of the product.
        var corner = Vector3.Normalize(Vector3.One);
        var onCorner = Quaternion.CreateFromAxisAngle(
            Vector3.Normalize(Vector3.Cross(corner, Vector3.UnitX)),
            MathF.Acos(Vector3.Dot(corner, Vector3.UnitX))
        );
        // The puzzle puts each part back in its home pose; the body they hang from stays turned.
        part.Transform.Parent!.Rotation =
            Eye.Transform.Rotation * onCorner * Quaternion.Inverse(part.Transform.LocalRotation);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheTraysPiecesStandApartOnScreen(bool turned)
    {
        var shown = ModelController.Instance.GetShowModelSplit();
        // Five pieces are wanted whatever the body has, so its parts repeat: three parts would
        // give 0, 1, 2, 0, 1.
        List<ModelSplit> parts = [.. Enumerable.Range(0, 5).Select(i => shown[i % shown.Count])];
        // Distinct keeps a repeated part from getting a second cube. The cubes must exist before
        // Start, which makes the pieces from the parts.
        foreach (var part in parts.Distinct())
            MakeCube(part, turned);
        Start("困难", parts);
        // Sorted by left edge, so comparing neighbours is enough to show that no two boxes
        // overlap.
        var boxes = Puzzle.moves.Select(ScreenBox).OrderBy(b => b.Min.X).ToList();
        Assert.Equal(5, boxes.Count);
        for (var i = 1; i < boxes.Count; i++)
            Assert.True(
                boxes[i - 1].Max.X <= boxes[i].Min.X,
                $"pieces {i - 1} and {i} overlap: {boxes[i - 1]} {boxes[i]}"
            );
        Assert.InRange(boxes[0].Min.X, 0, 375);
        Assert.InRange(boxes[^1].Max.X, 0, 375);
        _rig.Ui.SaveScreen($"puzzle-tray-apart-{turned}");
    }

    /// <summary>
    /// The tray holds up to five. Of 12 pieces 7 wait outside, and placing one draws another in,
    /// leaving 5 and 6. With 3 nothing waits, so the tray shrinks to 2.
    /// </summary>
    [Theory]
    [InlineData(12, 5, 7, 5, 6)]
    [InlineData(3, 3, 0, 2, 0)]
    public void TheTrayRefillsUpToFiveFromThePiecesOutside(
        int parts,
        int tray,
        int outside,
        int trayAfter,
        int outsideAfter
    )
    {
        var shown = ModelController.Instance.GetShowModelSplit();
        Start("简单", [.. Enumerable.Range(0, parts).Select(i => shown[i % shown.Count])]);
        Assert.Equal((tray, outside), (Puzzle.moves.Count, Puzzle.allMods.Count));
        DragTo(Puzzle.moves[0], Home);
        Assert.Equal(1, Puzzle.SureNumber);
        Assert.Equal((trayAfter, outsideAfter), (Puzzle.moves.Count, Puzzle.allMods.Count));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void CancellingTheSheetEndsPuzzleModeSoTapsSelectAgain(bool backKey)
    {
        // Puzzle mode is on as soon as the sheet shows, before a difficulty is chosen, so both
        // ways of cancelling have to end it.
        ModelController.Instance.OnStartPuzzle();
        _rig.Ui.Step();
        Assert.True(ModelController.Instance.PuzzleMode);
        _rig.Ui.SaveScreen("puzzle-sheet");
        if (backKey)
            _rig.Ui.Press(Key.Escape);
        else
            _rig.Ui.Tap("取消");
        _rig.Ui.Step();
        Assert.False(ModelController.Instance.PuzzleMode);
        Assert.False(Puzzle.IsActive);
        // In puzzle mode a tap would not select; a selected part proves that the mode is really
        // over.
        _rig.TapPart("Heart");
        Assert.Equal("Heart", ModelController.Instance.GetCurrentSelectModel()?.Name);
    }

    /// <summary>
    /// The sheet hidden under a view opened over it (as a new open's adjacency popup is) comes back when that view
    /// closes, and still starts the puzzle.
    /// </summary>
    [Fact]
    public void TheSheetHiddenUnderAViewStillStartsThePuzzleWhenItComesBack()
    {
        ModelController.Instance.OnStartPuzzle();
        _rig.Ui.Step();
        UIManager.Instance.OpenTipView(
            new()
            {
                Title = "提示",
                HideCancelBtn = true,
                EnterButtonLabel = "知道了",
            },
            hide: true
        );
        _rig.Ui.Step(3);
        // Hiding the sheet must not be taken for cancelling it, or the mode would end here.
        Assert.True(ModelController.Instance.PuzzleMode);
        _rig.Ui.Tap("知道了");
        _rig.Ui.Step();
        _rig.Ui.Tap("简单");
        _rig.Ui.Step(120);
        Assert.True(ModelController.Instance.PuzzleMode);
        // A full tray shows that the returned sheet's buttons still work.
        Assert.Equal(Puzzle.AllNumber, Puzzle.moves.Count);
        Assert.NotEmpty(Puzzle.moves);
    }
}
