/*
 * Checks the button and toggle widgets by acting on them with a simulated pointer on a Stage and
 * reading back events, tints and positions. The Stage is created for each test and disposed after
 * it, so world-bound values such as the toggle colours start afresh. Widgets that look up
 * references as they wake are put together inside Stage.Build, the rest are added straight to a
 * box. The caption test also saves a picture of its screen.
 */
using Anatomy.Frame.UI.Handles;
using Anatomy.Frame.Widgets;
using Anatomy.Platform.Input;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Platform.UI.Kit;
using Anatomy.Platform.UI.Layout;
using Anatomy.Platform.UI.Theme;

namespace Anatomy.Tests.Frame.Widgets;

public sealed class ButtonWidgetTests : IDisposable
{
    private readonly Stage _s = new();

    public void Dispose() => _s.Dispose();

    /// <summary>
    /// Box already puts an Image on the target, and the button added after it uses that as
    /// m_ButtnImage. The five listeners write into one list, so a test can check the order of
    /// events as well as their presence.
    /// </summary>
    private (T Button, List<string> Log) Wired<T>()
        where T : ButtonBase, new()
    {
        var b = _s.Box("Target", 120, 44).Object.AddComponent<T>();
        var log = new List<string>();
        b.OnHover.AddListener(() => log.Add("hover"));
        b.OnDown.AddListener(() => log.Add("down"));
        b.OnUp.AddListener(() => log.Add("up"));
        b.OnClick.AddListener(() => log.Add("click"));
        b.OnExit.AddListener(() => log.Add("exit"));
        return (b, log);
    }

    [Fact]
    public void A_tap_relays_hover_down_up_click_and_exit_but_other_buttons_do_nothing()
    {
        var (b, log) = Wired<SelectButton>();
        var at = _s.CenterOf((RectTransform)b.Transform);
        _s.Press(MouseButton.Right, at);
        _s.Release(MouseButton.Right, at);
        _s.Press(MouseButton.Middle, at);
        _s.Release(MouseButton.Middle, at);
        // Moving the pointer onto the button may log a hover; what must not appear is a down, up
        // or click from the other two mouse buttons.
        Assert.DoesNotContain(log, l => l != "hover");

        log.Clear();
        _s.Ui.Tap(at);
        // The point lies outside the target, which produces the exit. No hover is expected in the
        // list because the pointer was already on the button when the log was cleared.
        _s.Ui.Hover(new(1, 1));
        Assert.Equal(["down", "up", "click", "exit"], log);
    }

    [Fact]
    public void Turned_off_a_button_dims_and_ignores_taps_while_a_none_button_keeps_its_look()
    {
        var (b, log) = Wired<SelectButton>();
        b.Interactable = false;
        Assert.Equal(0.6f, b.m_ButtnImage!.Tint.A);
        // The tap below is ignored because the image no longer takes rays, so the pointer never
        // hits the button.
        Assert.False(b.m_ButtnImage.BlocksRays);
        _s.Ui.Tap(_s.CenterOf((RectTransform)b.Transform));
        Assert.Empty(log);

        // A look changed behind the button's back comes back on the next read.
        b.m_ButtnImage.Tint = Rgba.White;
        b.m_ButtnImage.BlocksRays = true;
        // This read is what restores the look, so it has to come before the tint and ray flag are
        // compared.
        Assert.False(b.Interactable);
        Assert.Equal((0.6f, false), (b.m_ButtnImage.Tint.A, b.m_ButtnImage.BlocksRays));

        b.Interactable = true;
        Assert.Equal(1f, b.m_ButtnImage.Tint.A);

        var (none, noneLog) = Wired<NoneButton>();
        none.Interactable = false;
        // Only the alpha differs from SelectButton: it stays at 1, while rays are switched off
        // just the same.
        Assert.Equal((1f, false), (none.m_ButtnImage!.Tint.A, none.m_ButtnImage.BlocksRays));
        _s.Ui.Tap(_s.CenterOf((RectTransform)none.Transform));
        Assert.Empty(noneLog);
    }

    [Fact]
    public void A_colour_toggle_colours_its_label_and_the_colours_belong_to_the_world()
    {
        var toggle = WidgetKit.ColorToggle("男性");
        toggle.Rect.SetParent(_s.Canvas.Transform, false);
        // Pins the toggle to the canvas centre at the size it already has, so the taps by caption
        // find it on screen.
        toggle.Rect.Pin(Anchor.Center, toggle.Rect.SizeDelta);
        var label = toggle.m_Label!;
        Assert.Equal(new Rgba(0.447f, 0.494f, 0.588f), label.Color);

        _s.Ui.Tap("男性");
        Assert.True(toggle.IsOn);
        Assert.Equal(new Rgba(0.173f, 0.42f, 1f), label.Color);
        _s.Ui.Tap("男性");
        // The second tap turns the toggle off, and the label goes back to the unselected colour it
        // started with.
        Assert.Equal(ColorToggle.NoneSelectColor, label.Color);

        // The property is static, yet its value is kept per world: black is set for this Stage's
        // world, and the second Stage reads the default again.
        ColorToggle.SelectColor = Rgba.Black;
        using (var other = new Stage())
            Assert.Equal(new Rgba(0.173f, 0.42f, 1f), ColorToggle.SelectColor);
    }

    [Fact]
    public void A_menu_toggle_shows_its_background_only_while_off_and_a_revolve_button_remembers_its_state()
    {
        // The child is created before MenuToggle, and nothing here assigns m_Background; the
        // toggle finds it when it wakes at the end of the scope.
        var menu = _s.Build(() =>
        {
            var rt = _s.Box("Menu", 100, 44, y: 100);
            var bg = _s.Box("Background", 100, 44, parent: rt);
            // The child is as large as the toggle and lies over it, so it must let the pointer
            // through.
            bg.Object.GetComponent<Image>()!.BlocksRays = false;
            return rt.Object.AddComponent<MenuToggle>();
        });
        menu.IsOn = true;
        Assert.False(menu.m_Background!.Enabled);
        menu.IsOn = false;
        Assert.True(menu.m_Background.Enabled);

        var revolve = _s.Box("Revolve", 44, 44, y: -100).Object.AddComponent<RevolveButton>();
        _s.Ui.Tap(_s.CenterOf(revolve.Rect));
        // Select flips at once while the turn is animated, hence an angle still at 0 with Moveing
        // true. SetRevolve skips the animation and lands on 90 or 0 immediately, even in the
        // middle of a turn.
        Assert.True(revolve.Select);
        Assert.True(revolve.Moveing);
        Assert.Equal(0, revolve.Transform.LocalEulerAngles.Z, 3);
        revolve.SetRevolve(true);
        Assert.Equal(90, revolve.Transform.LocalEulerAngles.Z, 3);
        revolve.SetRevolve(false);
        Assert.False(revolve.Select);
        Assert.Equal(0, revolve.Transform.LocalEulerAngles.Z, 3);
    }

    [Fact]
    public void Button_colours_follow_the_background_and_show_the_accent_under_the_pointer()
    {
        var style = _s.Build(() =>
        {
            var rt = _s.Box("Tool", 44, 44);
            rt.Object.AddComponent<Button>();
            return rt.Object.AddComponent<BtnColorStyle>();
        });
        // One frame runs before the tint is read, so the style has had its turn to colour the
        // button.
        _s.Ui.Step();
        var image = style.btn.Tinted!;
        Assert.Equal(Rgba.Bytes(36, 42, 57), image.Tint);
        style.SetColor(true);
        // SetColor changes both the stored normal colour and the drawn tint, with no frame in
        // between.
        Assert.Equal((Rgba.White, Rgba.White), (style.btn.Colors.Normal, image.Tint));
        _s.Ui.Hover(_s.CenterOf(style.btn.Rect));
        Assert.Equal(Rgba.Bytes(44, 107, 255), image.Tint);
    }

    [Fact]
    public void Caption_switches_wrap_in_rows_inside_their_card()
    {
        var card = _s.Box("Card", 343, 160, y: 200);
        card.Object.GetComponent<Image>()!.Color = Rgba.White;
        card.Object.GetComponent<Image>()!.CornerRadius = 12;
        var chips = new[]
        {
            "全部",
            "图片",
            "视频",
            "音频",
            "文档",
            "三维模型",
            "断层图像",
            "课件",
            "习题",
            "病例",
            "其他",
        };
        var layout = card.Object.AddComponent<AutomaticLayout>();
        layout._tranPart = card;
        foreach (var c in chips)
        {
            var t = WidgetKit.ColorToggle(c, c == "全部", 28);
            t.Rect.SetParent(card, false);
            t.Rect.Pin(Anchor.TopLeft, t.Rect.SizeDelta);
            // The layout writes item centres measured from the top left, so the pivot has to be
            // the middle; a 100 x 20 item in the first slot sits at (50, -10).
            t.Rect.Pivot = new(0.5f);
            layout._itemList.Add(t.Rect);
        }
        // Called after the loop because it places the items found in _itemList at that moment.
        layout.AutoLayout();
        var off = _s.Box("Off", 120, 36, y: 40);
        off.Object.GetComponent<Image>()!.Color = Theme.Accent;
        off.Object.GetComponent<Image>()!.CornerRadius = 18;
        Ui.Label("不可用", color: Rgba.White, align: Align.Center).Rect.SetParent(off, false);
        off.Object.GetComponent<Image>()!.TapTarget<SelectButton>().Interactable = false;
        _s.Ui.SaveScreen("frame-widgets");

        var bounds = card.ScreenRect();
        // Items of one row share a Y, so the number of distinct Y values is the number of rows.
        var rows = layout._itemList.Select(r => r.AnchoredPosition.Y).Distinct().Count();
        Assert.True(rows > 1);
        // The 0.01 allows for float rounding at the card's right edge.
        Assert.All(layout._itemList, r => Assert.True(r.ScreenRect().XMax <= bounds.XMax + 0.01f));
    }
}
