namespace Anatomy.Platform.Web;

/// <summary>What a REST call sends: address, method, headers and query parameters in order, and a JSON text body.</summary>
public sealed class RestRequest(string url, string method = "GET")
{
    public string Url { get; } = url;

    public string Method { get; } = method.ToUpperInvariant();

    public List<KeyValuePair<string, string>> Headers { get; } = [];

    public List<KeyValuePair<string, string?>> Params { get; } = [];

    /// <summary>The body text, already written as JSON; null sends none.</summary>
    public string? Body { get; set; }

    /// <summary>The body's type unless a "Content-Type" header is given.</summary>
    public string ContentType { get; set; } = "application/json";

    public WebForm? Form { get; set; }

    /// <summary>An answer past this size fails as it arrives; REST answers are records, far below it.</summary>
    public long MaxBytes { get; set; } = 16 << 20;

    /// <summary>What the whole call may take.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromMinutes(2);

    /// <summary>The address with the query parameters appended.</summary>
    public string FullUrl => WebAddress.WithQuery(Url, Params);

    internal WebRequest ToWebRequest()
    {
        var request =
            Form is not null ? WebRequest.Of(Method, FullUrl).SetForm(Form)
            : Body is not null ? WebRequest.Of(Method, FullUrl).SetBody(Body, ContentType)
            : WebRequest.Of(Method, FullUrl);
        foreach (var (name, value) in Headers)
            request.SetHeader(name, value);
        (request.MaxBytes, request.Timeout) = (MaxBytes, Timeout);
        return request;
    }
}
