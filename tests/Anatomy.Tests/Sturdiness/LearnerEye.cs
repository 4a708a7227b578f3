using System.Numerics;
using Anatomy.Annotate.Sectional.Labels;
using Anatomy.Annotate.Sectional.Navigator;
using Anatomy.Annotate.Sectional.Screen;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Frame.Dialogs.Input;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Learning.Course.Favourites;
using Anatomy.Learning.Course.SideBars.App.UI;
using Anatomy.Learning.Exam;
using Anatomy.Learning.Quizzes;
using Anatomy.Platform.Picking;
using Anatomy.Platform.Scene;
using Anatomy.Platform.UI.Events;
using Anatomy.Platform.UI.Graphics;
using Anatomy.Tests.Host;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Parts;
using Anatomy.Viewer.Views.ModelScreen;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.Sturdiness;

/// <summary>
/// What a learner would notice after each step of a walk: an open that finished on an empty screen or silently on
/// the shelf, a wait that never ends, a dead camera over the model, the navigator left standing, a part tinted as
/// selected that is not, a hidden part still drawn, card toggles that say otherwise, a tap on a control that picked
/// the part behind it, a back key that went past a dialog, a dialog holding the last one's text, a success for a move
/// that had nowhere to go, rows beside "暂无收藏", a verdict or questions where nothing was asked. It sits between the
/// module and the host to hear what the module says, and watches each tap as it presses.
/// </summary>
internal sealed class LearnerEye : IHostActivity
{
    private readonly HostWorld _h;
    private readonly IHostActivity? _host;
    private readonly bool _calmServer;
    private readonly List<string> _seen = [];
    private bool _told;

    // An open under way, from its first progress to its last: a host shows its progress bar over that time.
    private bool _opening;
    private (bool Modal, string[] Stack) _before;

    /// <param name="calmServer">
    /// Every answer comes, so every open ends on parts; a server that refuses may leave a table or a bundle out.
    /// </param>
    public LearnerEye(HostWorld h, bool calmServer)
    {
        _h = h;
        _calmServer = calmServer;
        var link = HostActivityClass.Of(h.World);
        _host = link.vexel_activity;
        link.vexel_activity = this;
        h.Ui.Tapping += Tapping;
    }

    /// <summary>The last tap's press, as the screen stood: the control under the finger and the part behind it.</summary>
    private (string? Control, ModelSplit? Behind, ModelSplit[] Selected)? _press;

    /// <summary>The input dialog as it last stood open: its title and its text.</summary>
    private (string Title, string Text)? _dialog;

    private void Tapping(Vector2 p)
    {
        if (MoveDialog() is { } move)
            _moveUnchosen = !ShowsAChoice(move) && !_h.Shows(Moved);
        var seen = new List<string>();
        LookAtThePress(seen);
        if (UIManager.Current is { } ui)
            LookAtTheDialog(ui, seen);
        _seen.AddRange(seen);
        var viewer = ModelController.Current;
        if (viewer is null || !_h.ScreenShown)
            return;
        var control = EventSystem.Of(_h.World).HitAt(p)?.Name;
        ModelSplit? behind = null;
        if (CameraController.Current?.MainCamera is { IsLive: true } camera)
        {
            var ray = camera.RayAtScreen(new Vector3(p, 0));
            if (Physics.CastRay(_h.World, ray, out var hit, Physics.Infinity, ~(1 << Layers.IgnoreRaycast)))
                behind = hit.Object.GetComponent<ModelSplit>();
        }
        _press = (control, behind, [.. viewer.SelectedModels]);
    }

    /// <summary>A tap that began on a control belongs to the control: the part behind it is not picked.</summary>
    private void LookAtThePress(List<string> seen)
    {
        if (_press is not ({ } control, { } behind, var before) || ModelController.Current is not { } viewer)
            return;
        _press = null;
        if (!before.Contains(behind) && viewer.SelectedModels.Contains(behind))
            seen.Add($"a tap on {control} went through to the body behind it and picked {behind.Name}");
    }

    public void VexelToMobile(string json)
    {
        _host?.VexelToMobile(json);
        var message = JObject.Parse(json);
        var progress = (message["data"] as JObject)?["progress"]?.Value<int?>();
        _progress = progress ?? _progress;
        switch ((string?)message["action"])
        {
            case "toastMessage":
                _told = true;
                break;
            case "progress" when progress == 0:
                _told = false;
                _opening = true;
                break;
            // Sent once the open's parts are placed: the screen shows some, or the learner heard why not.
            case "progress" when progress == 100:
                _opening = false;
                var shown = ModelController.Current?.ShowModelSplits.Count ?? 0;
                if (shown == 0 && _calmServer)
                    _seen.Add(
                        _told
                            ? "an open ended on an empty model screen with a notice, on a server that answers"
                            : "an open ended on an empty model screen and nothing said why"
                    );
                break;
        }
    }

    /// <summary>Before an action: what the back key may close.</summary>
    public void Before() => _before = (_h.Host.Overlay.ModalShown, [.. UIManager.Current?.Stack ?? []]);

    private const string Moved = "移动成功";

    /// <summary>The move dialog was last tapped with no catalog chosen in it: nothing can have moved since.</summary>
    private bool _moveUnchosen;

    private static ChangeCollectView_App? MoveDialog() =>
        UIManager.Current?.Get<ChangeCollectView_App>(ChangeCollectView_App.Path) is { Object.ActiveInTree: true } v
            ? v
            : null;

    // The picker of the side shown, with one of its listed catalogs chosen.
    private static bool ShowsAChoice(ChangeCollectView_App move) =>
        new SideBar?[] { move.m_SystemSideBar, move.m_CustomSideBar }.Any(b =>
            b is { IsLive: true, CurrentCatalogInfo: { } chosen } && b.catalogDatas.Contains(chosen)
        );

    /// <summary>
    /// Until what the learner waits on is over, with real time for the server: the host's progress bar, the busy
    /// overlay, a model screen whose model is on its way. What is left standing after the wait, in the learner's words.
    /// </summary>
    public List<string> Wait(TimeSpan most)
    {
        var end = DateTime.UtcNow + most;
        string? waiting;
        // A few frames in any case, for what the last tap asked of the server to be answered and shown.
        for (var i = 0; i < 60; i++)
        {
            _h.Ui.Step();
            Thread.Sleep(1);
        }
        while ((waiting = Waiting()) is not null && DateTime.UtcNow < end)
        {
            _h.Ui.Step();
            Thread.Sleep(1);
        }
        var seen = After("wait");
        if (waiting is not null)
            seen.Insert(0, $"{waiting} for {most.TotalSeconds:0} s while the server answered");
        // Nobody went back meanwhile: an open that ends on the shelf owes the learner a word.
        else if (_opening && !_told && !_h.Host.InModule)
            seen.Insert(0, $"an open ended back on the shelf at {_progress}% and nothing said why");
        return seen;
    }

    private string? Waiting()
    {
        if (_h.Host.Overlay.ProgressShown)
            return $"the progress bar stayed up at {_progress}%";
        if (UIManager.Current?.m_UploadView?.Object.ActiveSelf == true)
            return "the busy overlay stayed up";
        var top = UIManager.Current?.CurrentView is { ActiveInTree: true } v ? v.Name : null;
        if (
            _calmServer
            && !_told
            && top == ModelDisplayView.Path
            && ModelController.Current?.GetShowModelSplit().Count == 0
        )
            return "the model screen stayed empty and nothing said why";
        return null;
    }

    private int _progress;

    /// <summary>After an action: what went wrong, in the learner's words; empty when all looks right.</summary>
    public List<string> After(string did)
    {
        LookAtThePress(_seen);
        var seen = new List<string>(_seen);
        _seen.Clear();
        var ui = UIManager.Current;
        if (ui is null)
            return seen;
        if (_moveUnchosen && _h.Shows(Moved))
            seen.Add($"\"{Moved}\" was told for a move with no catalog chosen to move to");
        LookAtTheDialog(ui, seen);
        LookAtTheFavourites(ui, seen);
        if (did == "escape" && _before.Modal && !ui.Stack.SequenceEqual(_before.Stack))
            seen.Add(
                $"back with the host's dialog up acted on the module below: {Views(_before.Stack)} became {Views(ui.Stack)}"
            );
        var busy = _opening || ui.m_UploadView?.Object.ActiveSelf == true || _h.Host.Overlay.ProgressShown;
        var top = ui.CurrentView is { ActiveInTree: true } v ? v.Name : null;
        if (!busy && top is ModelDisplayView.Path or VisualExamView.Path or QuizzesView.Path)
            LookAtTheModel(top, seen);
        if (!busy && top == FaultOperatingTemplate.Path)
            LookAtTheSlices(ui, seen);
        if (
            ui.Get<QuizzesView>(QuizzesView.Path) is { Object.ActiveInTree: true } tests
            && tests.m_KnowledgePanel is { m_CanvasGroup.Alpha: > 0, KnowledgeQuestion.ActiveInTree: true }
            && string.IsNullOrEmpty(AppManager.Instance._message.coursewareId)
        )
            seen.Add("the knowledge test asks questions though the open names no courseware");
        if (_h.Shows("当前模型切片为空") && ShowsVerdict())
            seen.Add("an empty structure test shows a result beside \"当前模型切片为空\"");
        return seen;
    }

    private static void LookAtTheModel(string top, List<string> seen)
    {
        var eye = CameraController.Current;
        // A body on screen that a drag would not turn; with none shown yet (its file still on its way) there is
        // nothing to turn, and an open that ends so is caught by its progress.
        var bodyShown = ModelController.Current?.ShowModelSplits.Any(s => s.Object.ActiveInTree) == true;
        if (bodyShown && (eye is not { IsLive: true } || eye.MainCamera is not { IsLive: true }))
            seen.Add($"the 3D camera is off under {top}");
        if (FaultOperatingManager.Current?.FaultCamera?.Object.ActiveInTree == true)
            seen.Add($"the navigator's camera is on under {top}");
        foreach (var n in ModelTangentLineControl.LineControl.Where(n => n.Object.ActiveInTree))
            seen.Add($"the navigator {n.Object.Name} stands drawn under {top}");
        if (ModelController.Current is not { } viewer)
            return;
        foreach (var s in viewer.GetShowModelSplit())
        {
            // The exam's look-up shows the asked part selected without selecting it.
            var lookedUp = top == VisualExamView.Path && s == viewer.GetCurrentSelectModel();
            if (s.Object.ActiveInTree && LooksSelected(s) && !viewer.SelectedModels.Contains(s) && !lookedUp)
                seen.Add($"{s.Name} looks selected under {top} but is not in the selection");
            if (s.Object.ActiveSelf && viewer.HiddenModels.Contains(s))
                seen.Add($"{s.Name} is drawn under {top} while on the hidden list");
        }
        if (top == ModelDisplayView.Path)
            LookAtTheCard(viewer, seen);
    }

    /// <summary>
    /// The card's fade and hide toggles are lit exactly while the parts they name are faded or hidden (a hidden part
    /// shows no fade), so each toggle's first tap does what it shows.
    /// </summary>
    private static void LookAtTheCard(ModelController viewer, List<string> seen)
    {
        var card = UIManager.Current?.Get(ModelDisplayView.Path)?.GetComponentInChildren<ModelTool>();
        if (card is not { m_CanvasGroup.Alpha: > 0 } || viewer.SelectedModels.Count == 0)
            return;
        var picked = viewer.SelectedModels.ToHashSet();
        var others = viewer.GetShowModelSplit().Where(s => !picked.Contains(s)).ToList();
        var names = string.Join(", ", picked.Select(s => s.Name));
        foreach (
            var (toggle, caption, parts, hide) in new[]
            {
                (card.m_HideSelectToggle, "隐藏", picked.ToList(), true),
                (card.m_HideOtherToggle, "隐藏其他", others, true),
                (card.m_ThinSelectToggle, "变淡", picked.ToList(), false),
                (card.m_ThinOtherToggle, "变淡其他", others, false),
            }
        )
        {
            if (parts.Count == 0)
                continue;
            var hidden = parts.All(viewer.HiddenModels.Contains);
            var truth = hide ? hidden : !hidden && parts.All(viewer.FadedModels.Contains);
            var state = hide ? "hidden" : "faded";
            var whose = caption.EndsWith("其他") ? "the other parts are" : names + (picked.Count > 1 ? " are" : " is");
            if (toggle.IsOn != truth)
                seen.Add(
                    $"the card's {caption} is {(toggle.IsOn ? "lit" : "dark")} while {whose} {(truth ? "" : "not ")}{state}"
                );
        }
    }

    /// <summary>Each opening of the input dialog starts from its own text, not the text the last one was left with.</summary>
    private void LookAtTheDialog(UIManager ui, List<string> seen)
    {
        if (ui.Get<InputView_App>(InputView_App.Path) is not { Object.ActiveInTree: true } dialog)
            return;
        var now = (dialog.m_Title.Value, dialog.m_ContentInputField.Text);
        if (_dialog is { } last && last.Title != now.Value && now.Text.Length > 0 && now.Text == last.Text)
            seen.Add(
                $"the {now.Value} dialog opened holding \"{now.Text}\", the text the {last.Title} dialog was left with"
            );
        _dialog = now;
    }

    /// <summary>The favourites page says it has none only while it lists none.</summary>
    private static void LookAtTheFavourites(UIManager ui, List<string> seen)
    {
        if (ui.Get<CollectView_App>(CollectView_App.Path) is not { Object.ActiveInTree: true } page)
            return;
        if (page.m_NoneImage is not { ActiveInTree: true })
            return;
        var rows = new SideBar?[] { page.m_SystemSideBar, page.m_CustomSideBar }
            .Where(b => b is { Object.ActiveInTree: true })
            .SelectMany(b => b!.Object.Transform.SelfAndDescendants())
            .Select(t => t.Object.GetComponent<Text>())
            .Where(t => t is { IsLive: true, Value.Length: > 0 })
            .Select(t => t!.Value)
            .ToList();
        if (rows.Count > 0)
            seen.Add($"the favourites page says \"暂无收藏\" under the rows {string.Join(", ", rows)}");
    }

    /// <summary>A test's verdict on screen, as its coloured text reads.</summary>
    private bool ShowsVerdict() =>
        _h
            .World.AllObjects(false)
            .Select(o => o.GetComponent<Text>())
            .Any(t =>
                t is { IsLive: true }
                && System.Text.RegularExpressions.Regex.Replace(t.Value, "<[^>]*>", "") is "错误" or "正确"
            );

    private static string Views(IEnumerable<string> stack) => stack.Any() ? string.Join(">", stack) : "no view";

    // The selection tint is the only one with no red.
    private static bool LooksSelected(ModelSplit s) => s.lucency.R == 0 && s.lucency.B > 0.9f;

    private static void LookAtTheSlices(UIManager ui, List<string> seen)
    {
        if (ui.Get<FaultOperatingView>(FaultOperatingTemplate.Path) is not { } screen)
            return;
        if (screen.InLabelMode && screen.settingPanel.Object.ActiveSelf)
            seen.Add("the navigator stays open in label mode");
        if (!screen.InLabelMode && UIFaultLabelManager.Current?.RawObjs.Any(o => o.ActiveInTree) == true)
            seen.Add("slice labels are drawn outside label mode");
    }
}
