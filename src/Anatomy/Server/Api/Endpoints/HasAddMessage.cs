using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>The courseware types favoured in a chapter.</summary>
public sealed class HasAddMessage : IBaseHttpMessage<HasAddBodyData>
{
    public override string ProtocolMethod => "/anatomy/collect/v1/type/list";
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "查询指定章节中收藏的课件类型";
}

public sealed class HasAddBodyData;

public sealed class HasAddCallBackArrayMessage : IHttpCallBackArrayMessage<HasAddCallBackData>
{
    public List<HasAddCallBackData>? data;

    public override List<HasAddCallBackData>? Datas => data;
}

public sealed class HasAddCallBackData
{
    public long id;
    public string name = "";
}
