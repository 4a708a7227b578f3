/*
 * Describes a GET for the product catalog, answered by a flat list of nodes exposed through Datas.
 */
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>The product catalog.</summary>
public sealed class CatalogMessage : IBaseHttpMessage<CatalogBodyData>
{
    public override string ProtocolMethod => "/product/catalog/v1/list";
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "查询指定解剖商品目录列表";
}

public sealed class CatalogBodyData;

public sealed class CatalogCallBackArrayMessage : IHttpCallBackArrayMessage<CatalogCallBackData>
{
    /// <summary>
    /// Starts as an empty list, so looping over Datas works before anything is assigned.
    /// </summary>
    public List<CatalogCallBackData> data = [];

    public override List<CatalogCallBackData>? Datas => data;
}

/// <summary>A product catalog node.</summary>
public sealed class CatalogCallBackData
{
    public long id;
    public string name = "";
    public long pid;
    public long productId;
    public int sequence;
    public int type;
    public int status;
    /// <summary>
    /// The one nullable number of the node: null means no value was given, which differs from 0.
    /// </summary>
    public int? num;
}
