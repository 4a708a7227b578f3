using System.Collections;
using System.Globalization;
using Anatomy.Frame.Host;
using Anatomy.Frame.Logging;
using Anatomy.Frame.Singletons;
using Anatomy.Frame.Utility;
using Anatomy.Platform.UI;
using Anatomy.Platform.UI.Controls;
using Anatomy.Platform.UI.Graphics;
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

    private CanvasGroup? _canvasGroup;

    /// <summary>The main resource id to open.</summary>
    public InputField? _inputField;

    /// <summary>The model name to open.</summary>
    public InputField? _inputField1;

    /// <summary>The version label, drawn only while the session's debug flag is on.</summary>
    public Text? fontStyle;

    public DevSettings Settings { get; set; } = new();

    /// <summary>The label drawn while the session's debug flag is on; null otherwise.</summary>
    public static string? Label => AppManager.Current?.debug == true ? "DEBUG:" + version : null;

    /// <summary>The overlay's canvas group; an overlay made without its template gets one.</summary>
    public CanvasGroup CanvasGroup => _canvasGroup ??= GetComponent<CanvasGroup>() ?? AddComponent<CanvasGroup>();

    protected override void OnInit()
    {
        if (fontStyle is not null)
        {
            // 50 pixels of a 1125-pixel-wide phone screen.
            fontStyle.Color = Rgba.Hex("#808080");
            fontStyle.FontSize = 50 / 3f;
        }
        AppHooks.Of(World).DebugChanged = OnDebugChanged;
        OnDebugChanged(AppManager.Current?.debug == true);
    }

    /// <summary>Each frame, after the views: the label follows the session's debug flag.</summary>
    protected override void OnLateFrame()
    {
        var shown = Label is not null;
        if (fontStyle is not null && fontStyle.Object.ActiveSelf != shown)
            fontStyle.Object.SetActive(shown);
    }

    public void OnDebugChanged(bool on) => UIHelper.SetCanvasFade(CanvasGroup, on);

    /// <summary>The developer shortcut.</summary>
    public void HttpTest() => StartRoutine(Shortcut());

    private IEnumerator Shortcut()
    {
        var resourceText = _inputField?.Text ?? "";
        if (!int.TryParse(resourceText, NumberStyles.Integer, CultureInfo.InvariantCulture, out var resourceId))
        {
            Log.Warning("开发者快捷方式：资源编号不是整数：" + resourceText);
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
            mainResourceId = resourceText,
            type =
                resourceId > LastSystematicId ? (int)InterfaceType.RegionalAnatomy : (int)InterfaceType.SystemAnatomy,
            coursewareId = Settings.CoursewareId,
            productId = Settings.ProductId,
            modelName = _inputField1?.Text ?? "",
        };
        app.StartRoutine(app.AppStartMobile(command));
    }
}
