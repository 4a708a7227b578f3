namespace Anatomy.Server.Api.Messages;

public sealed class HttpRequestHeaderData
{
    public string Authorization = "";
    public string platform = "";
    public int client;
}
