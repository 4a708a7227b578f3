using Anatomy.Frame.Logging;
using Anatomy.Platform.Web;
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api;

public sealed partial class HttpManager
{
    /// <summary>Sends an event-style message; the outcome is raised on the result events.</summary>
    public void EqRequest<TCallback, TBody, TCallbackData>(BaseHttpMessage<TBody> message)
        where TCallback : HttpCallBackMessage<TCallbackData> =>
        SendEvent<TCallback, TBody>(
            message,
            message.methodType is HttpMethodType.Post or HttpMethodType.Put,
            null,
            null,
            true,
            e => MessageCallBack<TCallback, TCallbackData>(e)
        );

    public void EqRequestArray<TCallback, TBody, TCallbackData>(BaseHttpMessage<TBody> message)
        where TCallback : HttpCallBackArrayMessage<TCallbackData> =>
        SendEvent<TCallback, TBody>(
            message,
            message.methodType is HttpMethodType.Post or HttpMethodType.Put,
            null,
            null,
            true,
            e => MessageArrayCallBack<TCallback, TCallbackData>(e)
        );

    /// <summary>As <c>EqRequest</c>, the body being the given text; a DELETE sends nothing.</summary>
    public void EqRequest<TCallback, TBody, TCallbackData>(BaseHttpMessage<TBody> message, string body)
        where TCallback : HttpCallBackMessage<TCallbackData>
    {
        if (message.methodType is HttpMethodType.Get or HttpMethodType.Post or HttpMethodType.Put)
            SendEvent<TCallback, TBody>(
                message,
                message.methodType != HttpMethodType.Get,
                body,
                null,
                true,
                e => MessageCallBack<TCallback, TCallbackData>(e)
            );
    }

    /// <summary>As <c>EqRequest</c>, with a form attached; GET, POST and PUT only.</summary>
    public void EqRequest<TCallback, TBody, TCallbackData>(BaseHttpMessage<TBody> message, WebForm form)
        where TCallback : HttpCallBackMessage<TCallbackData>
    {
        if (message.methodType is HttpMethodType.Get or HttpMethodType.Post or HttpMethodType.Put)
            SendEvent<TCallback, TBody>(
                message,
                true,
                null,
                form,
                true,
                e => MessageCallBack<TCallback, TCallbackData>(e)
            );
    }

    /// <summary>As <c>EqRequest</c> without the path prefix; a GET sends its body too.</summary>
    public void RequestVersionCheck<TCallback, TBody, TCallbackData>(BaseHttpMessage<TBody> message)
        where TCallback : HttpCallBackMessage<TCallbackData>
    {
        if (message.methodType is HttpMethodType.Get or HttpMethodType.Post or HttpMethodType.Put)
            SendEvent<TCallback, TBody>(
                message,
                true,
                null,
                null,
                false,
                e => MessageCallBack<TCallback, TCallbackData>(e)
            );
    }

    private void SendEvent<TCallback, TBody>(
        BaseHttpMessage<TBody> message,
        bool sendBody,
        string? rawBody,
        WebForm? form,
        bool prefix,
        Action<TCallback> answered
    )
        where TCallback : CallBackMessage
    {
        if (Verb(message.methodType) is not { } verb)
            return;
        var kind = message.messageType;
        if (TryBuild(message, verb, sendBody, out var refused, rawBody, form, prefix) is not { } request)
        {
            HttpRequestErr(refused, kind);
            return;
        }
        request.Start(call =>
        {
            if (TryRead<TCallback>(call, out var envelope, out var error) && envelope is not null)
                answered(envelope);
            else
                HttpRequestErr(error, kind);
        });
    }

    public void MessageCallBack<TCallback, TCallbackData>(TCallback envelope)
        where TCallback : HttpCallBackMessage<TCallbackData> =>
        Verdict(
            envelope,
            envelope.messageType,
            () => OnRequestSuccessAction?.Invoke(envelope.messageType, envelope.Data as ICallData)
        );

    public void MessageArrayCallBack<TCallback, TCallbackData>(TCallback envelope)
        where TCallback : HttpCallBackArrayMessage<TCallbackData> =>
        Verdict(
            envelope,
            envelope.messageType,
            () => OnRequestArraySuccessAction?.Invoke(envelope.messageType, envelope)
        );

    private void Verdict(CallBackMessage envelope, HttpMessageType kind, Action success)
    {
        if (envelope.IsSuccess)
            success();
        else if (envelope.IsLoginExpired)
        {
            SendLoginExpired();
            Log.Warning("登陆失效：" + envelope.message);
        }
        else
        {
            OnRequestFailAction?.Invoke(kind, envelope.message);
            Log.Error(envelope.message);
        }
    }

    /// <summary>A transport failure of an event-style request.</summary>
    public void HttpRequestErr(string text, HttpMessageType kind)
    {
        if (MentionsExpiry(text))
        {
            SendLoginExpired();
            Log.Error("登陆失效：" + text);
            return;
        }
        OnRequestFailAction?.Invoke(kind, text);
        Log.Error(text);
    }

    public static bool MentionsExpiry(string text) =>
        text.Contains("401", StringComparison.Ordinal)
        || text.Contains("460", StringComparison.Ordinal)
        || text.Contains("461", StringComparison.Ordinal);
}
