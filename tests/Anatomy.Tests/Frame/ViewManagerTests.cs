/*
 * Drives UIManager through PageView, a bare view that only counts how often its model overload
 * runs. Each test creates its own HostedModule, registers templates by path in that module's world
 * through Ui, and then opens, closes or steps. Results are read back from the manager as order
 * numbers, view modes, active flags and the stack. Views exist only once they have been opened, so
 * a registered path still yields null before that.
 */
using Anatomy.Frame.Views;
using Anatomy.Platform.Input;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using UiKit = Anatomy.Platform.UI.Kit.Ui;

namespace Anatomy.Tests.Frame;

public class ViewManagerTests
{
    /// <summary>A view whose template registers under its name.</summary>
    internal sealed class PageView : VGUIView<NoneData>
    {
        public int Opened;

        public override void OpenView(NoneData model) => Opened++;
    }

    /// <summary>
    /// Registers one PageView template per path and then hands out the shared manager. The
    /// templates go into m's world, so m has to be created first and stay alive while the manager
    /// is used. A path left out here serves as an unknown path in the tests.
    /// </summary>
    private static UIManager Ui(HostedModule m, params string[] paths)
    {
        foreach (var p in paths)
            m.World.Templates.Register<PageView>(
                p,
                parent =>
                {
                    var o = new SceneObject(m.World, "tmp", parent);
                    o.AddComponent<PageView>();
                    return o;
                }
            );
        return UIManager.Instance;
    }

    /// <summary>
    /// The view must have been opened before: Get gives null for a path that has not been
    /// instantiated, and this would then throw.
    /// </summary>
    private static ViewMode Mode(UIManager ui, string path) => ui.Get<PageView>(path)!.viewMode;

    [Fact]
    public void Stacked_views_cover_resume_and_take_rising_orders()
    {
        using var m = new HostedModule();
        var ui = Ui(m, "A", "B");
        ui.OpenView("A", new NoneData());
        ui.OpenView("B", new NoneData());
        // Stacked views take orders counted up by one, so A has 21 and B 22, while A below turns
        // to Cover.
        Assert.Equal((ViewMode.Cover, 22), (Mode(ui, "A"), ui.GetLayer("B")));
        // The template names its object "tmp", so finding "A" shows that the manager renames the
        // instance to its path.
        Assert.Equal("A", ui.Get("A")!.Name);

        Assert.True(ui.BackToLastForm(null));
        // Going back deactivates B but keeps it, which is why Get still returns it.
        Assert.False(ui.Get("B")!.ActiveSelf);
        Assert.Equal((ViewMode.Show, 21), (Mode(ui, "A"), ui.GetLayer("A")));

        ui.Open("B");
        Assert.True(ui.Get("B")!.ActiveSelf);
        Assert.Equal(22, ui.GetLayer("B"));
        // B has been opened twice by now, first with a model and then by path alone. The count of
        // 1 shows that opening by path does not go through the model overload.
        Assert.Equal(1, ui.Get<PageView>("B")!.Opened);
    }

    [Fact]
    public void Opening_twice_warns_and_changes_nothing()
    {
        using var m = new HostedModule();
        var ui = Ui(m, "A");
        ui.Open("A");
        ui.Open("A");
        Assert.Contains(m.Lines(Anatomy.Platform.Logging.LogLevel.Warning), l => l.Contains("不能重复打开A界面"));
        // A second opening that went through would leave two entries or move A to order 22.
        Assert.Equal((1, 21), (ui.Stack.Count, ui.GetLayer("A")));
    }

    [Fact]
    public void Back_from_the_last_view_leaves_no_current_view()
    {
        using var m = new HostedModule();
        var ui = Ui(m, "A");
        ui.Open("A");
        var called = false;
        // False means no view is left to return to. The callback is skipped in that case, yet A is
        // still closed.
        Assert.False(ui.BackToLastForm(_ => called = true));
        Assert.False(called);
        Assert.Null(ui.CurrentView);
        Assert.False(ui.Get("A")!.ActiveSelf);
    }

    [Fact]
    public void An_open_inside_a_completion_is_refused_and_a_throwing_completion_does_not_block_later_opens()
    {
        using var m = new HostedModule();
        var ui = Ui(m, "A", "B", "C");
        // The completion runs while the open of A is still in progress, so the nested call is
        // turned away before B is instantiated.
        ui.Open("A", false, false, _ => ui.Open("B"));
        Assert.Contains(
            m.Lines(Anatomy.Platform.Logging.LogLevel.Warning),
            l => l.Contains("不能在回调函数里调用open函数")
        );
        Assert.Null(ui.Get("B"));

        // The exception reaches the caller, but B is already on the stack by then. Opening C next
        // proves that the guard against nested opens was released.
        Assert.Throws<InvalidOperationException>(() =>
            ui.Open("B", false, false, _ => throw new InvalidOperationException())
        );
        ui.Open("C");
        // The stack enumerates from the newest view to the oldest.
        Assert.Equal(["C", "B", "A"], ui.Stack);
    }

    [Fact]
    public void Close_all_views_starts_the_orders_again_and_unknown_paths_are_harmless()
    {
        using var m = new HostedModule();
        var ui = Ui(m, "A", "B");
        ui.Open("A");
        // With true as the third argument the view below is deactivated, not merely covered.
        ui.Open("B", false, true, null);
        Assert.False(ui.Get("A")!.ActiveSelf);
        ui.CloseAllView();
        ui.Open("B");
        // Order 21 again, where a counter that kept running would give a higher number.
        Assert.Equal(21, ui.GetLayer("B"));
        Assert.Equal(-1, ui.GetLayer("nothing"));
        ui.Open("nothing");
        ui.ChangeUILayer("nothing", EUILayer.Loading);
        Assert.Equal(["B"], ui.Stack);
    }

    [Fact]
    public void Overlays_open_beside_the_stack_at_their_layer()
    {
        using var m = new HostedModule();
        var ui = Ui(m, "A", "T");
        ui.Open("A");
        PageView? got = null;
        ui.OpenUI<PageView>("T", EUILayer.Loading, v => got = v);
        // The overlay takes its order from the Loading layer, 260, instead of the stack's
        // sequence, so A is neither covered nor joined on the stack.
        Assert.Equal((260, ViewMode.Show, 1), (ui.GetLayer("T"), Mode(ui, "A"), ui.Stack.Count));
        Assert.Same(ui.Get<PageView>("T"), got);
        // CloseAll closes the overlay and leaves stacked views alone, unlike CloseAllView above.
        ui.CloseAll();
        Assert.False(ui.Get("T")!.ActiveSelf);
        Assert.True(ui.Get("A")!.ActiveSelf);
    }

    [Fact]
    public void The_back_key_closes_only_shown_views_once_per_press()
    {
        using var m = new HostedModule();
        var ui = Ui(m, "A", "B", "T");
        ui.Open("A");
        ui.Open("B", false, true, null);
        m.Step();
        Press(m);
        // Press runs two frames, so A would be gone too if one press counted in both.
        Assert.Equal((false, true), (ui.Get("B")!.ActiveSelf, ui.Get("A")!.ActiveSelf));
        Assert.Equal(["A"], ui.Stack);

        // A stacked view and a modelled overlay both close on one press, each going back once.
        ui.Open("B");
        ui.OpenUI<PageView>("T", EUILayer.Notice, null);
        m.Step();
        Press(m);
        Assert.Empty(ui.Stack);
        Assert.Equal((false, false), (ui.Get("B")!.ActiveSelf, ui.Get("A")!.ActiveSelf));
    }

    [Fact]
    public void A_view_s_texts_take_the_manager_s_font_and_a_later_text_keeps_its_own()
    {
        using var m = new HostedModule();
        const string serif = "Noto Serif CJK SC";
        m.World.Templates.Register<PageView>(
            "Fonts",
            parent =>
            {
                var o = new SceneObject(m.World, "tmp", parent);
                o.AddComponent<PageView>();
                UiKit.Label("Anatomy 解剖").Mount(o.Transform);
                // An inactive label checks that the font also reaches hidden texts; the query
                // below includes inactive objects for the same reason.
                UiKit.Label("hidden").Mount(o.Transform).SetActive(false);
                return o;
            }
        );
        var ui = UIManager.Instance;
        // Set before opening, because the font is applied to the texts the view has at that time.
        ui.FontAsset = serif;
        ui.Open("Fonts");
        var view = ui.Get("Fonts")!;
        var later = UiKit.Label("Anatomy 解剖");
        later.FontFamily = "Noto Sans Mono CJK SC";
        later.Mount(view.Transform);

        var texts = view.GetComponentsInChildren<Text>(true);
        Assert.Equal([serif, serif, "Noto Sans Mono CJK SC"], texts.Select(t => t.FontFamily));
        // The family is drawn, not only kept: the serif face sets Latin letters at another width.
        Assert.NotEqual(UiKit.Label("").Advance("Anatomy"), texts[0].Advance("Anatomy"));
    }

    /// <summary>
    /// Sends Escape down and up with no frame between them, then steps twice, so that a press
    /// handled a second time would show as one more closed view.
    /// </summary>
    private static void Press(HostedModule m)
    {
        var input = Input.Of(m.World);
        input.KeyDown(Key.Escape);
        input.KeyUp(Key.Escape);
        m.Step(2);
    }
}
