/*
 * Turns a typed message into a WebRequest, and a finished WebRequest into a typed envelope.
 * TryBuild wraps Build, which takes its address from UrlOf and WithQuery, its headers from the
 * message, and its body from the form, the raw text or BodyWriter. Build also sets currentRequest,
 * the field AbortRequest acts on, so a later build replaces an earlier one there. TryRead belongs
 * after the exchange has ended, because it checks call.Error before it parses call.Text.
 */
using System.Text;
using Anatomy.Platform.Web;
using Anatomy.Server.Api.Json;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api;

public sealed partial class HttpManager
{
    /// <summary>Base URL + path prefix + the message's path, then its query parameters in their order.</summary>
    public string UrlOf<TBody>(BaseHttpMessage<TBody> message, bool prefix = true) =>
        WithQuery((prefix ? Ip + PlatformName : Ip) + message.Method(), message.ParamsDic());

    public static string WithQuery(string url, IReadOnlyDictionary<string, string>? query)
    {
        if (query is null || query.Count == 0)
            return url;
        var sb = new StringBuilder(url);
        // A URL that already has a query is continued with '&': "/a?x=1" with y = "b c" becomes
        // "/a?x=1&y=b%20c".
        var first = !url.Contains('?');
        foreach (var (k, v) in query)
        {
            // Keys must already be fit for a URL, since only the value is escaped; a null value is
            // written as "k=".
            sb.Append(first ? '?' : '&').Append(k).Append('=').Append(Uri.EscapeDataString(v ?? ""));
            first = false;
        }
        return sb.ToString();
    }

    /// <summary>Builds the exchange for a message and keeps it as the request to abort.</summary>
    private WebRequest Build<TBody>(
        BaseHttpMessage<TBody> message,
        string method,
        bool sendBody,
        string? rawBody = null,
        WebForm? form = null,
        bool prefix = true
    )
    {
        // A copy, because Content-Type may be removed below and the message's own dictionary must
        // stay as it was.
        var headers = new Dictionary<string, string>(message.HeadersDic() ?? []);
        var call = WebRequest.Of(method, UrlOf(message, prefix));
        // A form wins over sendBody and rawBody; with no form and sendBody false the request gets
        // no body.
        if (form is not null)
            call.SetForm(form);
        else if (sendBody)
            call.SetBody(
                Encoding.UTF8.GetBytes(rawBody ?? BodyWriter.Write(message.Body)),
                headers.Remove("Content-Type", out var given) ? given : "application/json"
            );
        // A Content-Type consumed by SetBody is gone from the copy, so it is not set a second time
        // here.
        foreach (var (name, value) in headers)
            call.SetHeader(name, value);
        currentRequest = World.Static<ApiSettings>().Bound(call);
        return call;
    }

    /// <summary>As <see cref="Build"/>; null and the reason when a header of the message is not one.</summary>
    private WebRequest? TryBuild<TBody>(
        BaseHttpMessage<TBody> message,
        string method,
        bool sendBody,
        out string error,
        string? rawBody = null,
        WebForm? form = null,
        bool prefix = true
    )
    {
        error = "";
        // Only ArgumentException becomes a null result; other exceptions pass through to the
        // caller.
        try
        {
            return Build(message, method, sendBody, rawBody, form, prefix);
        }
        catch (ArgumentException e)
        {
            error = e.Message;
            return null;
        }
    }

    /// <summary>
    /// None and undefined values give null, so the caller has to handle a missing verb before
    /// building.
    /// </summary>
    private static string? Verb(HttpMethodType m) =>
        m switch
        {
            HttpMethodType.Get => "GET",
            HttpMethodType.Post => "POST",
            HttpMethodType.Put => "PUT",
            HttpMethodType.Delete => "DELETE",
            _ => null,
        };

    /// <summary>Whether a body record has anything to carry; an empty record stays off a DELETE.</summary>
    private static bool HasFields(object? body) => body is not null && FieldOrder.Of(body.GetType()).Length > 0;

    /// <summary>The answer as the envelope type, or the rejection text.</summary>
    private static bool TryRead<T>(WebRequest call, out T? envelope, out string error)
    {
        envelope = default;
        error = call.Error ?? "";
        if (call.Error is not null)
            return false;
        // A text that does not fit T becomes a false result with only the exception's type name in
        // the error; exceptions outside the filter still reach the caller.
        try
        {
            envelope = WireJson.Read<T>(call.Text);
            return true;
        }
        catch (Exception e)
            when (e
                    is Newtonsoft.Json.JsonException
                        or ArgumentException
                        or InvalidCastException
                        or FormatException
                        or OverflowException
            )
        {
            error = "Cannot parse the answer (" + e.GetType().Name + ")";
            return false;
        }
    }
}
