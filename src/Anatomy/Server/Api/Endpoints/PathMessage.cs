using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>The product, catalog and courseware names of a courseware.</summary>
public sealed class PathMessage : IBaseHttpMessage<PathBodyData>
{
    public override string ProtocolMethod => "/courseware/v1/tier";
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "根据课件Id获取名称结构";
}

public sealed class PathBodyData;

public sealed class PathCallBackMessage : IHttpCallBackMessage<PathCallBackData>
{
    public PathCallBackData? data;

    public override PathCallBackData? Data => data;
}

public sealed class PathCallBackData
{
    public string productName = "";
    public string catalogName = "";
    public string coursewareName = "";
}
