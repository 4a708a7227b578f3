using System.Collections;
using System.Numerics;
using Anatomy.Frame.Views;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Views.ModelScreen;

namespace Anatomy.Desktop.Host;

/// <summary>
/// A check of the real window, switched on by <see cref="Switch"/>: from the shelf it opens the first courseware,
/// picks the first shown part, sees its card, goes back to the shelf and closes the window. The mouse goes through
/// the same input the window feeds. Each stage must come within the time limit; the outcome is one line on
/// standard output.
/// </summary>
public sealed class WindowWalk : Component
{
    public const string Switch = "ANATOMY_WINDOW_WALK";
    public const string Passed = "window walk: ok";
    private const double StageSeconds = 60;

    public DesktopHost Host { get; set; } = null!;

    public Action Close { get; set; } = () => { };

    public bool Succeeded { get; private set; }

    private bool _failed;

    public static bool Requested => Environment.GetEnvironmentVariable(Switch) == "1";

    protected override void OnFirstFrame() => StartRoutine(Walk());

    private IEnumerator Walk()
    {
        yield return Until("the shelf", () => FirstWare() is not null);
        if (_failed)
            yield break;
        var row = FirstWare()!.ScreenRect();
        // The caption's side of the row, away from its exam button.
        yield return Tap(new Vector2(row.X + row.Width / 3, row.Center.Y));
        yield return Until(
            "the body",
            () => ModelController.Current?.ShowModelSplits.Count > 0 && !Host.Overlay.ProgressShown
        );
        if (_failed)
            yield break;
        // An adjacency group brings its popup over the screen; its close leads back.
        if (UIManager.Current?.Get(Viewer.Views.Adjoin.AdjoinView.Path) is { ActiveSelf: true } popup)
            yield return Tap(Centre(Named(popup, "Close")));
        yield return Until("the model screen", () => Screen() is not null);
        if (_failed)
            yield break;
        var screen = Screen()!;
        // The middle of the framed body lies on a part.
        var at = CameraController.Instance.MainCamera!.ToScreen(ModelController.Current!.center_Main);
        yield return Tap(new Vector2(at.X, at.Y));
        yield return Until("the part card", () => screen.modelTool.m_CanvasGroup.Alpha == 1);
        if (_failed)
            yield break;
        Console.WriteLine("window walk: picked " + screen.modelTool.m_Controls.nameCN.Value);
        yield return Tap(Centre(screen.closedBtn.Rect));
        yield return Until("the shelf again", () => Host.Home.Object.ActiveSelf && !Host.InModule);
        if (_failed)
            yield break;
        Succeeded = true;
        Console.WriteLine(Passed);
        Close();
    }

    private static RectTransform Named(SceneObject root, string name) =>
        (RectTransform)root.Transform.SelfAndDescendants().First(t => t.Object.Name == name);

    private ModelDisplayView? Screen() =>
        UIManager.Current?.Get(ModelDisplayView.Path)?.GetComponent<ModelDisplayView>() is { Object.ActiveSelf: true } v
            ? v
            : null;

    /// <summary>The first courseware row on the shelf: the row of the first exam button.</summary>
    private RectTransform? FirstWare() =>
        Host.Home.Object.ActiveInTree
            ? Host.Home.Object.Transform.SelfAndDescendants()
                .FirstOrDefault(t =>
                    t.Object.Name.StartsWith("考试:", StringComparison.Ordinal) && t.Object.ActiveInTree
                )
                ?.Parent as RectTransform
            : null;

    private static Vector2 Centre(RectTransform rt) => rt.ScreenRect().Center;

    private IEnumerator Tap(Vector2 at)
    {
        var input = Input.Of(World);
        input.MouseMove(at);
        yield return null;
        // Press and release together: a quick click, however long a frame of the software renderer takes.
        input.MouseDown(MouseButton.Left, at);
        input.MouseUp(MouseButton.Left, at);
        yield return null;
        yield return null;
    }

    private IEnumerator Until(string what, Func<bool> done)
    {
        var end = DateTime.UtcNow.AddSeconds(StageSeconds);
        while (!done())
        {
            if (DateTime.UtcNow > end)
            {
                Console.WriteLine("window walk: no " + what);
                _failed = true;
                Close();
                yield break;
            }
            yield return null;
        }
    }
}
