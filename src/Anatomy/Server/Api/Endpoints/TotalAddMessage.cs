using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>Favourite counts.</summary>
public sealed class TotalAddMessage : IBaseHttpMessage<TotalAddBodyData>
{
    public int show;

    public override string ProtocolMethod => "/anatomy/mg/v1/collect/detail/" + show;
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "收藏统计";
}

public sealed class TotalAddBodyData;

public sealed class TotalAddCallBackArrayMessage : IHttpCallBackArrayMessage<TotalAddCallBackData>
{
    public List<TotalAddCallBackData>? data;

    public override List<TotalAddCallBackData>? Datas => data;
}

public sealed class TotalAddCallBackData
{
    public long courserId;
    public long type;
    public int num;
    public string name = "";
}
