using Anatomy.Frame.Host;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Marks.Older;

/// <summary>The older annotation messages: kind 1001, the header record with the session token as it is.</summary>
public abstract class OlderMarkMessage<T> : HttpRequestMessage<T>
    where T : new()
{
    protected OlderMarkMessage(HttpMethodType method, string path)
    {
        messageType = HttpMessageType.DimensionInquire;
        methodType = method;
        _method = path;
        _paramsDic = [];
        _body = new T();
        headerData.Authorization = AppManager.Current?.token ?? "";
    }
}
