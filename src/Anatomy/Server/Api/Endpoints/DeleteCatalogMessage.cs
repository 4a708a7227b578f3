using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>Deletes a custom catalog.</summary>
public sealed class DeleteCatalogMessage : IBaseHttpMessage<DeleteCatalogBodyData>
{
    public long id;

    public override string ProtocolMethod => "/product/catalog/v1/" + id;
    public override HttpMethodType MethodType => HttpMethodType.Delete;
    public override string Explain => "删除自定义目录";
}

public sealed class DeleteCatalogBodyData;

/// <summary>Its data is always null; the flag is the server's verdict.</summary>
public sealed class DeleteCatalogCallBackMessage : IHttpCallBackMessage<object>
{
    public override HttpMessageType MessageType => HttpMessageType.DeleteCatalog;
}
