using System.Text;
using Anatomy.Frame.Dev;
using Anatomy.Frame.Host;
using Anatomy.Platform.Testing;
using Anatomy.Platform.UI.Testing;
using Anatomy.Server.Api;
using Anatomy.Tests.Tools;

namespace Anatomy.Tests.Dev;

public sealed class TestingTests : IDisposable
{
    private const string Password = "pa55-word";
    private const string SessionToken = "eyJ0.eyJ1.c2ln";
    private readonly Harness _app = new();
    private readonly LoopbackServer _server = new(
        (request, _) =>
            request.Url!.AbsolutePath.EndsWith("/auth/v1/login/pp", StringComparison.Ordinal)
                ? (
                    200,
                    Encoding.UTF8.GetBytes($$$"""{"message":"ok","flag":0,"data":{"token":"{{{SessionToken}}}"}}""")
                )
                : (404, [])
    );
    private readonly Testing _overlay;
    private readonly UiDriver _ui;

    public TestingTests()
    {
        _app.World.Static<ApiSettings>().TestUrl = _server.Address;
        _ui = new UiDriver(_app.World, _app.Width, _app.Height);
        DevTemplates.Install(_app.World);
        _overlay = Testing.Instance;
        _overlay.Settings = new DevSettings
        {
            Account = "13800000000",
            Password = Password,
            UserId = "42",
            CoursewareId = "5",
            ProductId = "3",
            DebugToken = null,
        };
    }

    public void Dispose()
    {
        _server.Dispose();
        _app.Dispose();
    }

    private AppManager App => AppManager.Instance;

    /// <summary>Types into the overlay's fields and taps its button, as a developer does.</summary>
    private void Enter(string resourceId)
    {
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
        _app.StepUntil(() => App._message.mainResourceId == resourceId, "the model to open", int.MaxValue);
    }

    [Theory]
    [InlineData("20000000", InterfaceType.RegionalAnatomy)]
    [InlineData("19999999", InterfaceType.SystemAnatomy)]
    public void Shortcut_logs_in_and_opens_the_model_the_id_names(string resourceId, InterfaceType type)
    {
        Shortcut(resourceId);

        var m = App._message;
        Assert.Equal(((int)type, "5", "3", "human"), (m.type, m.coursewareId, m.productId, m.modelName));
        var session = App._InfoData;
        Assert.Equal((SessionToken, "42", 1, 2), (session.token, session.userId, session.debug, session.apiEnv));
        Assert.Contains("\"phoneNum\":\"13800000000\"", _server.Requests.Single().Body.Replace(" ", ""));
        Assert.DoesNotContain(
            _app.World.Log.Recent,
            l => l.Message.Contains(Password) || l.Message.Contains(SessionToken)
        );
    }

    [Fact]
    public void A_debug_token_opens_without_logging_in()
    {
        _overlay.Settings.DebugToken = SessionToken;
        Shortcut("19999999");
        Assert.Equal(SessionToken, App._InfoData.token);
        Assert.Empty(_server.Requests);
    }

    [Theory]
    [InlineData("abc", "13800000000", "整数")]
    [InlineData("20000000", null, DevSettings.AccountVariable)]
    public void Shortcut_stops_before_anything_is_sent_or_opened(string resourceId, string? account, string said)
    {
        _overlay.Settings.Account = account;
        Enter(resourceId);
        _app.Step(3);

        Assert.Null(App._message.mainResourceId);
        Assert.Empty(_server.Requests);
        Assert.Contains(_app.World.Log.Recent, l => l.Message.Contains(said));
    }

    [Fact]
    public void The_hosts_debug_flag_shows_and_hides_the_overlay_and_its_label()
    {
        var group = _overlay.CanvasGroup;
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
