using System.Numerics;
using Anatomy.Frame.Dialogs.CommonTip;
using Anatomy.Frame.Dialogs.Hit;
using Anatomy.Frame.Dialogs.Input;
using Anatomy.Frame.Dialogs.Option;
using Anatomy.Frame.Dialogs.Tip;
using Anatomy.Frame.UI.CollectView;
using Anatomy.Frame.Views;
using Anatomy.Platform.UI.Testing;

namespace Anatomy.Tests.Frame;

public sealed class DialogTests : IDisposable
{
    private readonly HostedModule _m = new();
    private readonly UiDriver _ui;

    public DialogTests()
    {
        _ui = new UiDriver(_m.World);
        _ui.Step();
    }

    public void Dispose() => _m.Dispose();

    private static UIManager Views => UIManager.Instance;

    [Fact]
    public void Confirm_runs_its_callback_then_goes_back_and_cancel_only_goes_back()
    {
        var confirmed = 0;
        var model = new CommonModel
        {
            Title = "提示",
            Content = "确定删除这条标注吗？",
            EnterButtonEvent = () => confirmed++,
        };
        Views.OpenTipView(model);
        _ui.Step();
        var tip = Views.Get<TipView_App>(TipView_App.Path)!;
        Assert.Equal((72f, 108f), (tip.m_CancelButton.Rect.Size.X, tip.m_EnterButton.Rect.Size.X));
        Assert.Equal(800, Views.GetLayer(TipView_App.Path));
        _ui.SaveScreen("frame-confirm");

        _ui.Tap("确认");
        Assert.Equal(1, confirmed);
        Assert.False(tip.Object.ActiveSelf);
        Assert.Equal("", tip.m_Content.Value);

        Views.OpenTipView(model with { HideCancelBtn = true, EnterButtonLabel = "知道了" });
        _ui.Step();
        Assert.Null(_ui.TryFind("取消"));
        Views.OpenTipView(model);
        _ui.Step();
        Assert.Contains("不能重复打开", _m.AllLogText);
        tip.CloseView();
        Views.OpenTipView(model);
        _ui.Step();
        _ui.Tap("取消");
        Assert.Equal(1, confirmed);
        Assert.False(tip.Object.ActiveSelf);
    }

    [Fact]
    public void The_action_sheet_shows_only_its_options_and_closes_unless_asked_to_stay()
    {
        var log = new List<string>();
        var sheet = default(OptionView_App);
        var model = new OptionModel
        {
            Option01 = new OptionData("重命名", () => log.Add("rename:" + sheet!.Object.ActiveSelf), false),
            Option02 = new OptionData("置顶", () => log.Add("top:" + sheet!.Object.ActiveSelf), true),
        };
        Views.OpenOptionView(model);
        sheet = Views.Get<OptionView_App>(OptionView_App.Path)!;
        _ui.Step();
        Assert.Equal([true, true, false, false, false], sheet.m_OptionBtn.Select(b => b.Object.ActiveSelf));
        Assert.NotNull(_ui.TryFind("取消"));
        _ui.SaveScreen("frame-action-sheet");

        _ui.Tap("置顶");
        _ui.Tap("重命名");
        Assert.Equal(["top:True", "rename:False"], log);

        Views.OpenOptionView(model);
        _ui.Step();
        _ui.Tap("取消");
        Assert.False(sheet.Object.ActiveSelf);

        // Cancel alone: no gap above it, so the sheet's rounded top is its first row.
        Views.OpenOptionView(new OptionModel());
        _ui.Step();
        Assert.False(sheet.m_Gap!.Object.ActiveSelf);
        Assert.Equal(sheet.m_RowHeight + OptionView_App.SheetExtra, sheet.m_Sheet!.SizeDelta.Y);
        _ui.SaveScreen("frame-action-sheet-cancel");
    }

    [Fact]
    public void A_tap_on_the_shade_closes_the_action_sheet_and_runs_no_option_nor_the_cancel_action()
    {
        var ran = new List<string>();
        Views.OpenOptionView(
            new OptionModel
            {
                Option01 = new OptionData("重命名", () => ran.Add("rename"), false),
                Cancel = new OptionData("取消", () => ran.Add("cancel"), false),
            }
        );
        _ui.Step();
        var sheet = Views.Get<OptionView_App>(OptionView_App.Path)!;
        var screen = Anatomy.Platform.Scene.Screen.Of(_m.World);
        _ui.Tap(new Vector2(screen.Width / 2f, screen.Height - 30));
        _ui.Step();
        Assert.False(sheet.Object.ActiveSelf, "the sheet stays up");
        Assert.Empty(ran);
    }

    [Fact]
    public void The_input_dialog_refuses_an_empty_name_and_hands_over_a_typed_one()
    {
        string? named = null;
        Views.OpenView<InputView_App, CommonModel>(
            InputView_App.Path,
            new CommonModel { Title = "新建分组", InputFieldEvent = t => named = t }
        );
        _ui.Step();
        _ui.SaveScreen("frame-input");
        _ui.Tap("确认");
        Assert.Equal("""{"action":"toastMessage","data":{"message":"输入的名称不能为空"}}""", _m.Events[^1]);
        _ui.Tap("请输入分组名称");
        _ui.Type("骨骼");
        _ui.Tap("确认");
        Assert.Equal("骨骼", named);
        Assert.False(Views.Get(InputView_App.Path)!.ActiveSelf);
    }

    [Fact]
    public void The_busy_spinner_turns_while_shown_and_is_upright_when_hidden()
    {
        var busy = Views.m_UploadView!;
        Assert.False(busy.Object.ActiveSelf);
        Views.OpenUploadView_App();
        Views.OpenUploadView_App();
        _ui.Step(15);
        Assert.InRange(busy.self!.Rotation, 80, 100);
        _ui.SaveScreen("frame-busy");
        Views.CloseUploadView_App();
        Assert.Equal(0, busy.self.Rotation);
        Assert.False(busy.Playing);
    }

    [Fact]
    public void The_in_app_toast_fades_after_its_wait_and_restarts_when_opened_again()
    {
        Views.OpenUI<HitView_App>(HitView_App.Path, EUILayer.Loading, null);
        var hit = Views.Get<HitView_App>(HitView_App.Path)!;
        Assert.Equal(0, hit.CanvasGroup.Alpha);
        Views.OpenHitView_App("已保存", 300);
        Assert.Equal(300, Views.GetLayer(HitView_App.Path));
        _ui.Step(60);
        _ui.SaveScreen("frame-toast");
        Assert.Equal(1, hit.CanvasGroup.Alpha);
        _ui.Step(20);
        Assert.True(hit.CanvasGroup.Alpha < 1);
        hit.OpenView("再次");
        _ui.Step(60);
        Assert.Equal(1, hit.CanvasGroup.Alpha);
        _ui.Step(120);
        Assert.Equal(0, hit.CanvasGroup.Alpha);
    }

    [Fact]
    public void The_timed_tip_takes_its_width_and_place_and_hides_after_its_time()
    {
        var tip = default(CommonTipView);
        Views.OpenUI<CommonTipView>(CommonTipView.Path, EUILayer.TIPS, v => tip = v);
        tip!.SetTip("已复制到剪贴板", 160, new Vector2(0, -120), 0.5f);
        _ui.Step();
        Assert.Equal((160f, new Vector2(0, -120)), (tip.rect.SizeDelta.X, tip.rect.AnchoredPosition));
        Assert.Equal(["已复制到剪贴板"], tip.tipLabel.VisibleLines);
        Assert.Equal((int)EUILayer.TIPS, Views.GetLayer(CommonTipView.Path));
        _ui.SaveScreen("frame-common-tip");
        _ui.Step(25);
        Assert.True(tip.Object.ActiveSelf);
        _ui.Step(10);
        Assert.False(tip.Object.ActiveSelf);

        // The short form: 92 wide in the middle for two seconds; the view comes back with its own open.
        Views.OpenUI(CommonTipView.Path);
        tip.SetTip("好");
        _ui.Step(100);
        Assert.Equal(
            (92f, Vector2.Zero, true),
            (tip.rect.SizeDelta.X, tip.rect.AnchoredPosition, tip.Object.ActiveSelf)
        );
        _ui.Step(30);
        Assert.False(tip.Object.ActiveSelf);
    }
}
