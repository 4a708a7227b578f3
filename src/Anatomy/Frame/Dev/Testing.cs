using System.Collections;
using System.Globalization;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Singletons;
using Anatomy.Server.Api;
using Anatomy.Server.Api.Endpoints;

namespace Anatomy.Frame.Dev;

/// <summary>
/// The debug overlay: shown with the host's debug flag, it carries the version label and a shortcut that logs in with
/// the test account and opens a model without the host.
/// </summary>
public sealed class Testing : MonoSingleton<Testing>
{
    public const string version = "2.4";

    /// <summary>Resource ids above this one are regional models.</summary>
    private const int LastSystematicId = 19999999;

    /// <summary>The main resource id to open.</summary>
    public string _inputField = "";

    /// <summary>The model name to open.</summary>
    public string _inputField1 = "";

    public DevSettings Settings { get; set; } = new();

    /// <summary>Whether the overlay shows and takes pointer rays.</summary>
    public bool Shown { get; private set; }

    /// <summary>The label drawn while the session's debug flag is on; null otherwise.</summary>
    public static string? Label => AppManager.Current?.debug == true ? "DEBUG:" + version : null;

    protected override void OnInit() => AppHooks.Of(World).DebugChanged = OnDebugChanged;

    public void OnDebugChanged(bool on) => Shown = on;

    /// <summary>The developer shortcut.</summary>
    public void HttpTest() => StartRoutine(Shortcut());

    private IEnumerator Shortcut()
    {
        if (!int.TryParse(_inputField, NumberStyles.Integer, CultureInfo.InvariantCulture, out var resourceId))
        {
            Log.Warning("开发者快捷方式：资源编号不是整数：" + _inputField);
            yield break;
        }
        var token = Settings.DebugToken;
        if (token is null)
        {
            if (!Settings.HasAccount)
            {
                Log.Warning(
                    $"开发者快捷方式：未设置测试账号（{DevSettings.AccountVariable}、{DevSettings.PasswordVariable}），不登录"
                );
                yield break;
            }
            LoginCallBackMessage? answer = null;
            var body = new LoginBodyData
            {
                phoneNum = Settings.Account!,
                password = Settings.Password!,
                loginPlatform = 7,
                expireTime = 2592000,
            };
            yield return RequestManager.Instance.LoginRequestAsync(body, a => answer = a);
            token = answer is { flag: 0, data.token: { Length: > 0 } t } ? t : null;
            if (token is null)
            {
                Log.Warning("开发者快捷方式：测试账号登录失败");
                yield break;
            }
        }
        var app = AppManager.Instance;
        app._InfoData.token = token;
        app._InfoData.userId = Settings.UserId;
        app._InfoData.debug = 1;
        app._InfoData.apiEnv = 2;
        var command = new AppManager.AcceptData
        {
            mainResourceId = _inputField,
            type =
                resourceId > LastSystematicId ? (int)InterfaceType.RegionalAnatomy : (int)InterfaceType.SystemAnatomy,
            coursewareId = Settings.CoursewareId,
            productId = Settings.ProductId,
            modelName = _inputField1,
        };
        app.StartRoutine(app.AppStartMobile(command));
    }
}
