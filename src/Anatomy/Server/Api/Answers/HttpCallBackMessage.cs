namespace Anatomy.Server.Api.Answers;

/// <summary>An envelope with one record as <c>data</c>.</summary>
public class HttpCallBackMessage<T> : CallBackMessage
{
    public HttpMessageType messageType;
    public int? code;
    public bool success;

    public virtual T? Data => default;
}
