using System.Net;

namespace Anatomy.Frame.Tools;

/// <summary>
/// The one HTTP client of these helpers: certificates checked, stalled transfers timed out. Failure texts name the
/// status or the kind of failure, never the address.
/// </summary>
internal static class WebAccess
{
    public static HttpClient Client { get; } =
        new(new SocketsHttpHandler { ConnectTimeout = TimeSpan.FromSeconds(15) })
        {
            Timeout = TimeSpan.FromSeconds(30),
        };

    public static bool IsWebAddress(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    public static string FailureText(Exception e) =>
        e switch
        {
            HttpRequestException { StatusCode: { } status } => $"HTTP {(int)status} {status}",
            HttpRequestException h => $"HTTP error: {h.HttpRequestError}",
            TaskCanceledException or TimeoutException => "HTTP error: timed out",
            _ => $"HTTP error: {e.GetType().Name}",
        };

    public static string StatusText(HttpStatusCode status) => $"HTTP {(int)status} {status}";

    /// <summary>Sends the request; the answer's text, or the failure's text when there is none to read.</summary>
    public static async Task<(string? Text, string? Error)> SendAsync(HttpRequestMessage request)
    {
        try
        {
            using (request)
            using (var answer = await Client.SendAsync(request).ConfigureAwait(false))
            {
                if (!answer.IsSuccessStatusCode)
                    return (null, StatusText(answer.StatusCode));
                return (await answer.Content.ReadAsStringAsync().ConfigureAwait(false), null);
            }
        }
        catch (Exception e)
        {
            return (null, FailureText(e));
        }
    }
}
