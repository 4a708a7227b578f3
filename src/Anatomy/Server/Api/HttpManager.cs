using Anatomy.Frame.Host;
using Anatomy.Frame.Singletons;
using Anatomy.Platform.Scene;
using Anatomy.Platform.Web;
using Anatomy.Server.Api.Answers;

namespace Anatomy.Server.Api;

/// <summary>
/// Sends every API request. The facade style hands the answer to callbacks; the event style raises one of the three
/// result events keyed by the answer's kind.
/// </summary>
public sealed partial class HttpManager : MonoSingleton<HttpManager>
{
    public const string s_PlatformName = "/ember-quill-anatomy";
    public string s_TestingPlatformName = "/kpt-debug";

    public event Action<HttpMessageType, string>? OnRequestFailAction;
    public event Action<HttpMessageType, ICallData?>? OnRequestSuccessAction;
    public event Action<HttpMessageType, CallBackMessage>? OnRequestArraySuccessAction;

    /// <summary>Raised after the host was told that the login expired: such an answer ends no wait by itself.</summary>
    public event Action? OnLoginExpired;

    /// <summary>The last request sent, kept so that it can be aborted.</summary>
    public WebRequest? currentRequest;
    private ApiEnv _apiEnv = ApiEnv.debug;
    private string? ip;

    private static ApiSettings Settings => World.Current.Static<ApiSettings>();

    public bool IsTesting => Settings.IsTesting;

    public ApiEnv ApiEnv => _apiEnv;

    /// <summary>From the host's "initVexel": 1 is the production server, any other value the test server.</summary>
    public void UpdateApiEnv(int apiEnv) => _apiEnv = apiEnv == 1 ? ApiEnv.release : ApiEnv.debug;

    /// <summary>The base URL, fixed at its first use for the life of the process.</summary>
    public string Ip =>
        ip ??= (
            _apiEnv switch
            {
                ApiEnv.dev => Settings.LocalUrl,
                ApiEnv.debug => Settings.TestUrl,
                _ => Settings.OnlineUrl,
            }
        ).Trim();

    public string PlatformName => IsTesting ? s_TestingPlatformName : s_PlatformName;

    /// <summary>Tells the host that the login expired, then the listeners.</summary>
    public void SendLoginExpired()
    {
        AppManager.Instance.SendLoginExpired();
        OnLoginExpired?.Invoke();
    }

    public void AbortRequest()
    {
        currentRequest?.Abort();
        currentRequest = null;
    }
}
