using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>Login statistics, in the older form.</summary>
public sealed class GetLoingNumberAndTimeMessage : HttpRequestMessage<GetLoingNumberAndTimeData>
{
    public GetLoingNumberAndTimeMessage()
    {
        methodType = HttpMethodType.Get;
        _method = "/anatomy/login/getAnatomyOne";
        _paramsDic = [];
        _body = new();
    }
}

public sealed class GetLoingNumberAndTimeData;

public sealed class GetLoingNumberAndTimeBackCallMessage : HttpCallBackMessage<GetLoingNumberAndTimeBackCallData>
{
    public GetLoingNumberAndTimeBackCallData? data;

    public GetLoingNumberAndTimeBackCallMessage() => messageType = HttpMessageType.DimensionInquire;

    public override GetLoingNumberAndTimeBackCallData? Data => data;
}

public sealed class GetLoingNumberAndTimeBackCallData
{
    public string studentName = "";
    public int studentId;
    public int number;
    public double duration;
}
