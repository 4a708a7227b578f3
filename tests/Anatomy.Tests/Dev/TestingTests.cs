/*
 * Drives the debug overlay from its fields through login to the model request, against a local
 * server started for each test. `InitializeAsync` starts the server, points the world's API
 * settings at it, installs the templates and gives the overlay known settings. `Enter` fills the
 * fields and taps the button, and `Shortcut` also waits for the model request. Results are read
 * from `AppManager`, whose `_message` holds the request and `_InfoData` the session.
 */
using Anatomy.Frame.Dev;
using Anatomy.Frame.Host;
using Anatomy.Platform.Testing;
using Anatomy.Platform.UI.Testing;
using Anatomy.Server.Api;
using Anatomy.Tests.Learning;

namespace Anatomy.Tests.Dev;

/// <summary>The debug overlay in a world pointed at the local server, whose one learner logs in with a password.</summary>
public sealed class TestingTests : IAsyncLifetime, IDisposable
{
    private const string Password = "pa55-word";
    private readonly Harness _app = new();
    private readonly UiDriver _ui;
    private LearningServer _server = null!;
    private Testing _overlay = null!;

    public TestingTests() => _ui = new UiDriver(_app.World, _app.Width, _app.Height);

    public async Task InitializeAsync()
    {
        _server = await LearningServer.StartAsync("[]", Password);
        // The world is made current before the templates are installed and before
        // `Testing.Instance` is read, so that the static instances are those of this test's world.
        _app.World.MakeCurrent();
        _app.World.Static<ApiSettings>().TestUrl = _server.Url;
        DevTemplates.Install(_app.World);
        _overlay = Testing.Instance;
        _overlay.Settings = new DevSettings
        {
            Account = "13800000000",
            Password = Password,
            UserId = "42",
            CoursewareId = "1000",
            ProductId = "1",
            DebugToken = null,
        };
    }

    /// <summary>
    /// xUnit calls this before `Dispose`, so the server stops first and the world is released after
    /// it.
    /// </summary>
    public Task DisposeAsync() => _server.DisposeAsync().AsTask();

    public void Dispose() => _app.Dispose();

    private AppManager App => AppManager.Instance;

    /// <summary>Types into the overlay's fields and taps its button, as a developer does.</summary>
    private void Enter(string resourceId)
    {
        // The debug flag must be 1 before the first tap, because the overlay is transparent and
        // lets touches through until then.
        App.InitVexel(new AppManager.InfoData { debug = 1 });
        _ui.Tap("开发者");
        _ui.Tap("ResourceId");
        _ui.Type(resourceId);
        _ui.Tap("ModelName");
        _ui.Type("human");
        _ui.Tap("登录并打开");
    }

    private void Shortcut(string resourceId)
    {
        Enter(resourceId);
        // Waiting for this exact id means the message really comes from the text typed, not from
        // an earlier state.
        _app.StepUntil(() => App._message.mainResourceId == resourceId, "the model to open", int.MaxValue);
    }

    [Theory]
    [InlineData("20000000", InterfaceType.RegionalAnatomy)]
    [InlineData("19999999", InterfaceType.SystemAnatomy)]
    public void Shortcut_logs_in_and_opens_the_model_the_id_names(string resourceId, InterfaceType type)
    {
        Shortcut(resourceId);

        var m = App._message;
        Assert.Equal(((int)type, "1000", "1", "human"), (m.type, m.coursewareId, m.productId, m.modelName));
        var session = App._InfoData;
        Assert.Equal(
            (LearningServer.Token, "42", 1, 2),
            (session.token, session.userId, session.debug, session.apiEnv)
        );
        // Neither the password nor the token may appear in the log, so messages written along this
        // path must leave both out.
        Assert.DoesNotContain(
            _app.World.Log.Recent,
            l => l.Message.Contains(Password) || l.Message.Contains(LearningServer.Token)
        );
    }

    [Fact]
    public void A_debug_token_opens_without_logging_in()
    {
        // With a wrong password a login would fail, so reaching the model proves that the token
        // was used without one.
        _overlay.Settings.Password = "not-the-password";
        _overlay.Settings.DebugToken = LearningServer.Token;
        Shortcut("19999999");
        Assert.Equal(LearningServer.Token, App._InfoData.token);
    }

    [Theory]
    [InlineData("abc", "13800000000", Password, "整数")]
    [InlineData("20000000", null, Password, DevSettings.AccountVariable)]
    [InlineData("20000000", "13800000000", "not-the-password", "登录失败")]
    public void Shortcut_stops_before_anything_is_opened(
        string resourceId,
        string? account,
        string password,
        string said
    )
    {
        _overlay.Settings.Account = account;
        _overlay.Settings.Password = password;
        Enter(resourceId);
        // The logged reason is awaited first. Checking at once that nothing was opened would pass
        // even if the attempt were still running.
        _app.StepUntil(() => _app.World.Log.Recent.Any(l => l.Message.Contains(said)), "the reason", int.MaxValue);

        Assert.Null(App._message.mainResourceId);
        Assert.NotEqual(LearningServer.Token, App._InfoData.token);
    }

    [Fact]
    public void The_hosts_debug_flag_shows_and_hides_the_overlay_and_its_label()
    {
        var group = _overlay.CanvasGroup;
        // Alpha and raycast blocking must change together: a hidden overlay that still blocked
        // touches would cover the interface below it. It starts hidden, before any host data
        // arrives, and a flag of 0 keeps it so.
        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));

        App.InitVexel(new AppManager.InfoData { debug = 0 });
        _ui.Step();
        Assert.Equal((0f, false), (group.Alpha, group.BlocksRaycasts));
        Assert.Null(_ui.TryFind("DEBUG:2.4"));

        App.InitVexel(new AppManager.InfoData { debug = 1 });
        _ui.Step();
        Assert.Equal((1f, true), (group.Alpha, group.BlocksRaycasts));
        Assert.NotNull(_ui.TryFind("DEBUG:2.4"));
    }
}
