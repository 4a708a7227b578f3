using Anatomy.Server.Api.Json;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Marks;

/// <summary>The base of the event-style annotation messages: the token is set by the sender.</summary>
public abstract class MarkMessage<T> : BaseHttpMessage<T>
{
    protected MarkMessage(HttpMessageType kind, HttpMethodType method, string path)
    {
        messageType = kind;
        methodType = method;
        _method = path;
        _headersDic = [];
    }

    /// <summary>Sets or replaces the bearer header.</summary>
    public void SetHeader(string token) => _headersDic["Authorization"] = string.Format("Bearer {0}", token);

    public override string ToString() => WireJson.Compact(Body);
}
