/*
 * Base for list answers; its constructor copies the virtual MessageType, so overrides must not
 * rely on derived constructor bodies.
 */
using Anatomy.Server.Api.Json;

namespace Anatomy.Server.Api.Answers;

public abstract class IHttpCallBackArrayMessage<T> : HttpCallBackArrayMessage<T>
{
    protected IHttpCallBackArrayMessage() => messageType = MessageType;

    public virtual HttpMessageType MessageType => HttpMessageType.None;

    public override string ToString() => WireJson.Indented(this);
}
