/*
 * Base for single-record answers; MessageType is read during base construction, before any derived
 * constructor body runs.
 */
using Anatomy.Server.Api.Json;

namespace Anatomy.Server.Api.Answers;

public abstract class IHttpCallBackMessage<T> : HttpCallBackMessage<T>
{
    protected IHttpCallBackMessage() => messageType = MessageType;

    public virtual HttpMessageType MessageType => HttpMessageType.None;

    public override string ToString() => WireJson.Indented(this);
}
