using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Waits;

/// <summary>Waits on a single-record answer.</summary>
public sealed class RequestCoroutine<TCallback, TBody, TCallbackData> : RequestWait<TCallback, TBody>
    where TCallback : HttpCallBackMessage<TCallbackData>
    where TBody : new()
{
    public RequestCoroutine(IBaseHttpMessage<TBody> message)
        : base(message) => HttpManager.Instance.Request<TCallback, TBody, TCallbackData>(message, Answered, Failed);
}
