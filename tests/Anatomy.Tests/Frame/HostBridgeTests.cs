using Anatomy.Frame.Host;
using Anatomy.Platform.Logging;
using Anatomy.Platform.Routines;

namespace Anatomy.Tests.Frame;

public class HostBridgeTests
{
    [Fact]
    public void Boot_reports_zero_then_one_and_queues_early_commands_in_order()
    {
        using var m = new HostedModule(toMain: false);
        m.Send(HostedModule.InitDebug);
        m.Send("""{"action":"saveAnnoContent","data":{"type":0,"title":"甲","content":"乙"}}""");
        m.StepUntil(() => AppManager.Current is not null);
        Assert.Equal(
            ["""{"action":"progress","data":{"progress":0}}""", """{"action":"progress","data":{"progress":1}}"""],
            m.Events
        );

        m.Step();
        Assert.True(m.App.debug);
        Assert.DoesNotContain(m.HostLogs, l => l.Contains("保存标注信息"));
        m.Step();
        Assert.Contains("保存标注信息", m.HostLogs);
    }

    [Fact]
    public void Two_commands_of_one_frame_are_dispatched_in_two_frames()
    {
        using var m = new HostedModule();
        m.Run(HostedModule.InitDebug);
        m.Send("""{"action":"closeAnnoInputDialog","data":{}}""");
        m.Send("""{"action":"saveAnnoContent","data":{"type":1}}""");
        m.Step();
        Assert.Contains("关闭标注页面", m.HostLogs);
        Assert.DoesNotContain("保存标注信息", m.HostLogs);
        m.Step();
        Assert.Contains("保存标注信息", m.HostLogs);
    }

    [Theory]
    [InlineData("""{"action":"initVexel","data":{"userId":"7","token":"tok-SECRET-42","debug":1}}""")]
    [InlineData("""{"Action":"initVexel","Data":{"TOKEN":"tok-SECRET-42","Debug":1}}""")]
    [InlineData("""{action:'initVexel',data:{userId:7,token:'tok-SECRET-42',debug:'1'}}""")]
    [InlineData("""{"action":"initVexel","data":{"\u0074oken":"tok-SECRET-42","debug":1}}""")]
    [InlineData("""{"action":"initVexel","data":{"token":"tok-SECRET-42","debug":1""")]
    [InlineData("""{"action":"initVexel","data":{"token":tok-SECRET-42,"debug":1}}""")]
    [InlineData("""{"action":"initVexel","data":"{\"token\":\"tok-SECRET-42\"}"}""")]
    [InlineData("""{"action":"initVexel","data":{"token":["tok-SECRET-42"],"debug":1}}""")]
    public void The_token_reaches_no_log_line_and_no_event(string command)
    {
        using var m = new HostedModule();
        m.Run(
            HostedModule.InitDebug,
            command,
            command,
            """{"action":"saveAnnoContent","data":{"token":"tok-SECRET-42"}}"""
        );
        m.App.SendShowToast("tok-SECRET-42");
        Assert.Contains(m.HostLogs, l => l.StartsWith("MobileToVexel:", StringComparison.Ordinal));
        Assert.DoesNotContain("SECRET", m.AllLogText);
        Assert.DoesNotContain(m.Events, e => e.Contains("SECRET"));
    }

    [Theory]
    [InlineData("not json at all")]
    [InlineData("42")]
    [InlineData("null")]
    [InlineData("""{"data":{}}""")]
    [InlineData("""{"action":"clearCache"}""")]
    [InlineData("""{"action":"closeAnnoInputDialog","data":null}""")]
    [InlineData("""{"action":"initVexel","data":{"debug":"abc"}}""")]
    [InlineData("""{"action":"initVexel","data":{"token":"a\r\nX-Evil: 1","debug":1}}""")]
    [InlineData("""{"action":"openAnatomy","data":[1,2]}""")]
    [InlineData("""{"action":"openanatomy","data":{}}""")]
    public void Bad_commands_are_logged_and_dropped_and_the_next_is_served(string bad)
    {
        using var m = new HostedModule();
        var opened = 0;
        AppHooks.Of(m.World).OpenModel = (_, _) => Count(() => opened++);
        m.Run(bad, """{"action":"openAnatomy","data":{"type":0}}""");
        Assert.NotEmpty(m.Lines(LogLevel.Error));
        Assert.Equal(1, opened);
        Assert.Equal("progress", m.Actions.Last());
    }

    private static System.Collections.IEnumerator Count(Action a)
    {
        a();
        yield break;
    }

    [Fact]
    public void Progress_rises_within_a_sequence_and_zero_starts_a_new_one()
    {
        using var m = new HostedModule();
        var app = m.App;
        m.Events.Clear();
        app.SendProgress(40);
        app.SendProgress(30);
        app.SendProgress(0);
        app.SendProgress(1);
        foreach (var f in new[] { 0.125f, 0.375f, 0.5f })
        {
            app.SendProgress(0);
            app.UpdateSliderValueEvent!(f);
        }
        Assert.Equal(
            [40, 0, 1, 0, 12, 0, 38, 0, 50],
            m.Events.Select(e => (int)Newtonsoft.Json.Linq.JObject.Parse(e)["data"]!["progress"]!)
        );
    }

    [Fact]
    public void Debug_zero_sends_only_the_direct_logs()
    {
        using var m = new HostedModule();
        m.Run(
            """{"action":"initVexel","data":{"debug":0}}""",
            """{"action":"saveAnnoContent","data":{"type":0,"title":"肩"}}""",
            """{"action":"closeAnnoInputDialog","data":{}}"""
        );
        Assert.Equal(["""{"type":0,"title":"肩"}""", "closeAnnoInputDialog"], m.HostLogs);
        Assert.Empty(m.Lines(LogLevel.Info));
    }

    [Fact]
    public void Annotation_commands_reach_the_installed_handlers()
    {
        using var m = new HostedModule();
        AppManager.DimensionInfo? saved = null;
        var closed = 0;
        m.App.OnAddSaveEvent = i => saved = i;
        m.App.OnCloseEvent = () => closed++;
        m.Run(
            """{"action":"saveAnnoContent","data":{"type":1,"title":"标题","content":"内容"}}""",
            """{"action":"closeAnnoInputDialog","data":{}}"""
        );
        Assert.Equal(("标题", "内容", 1), (saved?.title, saved?.content, saved?.type));
        Assert.Equal(1, closed);

        m.App.OpenDimensionView(new AppManager.DimensionInfo());
        Assert.Equal(
            """{"action":"openAnnoInputDialog","data":{"type":0,"title":null,"content":null}}""",
            m.Events[^1]
        );
    }

    [Fact]
    public void Open_commands_run_the_start_routine_and_only_the_first_checks_for_updates()
    {
        using var m = new HostedModule();
        var hooks = AppHooks.Of(m.World);
        var checks = 0;
        var opened = new List<string?>();
        hooks.CheckUpdate = (progress, finished) =>
            Count(() =>
            {
                checks++;
                progress(0.5f);
                finished();
            });
        hooks.OpenModel = (c, _) => Count(() => opened.Add(c.modelName));
        m.Run(
            """{"action":"openAnatomy","data":{"type":1,"modelName":"heart"}}""",
            """{"action":"openCollect","data":{"type":2,"modelName":"lung"}}"""
        );

        Assert.Equal(["heart", "lung"], opened);
        Assert.Equal(1, checks);
        Assert.Single(m.App.Object.GetComponents<Anatomy.Frame.Logging.ShowLogTool>());
        Assert.Equal(InterfaceType.SectionalAnatomy, GlobalVariableManager.Instance.InterfaceType);
        var progress = m.Events.Skip(2).Select(e => (int)Newtonsoft.Json.Linq.JObject.Parse(e)["data"]!["progress"]!);
        Assert.Equal([0, 50, 100, 0, 100], progress);
    }

    [Fact]
    public void Clear_cache_stops_the_start_routine_and_hides_its_busy_overlay()
    {
        using var m = new HostedModule();
        var hooks = AppHooks.Of(m.World);
        var released = new List<string>();
        var loading = false;
        hooks.OpenModel = (_, _) => Busy(() => loading = true);
        hooks.ReleaseModels = () => released.Add("models");
        hooks.ReleaseDownloads = () => released.Add("downloads");
        hooks.AbortRequest = () => released.Add("request");
        Anatomy.Platform.Services.PhoneServices.Of(m.World).EngineUnloader.Unloaded += () => released.Add("engine");
        m.Run("""{"action":"openAnatomy","data":{}}""");
        var ui = Anatomy.Frame.Views.UIManager.Instance;
        m.StepUntil(() => loading);
        // The model screen's name request, with no server here, may already have failed and taken its overlay down.
        ui.OpenUploadView_App();
        var audio = Anatomy.Frame.Audio.AudioManager.Instance;
        audio.PlayExplanatory(AudioTests.Clip(2));
        Assert.True(audio.ExplanatorySource.IsPlaying, "the narration plays");

        m.Run("""{"action":"clearCache","data":{}}""");
        Assert.False(ui.m_UploadView!.Object.ActiveSelf);
        Assert.Null(audio.ExplanatorySource.Clip);
        Assert.Equal(["models", "downloads", "request", "engine"], released);
        m.Step(10);
        // Only the progress event: a logged time may hold the digits too.
        Assert.DoesNotContain("""{"action":"progress","data":{"progress":100}}""", m.Events);

        m.App.SendBackToShelf();
        Assert.Equal("""{"action":"finishVexel","data":null}""", m.Events[^1]);
    }

    private static System.Collections.IEnumerator Busy(Action started)
    {
        started();
        Anatomy.Frame.Views.UIManager.Instance.OpenUploadView_App();
        yield return Wait.Until(() => false);
    }

    [Fact]
    public void Session_accessors_read_the_last_command()
    {
        using var m = new HostedModule();
        var app = m.App;
        app._message = new AppManager.AcceptData
        {
            coursewareId = "12",
            collectId = "99",
            resourceId = "",
        };
        Assert.Equal(99, app.modelDetail);
        app._message.resourceId = null;
        Assert.Equal(12, app.modelDetail);
        Assert.Equal(0, app.productId);
        app.UpdatePathName("Alpha", "Beta", "Gamma");
        Assert.Equal("Alpha>Beta>Gamma", app.PathName);
        app.UpdatePathName(null, "Beta", "Gamma");
        Assert.Equal(">Beta>Gamma", app.PathName);
        app._message.mainResourceId = "x1";
        Assert.Throws<FormatException>(() => app.mainResourceId);
    }

    [Fact]
    public void Cancel_label_hide_is_spared_for_two_closes()
    {
        using var m = new HostedModule();
        var app = m.App;
        app.cancelLableHide = true;
        app.CancelLableHide = true;
        app.CancelLableHide = false;
        Assert.True(app.cancelLableHide);
        app.CancelLableHide = false;
        Assert.False(app.cancelLableHide);
    }
}
