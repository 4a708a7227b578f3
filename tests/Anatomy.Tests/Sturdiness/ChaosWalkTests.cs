using System.Numerics;
using System.Text;
using Anatomy.Frame.Host;
using Anatomy.Platform.Input;
using Anatomy.Platform.Logging;
using Anatomy.Tests.Host;

namespace Anatomy.Tests.Sturdiness;

/// <summary>
/// A learner who taps, drags, pinches, types and goes back at random, and a host that sends commands, some of them
/// garbled, through every view, while the server stalls, refuses, expires the login and cuts answers short. Nothing
/// may log an exception or be written beside the data folder, and from wherever the walk stands, back leads home
/// with no overlay left up.
/// </summary>
public sealed class ChaosWalkTests
{
    internal const string Open =
        """{"action":"openAnatomy","data":{"type":0,"productId":"1","coursewareId":"1000","mainResourceId":"10000000","chapterName":"总览","coursewareName":"全身","modelName":"human"}}""";

    private const string ClearCache = """{"action":"clearCache","data":{}}""";

    internal static readonly string[] Commands =
    [
        Open,
        Open.Replace("openAnatomy", "openExam"),
        Open.Replace("openAnatomy", "openExam").Replace("\"type\":0", "\"type\":1"),
        """{"action":"openCollect","data":{"type":0,"productId":"1","coursewareId":"1000","resourceId":"[100001]","collectId":"5"}}""",
        """{"action":"saveAnnoContent","data":{"type":1,"title":"标题","content":"内容"}}""",
        """{"action":"closeAnnoInputDialog","data":{}}""",
        ClearCache,
        $$$"""{"action":"initVexel","data":{"userId":"1","token":"{{{HostWorld.Token}}}","debug":0,"apiEnv":0}}""",
    ];

    private static readonly string[] WaysBack = ["知道了", "取消", "Close", "Back", "返回"];

    [Theory]
    [InlineData(1201)]
    [InlineData(1202)]
    public async Task BackLeadsHomeFromWhereverAWildWalkEnds(int fallbackSeed)
    {
        var seed = FuzzBudget.Seed(fallbackSeed);
        ChaosDoor? door = null;
        using var h = await HostWorld.StartAsync(url => (door = new ChaosDoor(url, seed)).Url);
        using var _ = door;
        var thrown = Thrown(h);
        var eye = new LearnerEye(h, calmServer: false);
        var random = new Random(seed);
        // So many actions however busy the machine, so that a seed walks one path.
        var budget = new FuzzBudget(TimeSpan.Zero, least: 600, most: 600);
        var trail = new Queue<string>();
        while (budget.Next())
        {
            eye.Before();
            var did = Act(h, random);
            trail.Enqueue(did);
            if (trail.Count > 60)
                trail.Dequeue();
            if (thrown.Count > 0)
                throw new Xunit.Sdk.XunitException($"seed {seed}, action {budget.Done}: {thrown[0]}\nafter {Trail()}");
            if (eye.After(did) is [var wrong, ..])
                throw new Xunit.Sdk.XunitException($"seed {seed}, action {budget.Done}: {wrong}\nafter {Trail()}");
            if (budget.Done % 400 == 0)
                GoHome(h, door!, $"seed {seed}, action {budget.Done} after {Trail()}");
        }
        GoHome(h, door!, $"seed {seed}, the end after {Trail()}");
        Assert.Empty(h.WrittenOutside());
        Assert.Empty(thrown);

        string Trail() => string.Join(" | ", trail);
    }

    [Fact]
    public async Task AModuleThatClosesItsScreenWithoutFinishingLeavesTheShelf()
    {
        using var h = await HostWorld.StartAsync();
        h.OpenBody();
        HostInbox.Post(h.World, ClearCache);
        h.Until(() => h.Host.Home.Object.ActiveSelf && !h.Host.InModule, "the shelf");
    }

    /// <summary>A screen hidden while its model loads takes the busy overlay, which takes every touch, down with it.</summary>
    [Fact]
    public async Task AScreenHiddenWhileItsModelLoadsLeavesNoBusyOverlay()
    {
        using var h = await HostWorld.StartAsync();
        h.OpenBody();
        HostInbox.Post(h.World, ClearCache);
        HostInbox.Post(h.World, Open.Replace("openAnatomy", "openExam"));
        var busy = () => Anatomy.Frame.Views.UIManager.Instance.m_UploadView!.Object.ActiveSelf;
        h.Until(busy, "the exam's model loading");
        // A sheet that hides the screen below it, as any view opened over it may.
        Anatomy.Frame.Views.UIManager.Instance.OpenOptionView(new(), hide: true);
        h.Ui.Step(30);
        Assert.True(h.Shows("取消"));
        Assert.False(busy());
    }

    /// <summary>
    /// The host asks for an exam while the shelf is about to come back from a cleared module, or while the exam is
    /// already up: the exam shows with no progress left over it, and stays.
    /// </summary>
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(-1)]
    public async Task AnExamAskedForDuringAReturnOrTwiceShows(int framesAfterClearing)
    {
        using var h = await HostWorld.StartAsync();
        h.OpenBody();
        var exam = Open.Replace("openAnatomy", "openExam");
        HostInbox.Post(h.World, exam);
        h.Until(() => h.Shows("提交") && !h.Host.Overlay.ProgressShown, "the exam");
        if (framesAfterClearing >= 0)
        {
            HostInbox.Post(h.World, ClearCache);
            h.Ui.Step(framesAfterClearing);
        }
        HostInbox.Post(h.World, exam);
        h.Ui.Step(3);
        h.Until(() => h.Shows("提交") && !h.Host.Overlay.ProgressShown && h.Host.InModule, "the exam again");
        h.Ui.Step(60);
        Assert.True(h.Shows("提交") && !h.Host.Overlay.ProgressShown && h.Host.InModule);
    }

    [Fact]
    public async Task AnExamAskedForUnderTheModelScreenComesToTheTop()
    {
        using var h = await HostWorld.StartAsync();
        h.OpenBody();
        h.Tap("Back");
        h.Until(() => !h.Host.InModule, "the shelf");
        var exam = Open.Replace("openAnatomy", "openExam");
        HostInbox.Post(h.World, exam);
        h.Until(() => h.Shows("提交") && !h.Host.Overlay.ProgressShown, "the exam");
        HostInbox.Post(h.World, Open);
        // The body's neighbours come up over its screen; their close, not the exam's, is the one to tap.
        h.Until(() => h.Shows("心和毗邻") && !h.Busy, "the neighbours over the model screen");
        h.Tap("Close");
        h.Until(() => h.ScreenShown && !h.Host.Overlay.ProgressShown, "the model screen over it");
        HostInbox.Post(h.World, exam);
        h.Ui.Step(3);
        h.Until(
            () =>
                Anatomy.Frame.Views.UIManager.Instance.CurrentView?.Name == Anatomy.Learning.Exam.VisualExamView.Path
                && h.Shows("提交")
                && !h.Host.Overlay.ProgressShown,
            "the exam on top"
        );
    }

    /// <summary>A load that ends with no view up, as when its screen was cleared meanwhile, leaves the shelf, not an empty window.</summary>
    [Fact]
    public async Task ALoadThatEndsWithNoViewUpLeavesTheShelf()
    {
        using var h = await HostWorld.StartAsync();
        h.OpenBody();
        h.Tap("Back");
        h.Until(() => !h.Host.InModule, "the shelf");
        var app = AppManager.Instance;
        app.SendProgress(0);
        app.SendProgress(50);
        app.SendProgress(100);
        h.Ui.Step();
        h.Until(() => h.Host.Home.Object.ActiveSelf && !h.Host.InModule, "the shelf again");
    }

    /// <summary>
    /// The session ended while an open the host asked for still runs, before or after its first view: no progress of
    /// 100 will come, and the shelf comes back rather than a stuck bar or an empty window.
    /// </summary>
    [Theory]
    [InlineData("openAnatomy", 0, 3)]
    [InlineData("openExam", 0, 3)]
    [InlineData("openExam", 1, 10)]
    public async Task AnOpenTheSessionsEndCutsShortLeavesTheShelf(string action, int type, int frames)
    {
        using var h = await HostWorld.StartAsync();
        h.Until(() => h.Shows("全身"), "the shelf");
        HostInbox.Post(h.World, Open.Replace("openAnatomy", action).Replace("\"type\":0", $"\"type\":{type}"));
        h.Ui.Step(frames);
        HostInbox.Post(h.World, ClearCache);
        h.Until(
            () => h.Host.Home.Object.ActiveSelf && !h.Host.InModule && !h.Host.Overlay.ProgressShown,
            "the shelf again"
        );
    }

    /// <summary>Every exception the module logs from now on, with its stack.</summary>
    internal static List<string> Thrown(HostWorld h)
    {
        var thrown = new List<string>();
        h.World.Log.MessageReceived += e =>
        {
            if (e.Level == LogLevel.Exception)
                thrown.Add(e.Message + "\n" + e.StackTrace);
        };
        return thrown;
    }

    /// <summary>One random touch, key, text or host command, then a few frames; what was done, for the trail.</summary>
    internal static string Act(HostWorld h, Random random, IReadOnlyList<string>? commands = null)
    {
        commands ??= Commands;
        var ui = h.Ui;
        var size = new Vector2(375, 812);
        Vector2 Anywhere() => new(random.NextSingle() * size.X, random.NextSingle() * size.Y);
        string did;
        switch (random.Next(100))
        {
            case var roll when roll < 30 && ui.Captions().Where(h.Shows).Distinct().ToList() is { Count: > 0 } captions:
                var caption = captions[random.Next(captions.Count)];
                ui.Tap(caption);
                did = "tap " + caption;
                break;
            case < 40 when Controls(h) is { Count: > 0 } controls:
                var control = controls[random.Next(controls.Count)];
                ui.Tap(control.ScreenRect().Center);
                did = "tap control " + control.Object.Name;
                break;
            case < 45:
                var p = Anywhere();
                ui.Tap(p);
                did = $"tap {p}";
                break;
            case < 60:
                var (from, to) = (Anywhere(), Anywhere());
                ui.Drag(from, to, 1 + random.Next(8));
                did = $"drag {from}->{to}";
                break;
            case < 67:
                var c = Anywhere();
                var d = new Vector2(10 + random.NextSingle() * 60, 0);
                var grow = 0.5f + random.NextSingle() * 2;
                ui.Input.FingerDown(0, c - d);
                ui.Input.FingerDown(1, c + d);
                ui.Step();
                ui.Input.FingerMove(0, c - d * grow);
                ui.Input.FingerMove(1, c + d * grow);
                ui.Step();
                ui.Input.FingerUp(0, c - d * grow);
                ui.Input.FingerUp(1, c + d * grow);
                did = $"pinch {c} x{grow}";
                break;
            case < 70:
                var w = Anywhere();
                ui.Wheel(w, random.Next(-3, 4));
                did = $"wheel {w}";
                break;
            case < 77:
                ui.Press(Key.Escape);
                did = "escape";
                break;
            case < 80:
                var typed = random.Next(3) switch
                {
                    0 => "心脏",
                    1 => new string('长', 1 + random.Next(300)),
                    _ => "\"'\\<>%{}\n",
                };
                ui.Type(typed);
                if (random.Next(2) == 0)
                    ui.Press(Key.Enter);
                did = "type " + typed[..Math.Min(12, typed.Length)];
                break;
            case < 86 when h.Viewer?.ShowModelSplits is { Count: > 0 } shown && h.ScreenShown:
                var part = shown[random.Next(shown.Count)].Object.Name;
                h.TapPart(part);
                did = "tap part " + part;
                break;
            case < 91:
                var command = commands[random.Next(commands.Count)];
                HostInbox.Post(h.World, command);
                did = "host " + command[..Math.Min(40, command.Length)];
                break;
            case < 93:
                var garbled = Encoding.UTF8.GetString(
                    ChaosDoor.Mutate(Encoding.UTF8.GetBytes(commands[random.Next(commands.Count)]), random.Next())
                );
                HostInbox.Post(h.World, garbled);
                did = "host garbled " + garbled;
                break;
            default:
                did = "wait";
                break;
        }
        // Some real time for the loopback answers, a few frames between actions.
        var frames = 1 + random.Next(12);
        for (var i = 0; i < frames; i++)
        {
            ui.Step();
            if (i % 4 == 0)
                Thread.Sleep(1);
        }
        return did;
    }

    /// <summary>Whatever answers a tap and shows on the screen, icons with no caption too.</summary>
    private static List<Anatomy.Platform.UI.RectTransform> Controls(HostWorld h) =>
        h
            .World.AllObjects(false)
            .Where(o =>
                o.ActiveInTree
                && o.Transform is Anatomy.Platform.UI.RectTransform
                && o.Components.Any(c => c is Anatomy.Platform.UI.Events.IPointerClickHandler && c.IsLive)
            )
            .Select(o => (Anatomy.Platform.UI.RectTransform)o.Transform)
            .Where(r => r.ScreenRect().Center is var c && c.X is > 0 and < 375 && c.Y is > 0 and < 812)
            .ToList();

    /// <summary>The view stack, the current view and whether it shows, for a failure's message.</summary>
    private static string Views() =>
        Anatomy.Frame.Views.UIManager.Current is { } ui
            ? $"{string.Join(">", ui.Stack)}, current {ui.CurrentView?.Name} shown {ui.CurrentView?.ActiveInTree}"
            : "none";

    /// <summary>With the server calm again, back and close until home; the shelf shows with nothing over it.</summary>
    internal static void GoHome(HostWorld h, ChaosDoor? door, string where)
    {
        if (door is not null)
            door.Calm = true;
        var end = DateTime.UtcNow.AddSeconds(30);
        bool Home() => h.Host.Home.Object.ActiveSelf && !h.Host.InModule;
        bool Settled() => Home() && !h.Host.Overlay.ProgressShown && !h.Host.Overlay.ModalShown && !Busy();
        bool Busy() => Anatomy.Frame.Views.UIManager.Current?.m_UploadView?.Object.ActiveSelf == true;
        // The busy overlay takes every touch; with the server calm, what holds it up ends on its own.
        var calmed = DateTime.UtcNow.AddSeconds(15);
        while (Busy())
        {
            if (DateTime.UtcNow > calmed)
                throw new Xunit.Sdk.XunitException($"the busy overlay stayed up at {where}; views {Views()}");
            h.Ui.Step();
            Thread.Sleep(1);
        }
        var steps = 0;
        var tried = new List<string>();
        while (!Settled())
        {
            if (DateTime.UtcNow > end)
                throw new Xunit.Sdk.XunitException(
                    $"back did not lead home at {where}; progress {h.Host.Overlay.ProgressShown}, modal {h.Host.Overlay.ModalShown}, busy {Busy()}, in module {h.Host.InModule}; views {Views()}; seen: {string.Join(", ", h.Ui.Captions().Where(h.Shows).Take(40))}; tried: {string.Join(" | ", tried.Take(12))}"
                );
            if (steps++ % 30 == 0)
            {
                // A notice first, then the screen's own back, else the back key; every other time the back key, as
                // a caption that shows may lie under the top view.
                var way = steps % 60 == 1 ? WaysBack.FirstOrDefault(h.Shows) : null;
                if (way is not null)
                    h.Ui.Tap(way);
                else
                    h.Ui.Press(Key.Escape);
                tried.Add($"{way ?? "escape"} from {Views()}");
            }
            h.Ui.Step();
            Thread.Sleep(1);
        }
        if (door is not null)
            door.Calm = false;
    }
}
