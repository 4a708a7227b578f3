using Anatomy.Frame.Logging;
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Json;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api;

public sealed partial class HttpManager
{
    /// <summary>Sends a facade message; the parsed envelope or the error text goes to the callbacks.</summary>
    public void Request<TCallback, TBody, TCallbackData>(
        BaseHttpMessage<TBody> message,
        CallbackAction<TCallback, TCallbackData>? success,
        Action<string>? fail
    )
        where TCallback : HttpCallBackMessage<TCallbackData> => Send(message, success, fail);

    /// <summary>The same for record-list envelopes.</summary>
    public void RequestArray<TCallback, TBody, TCallbackData>(
        BaseHttpMessage<TBody> message,
        CallbackAction<TCallback, TCallbackData>? success,
        Action<string>? fail
    )
        where TCallback : HttpCallBackArrayMessage<TCallbackData> => Send(message, success, fail);

    private void Send<TCallback, TBody, TCallbackData>(
        BaseHttpMessage<TBody> message,
        CallbackAction<TCallback, TCallbackData>? success,
        Action<string>? fail
    )
        where TCallback : CallBackMessage
    {
        if (Verb(message.methodType) is not { } verb)
            return;
        var isDelete = message.methodType == HttpMethodType.Delete;
        // A DELETE carries its record only when the record has something to say (the favourite ids).
        var sendBody =
            message.methodType is HttpMethodType.Post or HttpMethodType.Put || (isDelete && HasFields(message.Body));
        if (message.methodType == HttpMethodType.Post && message.Body is not ISecretBody)
            Log.Info(BodyWriter.Write(message.Body));
        if (TryBuild(message, verb, sendBody, out var error) is not { } request)
        {
            fail?.Invoke(error);
            return;
        }
        request.Start(call =>
        {
            // A DELETE may answer with nothing; with an envelope its caller learns the server's verdict.
            if (isDelete && call.Error is null && string.IsNullOrWhiteSpace(call.Text))
                success?.Invoke(null);
            else if (TryRead<TCallback>(call, out var envelope, out var why))
                success?.Invoke(envelope);
            else
                fail?.Invoke(why);
        });
    }
}
