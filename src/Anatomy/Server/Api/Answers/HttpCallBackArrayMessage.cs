namespace Anatomy.Server.Api.Answers;

/// <summary>An envelope with a list as <c>data</c>.</summary>
public class HttpCallBackArrayMessage<T> : CallBackMessage
{
    public HttpMessageType messageType;
    public int? code;
    public bool success;

    public virtual List<T>? Datas => null;
}
