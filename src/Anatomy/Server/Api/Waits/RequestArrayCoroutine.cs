using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Waits;

/// <summary>Waits on a record-list answer.</summary>
public sealed class RequestArrayCoroutine<TCallback, TBody, TCallbackData> : RequestWait<TCallback, TBody>
    where TCallback : HttpCallBackArrayMessage<TCallbackData>
    where TBody : new()
{
    public RequestArrayCoroutine(IBaseHttpMessage<TBody> message)
        : base(message) =>
        HttpManager.Instance.RequestArray<TCallback, TBody, TCallbackData>(message, Answered, Failed);
}
