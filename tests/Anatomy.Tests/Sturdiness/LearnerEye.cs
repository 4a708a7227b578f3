using Anatomy.Annotate.Sectional.Labels;
using Anatomy.Annotate.Sectional.Navigator;
using Anatomy.Annotate.Sectional.Screen;
using Anatomy.Annotate.Sectional.State;
using Anatomy.Frame.Host;
using Anatomy.Frame.Views;
using Anatomy.Learning.Exam;
using Anatomy.Learning.Quizzes;
using Anatomy.Tests.Host;
using Anatomy.Viewer;
using Anatomy.Viewer.Camera;
using Anatomy.Viewer.Parts;
using Anatomy.Viewer.Views.ModelScreen;
using Newtonsoft.Json.Linq;

namespace Anatomy.Tests.Sturdiness;

/// <summary>
/// What a learner would notice after each step of a walk: an open that finished on an empty screen, a dead camera
/// over the model, the navigator left standing, a part tinted as selected that is not, a hidden part still drawn, a
/// back key that went past a dialog. It sits between the module and the host to hear what the module says.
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
    }

    public void VexelToMobile(string json)
    {
        _host?.VexelToMobile(json);
        var message = JObject.Parse(json);
        var progress = (message["data"] as JObject)?["progress"]?.Value<int?>();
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

    /// <summary>After an action: what went wrong, in the learner's words; empty when all looks right.</summary>
    public List<string> After(string did)
    {
        var seen = new List<string>(_seen);
        _seen.Clear();
        var ui = UIManager.Current;
        if (ui is null)
            return seen;
        if (did == "escape" && _before.Modal && !ui.Stack.SequenceEqual(_before.Stack))
            seen.Add(
                $"back with the host's dialog up acted on the module below: {Views(_before.Stack)} became {Views(ui.Stack)}"
            );
        var busy = _opening || ui.m_UploadView?.Object.ActiveSelf == true || _h.Host.Overlay.ProgressShown;
        var top = ui.CurrentView is { ActiveInHierarchy: true } v ? v.Name : null;
        if (!busy && top is ModelDisplayView.Path or VisualExamView.Path or QuizzesView.Path)
            LookAtTheModel(top, seen);
        if (!busy && top == FaultOperatingTemplate.Path)
            LookAtTheSlices(ui, seen);
        if (_h.Shows("当前模型切片为空") && (_h.Shows("错误") || _h.Shows("正确")))
            seen.Add("an empty structure test shows a result beside \"当前模型切片为空\"");
        return seen;
    }

    private static void LookAtTheModel(string top, List<string> seen)
    {
        var eye = CameraController.Current;
        // A body on screen that a drag would not turn; with none shown yet (its file still on its way) there is
        // nothing to turn, and an open that ends so is caught by its progress.
        var bodyShown = ModelController.Current?.ShowModelSplits.Any(s => s.Object.ActiveInHierarchy) == true;
        if (
            bodyShown && (eye is not { IsActiveAndEnabled: true } || eye.MainCamera is not { IsActiveAndEnabled: true })
        )
            seen.Add($"the 3D camera is off under {top}");
        if (FaultOperatingManager.Current?.FaultCamera?.Object.ActiveInHierarchy == true)
            seen.Add($"the navigator's camera is on under {top}");
        foreach (var n in ModelTangentLineControl.LineControl.Where(n => n.Object.ActiveInHierarchy))
            seen.Add($"the navigator {n.Object.Name} stands drawn under {top}");
        if (ModelController.Current is not { } viewer)
            return;
        foreach (var s in viewer.GetShowModelSplit())
        {
            // The exam's look-up shows the asked part selected without selecting it.
            var lookedUp = top == VisualExamView.Path && s == viewer.GetCurrentSelectModel();
            if (s.Object.ActiveInHierarchy && LooksSelected(s) && !viewer.SelectedModels.Contains(s) && !lookedUp)
                seen.Add($"{s.Name} looks selected under {top} but is not in the selection");
            if (s.Object.ActiveSelf && viewer.HiddenModels.Contains(s))
                seen.Add($"{s.Name} is drawn under {top} while on the hidden list");
        }
    }

    private static string Views(IEnumerable<string> stack) => stack.Any() ? string.Join(">", stack) : "no view";

    // The selection tint is the only one with no red.
    private static bool LooksSelected(ModelSplit s) => s.lucency.R == 0 && s.lucency.B > 0.9f;

    private static void LookAtTheSlices(UIManager ui, List<string> seen)
    {
        if (ui.Get<FaultOperatingView>(FaultOperatingTemplate.Path) is not { } screen)
            return;
        if (screen.InLabelMode && screen.settingPanel.Object.ActiveSelf)
            seen.Add("the navigator stays open in label mode");
        if (!screen.InLabelMode && UIFaultLabelManager.Current?.RawObjs.Any(o => o.ActiveInHierarchy) == true)
            seen.Add("slice labels are drawn outside label mode");
    }
}
