namespace Anatomy.Server.Api.Messages;

/// <summary>The older message form: its headers are the fields of a header record.</summary>
public class HttpRequestMessage<T> : BaseHttpMessage<T>
{
    public HttpRequestHeaderData headerData = new() { platform = "PC", client = 2 };

    public override Dictionary<string, string> HeadersDic() => Object2Dic(headerData);
}
