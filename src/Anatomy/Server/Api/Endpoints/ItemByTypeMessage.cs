using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>The material types of a product.</summary>
public sealed class ItemByTypeMessage : IBaseHttpMessage<ItemByTypeBodyData>
{
    public override string ProtocolMethod => "/courseware/v1/type";
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "查询当前商品下素材类型";
}

public sealed class ItemByTypeBodyData;

public sealed class ItemByTypeCallBackArrayMessage : IHttpCallBackArrayMessage<ItemByTypeCallBackData>
{
    public List<ItemByTypeCallBackData>? data = [];

    public override List<ItemByTypeCallBackData>? Datas => data;
}

public sealed class ItemByTypeCallBackData
{
    public long id;
    public string name = "";
}
