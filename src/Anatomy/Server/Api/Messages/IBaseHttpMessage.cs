using Anatomy.Frame.Host;
using Anatomy.Server.Api.Json;

namespace Anatomy.Server.Api.Messages;

/// <summary>The base of every facade endpoint; it takes the session token when it is built.</summary>
public abstract class IBaseHttpMessage<T> : BaseHttpMessage<T>
    where T : new()
{
    protected IBaseHttpMessage()
    {
        messageType = MessageType;
        methodType = MethodType;
        _headersDic = [];
        _paramsDic = [];
        Body = new T();
        InitHeadersDic();
    }

    public override string ToString() => WireJson.Indented(Body);

    /// <summary>The path is computed when the request is sent.</summary>
    public override string Method() => ProtocolMethod;

    public abstract string ProtocolMethod { get; }

    public virtual HttpMessageType MessageType => HttpMessageType.None;

    public abstract HttpMethodType MethodType { get; }

    /// <summary>The Chinese label of the log line after the answer.</summary>
    public abstract string Explain { get; }

    public virtual void InitHeadersDic() => AddHeader("Authorization", "Bearer " + AppManager.Current?.token);

    public void AddHeader(string key, string value) => _headersDic.TryAdd(key, value);

    public void AddParams(string key, string value) => _paramsDic.TryAdd(key, value);
}
