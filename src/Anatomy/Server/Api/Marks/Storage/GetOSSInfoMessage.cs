using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Marks.Storage;

/// <summary>Asks for temporary object-storage access for uploads.</summary>
public sealed class GetOSSInfoMessage()
    : MarkMessage<NoneBody>(HttpMessageType.GetOSSInfo, HttpMethodType.Get, "/open/v1/oss");

public sealed class GetOSSInfoCallbackData : ICallData
{
    public string? region;
    public string? accessKeyId;
    public string? accessKeySecret;
    public string? bucket;
    public string? securityToken;
    public string? requestId;
    public string? endpoint;
    public string? expiration;
}

public sealed class GetOSSInfoCallbackMessage : HttpCallBackMessage<GetOSSInfoCallbackData>
{
    public GetOSSInfoCallbackData? data;

    public GetOSSInfoCallbackMessage() => messageType = HttpMessageType.GetOSSInfo;

    public override GetOSSInfoCallbackData? Data => data;
}
