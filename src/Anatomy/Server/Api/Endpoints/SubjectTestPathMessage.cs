using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>The practice paths of a courseware.</summary>
public sealed class SubjectTestPathMessage : IBaseHttpMessage<SubjectTestPathBodyData>
{
    public string coursewareId = "";

    public override string ProtocolMethod => "/anatomy/mg/v1/practice/ids/" + Uri.EscapeDataString(coursewareId);
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "课件测试路径列表";
}

public sealed class SubjectTestPathBodyData;

public sealed class SubjectTestPathCallBackMessage : IHttpCallBackMessage<SubjectTestPathCallBackData>
{
    public SubjectTestPathCallBackData? data;

    public override SubjectTestPathCallBackData? Data => data;
}

public sealed class SubjectTestPathCallBackData
{
    public string[] list = [];
}
