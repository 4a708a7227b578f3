using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>The anatomy roots of the exams.</summary>
public sealed class GetExamRootMessage : IBaseHttpMessage<GetExamRootBodyData>
{
    public int typeId;

    public override string ProtocolMethod => "/courseware/v1/model";
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "根据模型查询解剖";
}

public sealed class GetExamRootBodyData;

public sealed class GetExamRootCallBackArrayMessage : IHttpCallBackArrayMessage<GetExamRootCallBackData>
{
    public List<GetExamRootCallBackData>? data = [];

    public override List<GetExamRootCallBackData>? Datas => data;
}

public sealed class GetExamRootCallBackData
{
    public long id;
    public string name = "";
    public int type;
    public string cover = "";
    public int accessMode;
    public long sequence;
    public string introductionPath = "";
}
