/*
 * Describes a POST that creates a catalog from a name and a pid. Unlike the rename, whose answer
 * wraps a nullable number, this answer wraps a text.
 */
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>A new custom catalog.</summary>
public sealed class CreateCatalogMessage : IBaseHttpMessage<CreateCatalogBodyData>
{
    public override string ProtocolMethod => "/product/catalog/v1";
    public override HttpMethodType MethodType => HttpMethodType.Post;
    public override string Explain => "新增自定义目录";
}

public sealed class CreateCatalogBodyData
{
    public string name = "";
    public long pid;
}

public sealed class CreateCatalogCallBackMessage : IHttpCallBackMessage<CreateCatalogCallBackData>
{
    public CreateCatalogCallBackData? data;

    /// <summary>
    /// Null until data is filled, so check it before converting to string.
    /// </summary>
    public override CreateCatalogCallBackData? Data => data;

    /// <summary>
    /// Sets this answer apart from the default None; the base constructor stores it in messageType.
    /// </summary>
    public override HttpMessageType MessageType => HttpMessageType.CreateCatalog;
}

public sealed class CreateCatalogCallBackData : TextCallbackData
{
    public static implicit operator CreateCatalogCallBackData(string value) => new() { _value = value };

    /// <summary>
    /// Reads the field directly, so converting a null wrapper throws.
    /// </summary>
    public static implicit operator string(CreateCatalogCallBackData data) => data._value;
}
