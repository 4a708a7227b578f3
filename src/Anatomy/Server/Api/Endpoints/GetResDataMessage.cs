using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>Courseware resources.</summary>
public sealed class GetResDataMessage : IBaseHttpMessage<GetResData>
{
    public override string ProtocolMethod => "/material/Courseware";
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "获取课件资源";
}

public sealed class GetResData;

public sealed class GetResDataCallBackMessage : IHttpCallBackMessage<GetResDataCallBackData>
{
    public GetResDataCallBackData? data = new();

    public override GetResDataCallBackData? Data => data;
}

public sealed class GetResDataCallBackData
{
    public int id;
    public string name = "";
    public string type = "";
    public string path = "";
    public string coverPath = "";
}
