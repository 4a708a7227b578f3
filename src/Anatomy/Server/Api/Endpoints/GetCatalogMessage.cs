using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>The custom catalogs below a parent.</summary>
public sealed class GetCatalogMessage : IBaseHttpMessage<GetCatalogBodyData>
{
    public int typeId;

    public override string ProtocolMethod => "/product/catalog/v1/custom/list";
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "查询自定义目录列表";
}

public sealed class GetCatalogBodyData;

public sealed class GetCatalogCallBackArrayMessage : IHttpCallBackArrayMessage<GetCatalogCallBackData>
{
    public List<GetCatalogCallBackData>? data = [];

    public override List<GetCatalogCallBackData>? Datas => data;

    public override HttpMessageType MessageType => HttpMessageType.GetCatalogList;
}

public sealed class GetCatalogCallBackData
{
    public long id;
    public string name = "";
    public long pid;
    public long productId;
    public int sequence;
    public int type;
    public int status;
    public int num;
    public int count;
}
