using System.Net;
using System.Net.Http;

namespace Anatomy.Platform.Web;

/// <summary>
/// The one HTTP client of the process. Certificates are checked as the system checks them; time-outs are the
/// requests' own (a stalled transfer fails, a slow steady one does not), so the client itself never times out.
/// </summary>
internal static class WebClient
{
    private static readonly Lazy<HttpClient> Shared = new(Make);

    public static HttpClient Http => Shared.Value;

    private static HttpClient Make()
    {
        var handler = new SocketsHttpHandler
        {
            AutomaticDecompression = DecompressionMethods.All,
            ConnectTimeout = TimeSpan.FromSeconds(30),
            PooledConnectionLifetime = TimeSpan.FromMinutes(5),
            // An https address may not be redirected to plain http.
            AllowAutoRedirect = true,
            MaxAutomaticRedirections = 10,
        };
        return new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
    }
}
