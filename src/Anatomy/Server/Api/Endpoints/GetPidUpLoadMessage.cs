using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>Uploaded materials by parent.</summary>
public sealed class GetPidUpLoadMessage : IBaseHttpMessage<GetPidUpLoadData>
{
    public override string ProtocolMethod => "/material/selectPidList";
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "Pid获取上传素材信息";
}

public sealed class GetPidUpLoadData;

public sealed class GetPidUpLoadCallBackMessage : IHttpCallBackArrayMessage<GetUpLoadCallBackData>
{
    public List<GetUpLoadCallBackData>? data = [];

    public override List<GetUpLoadCallBackData>? Datas => data;
}
