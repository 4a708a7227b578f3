/*
 * Describes a PUT that sends a catalog's id and new name in the body, and its nullable number
 * answer.
 */
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>Renames a custom catalog.</summary>
public sealed class ChangeCatalogMessage : IBaseHttpMessage<ChangeCatalogBodyData>
{
    /// <summary>
    /// The same path as in CreateCatalogMessage; only the HTTP method tells the two requests apart.
    /// </summary>
    public override string ProtocolMethod => "/product/catalog/v1";
    public override HttpMethodType MethodType => HttpMethodType.Put;
    public override string Explain => "修改自定义目录名称";
}

public sealed class ChangeCatalogBodyData
{
    public long id;
    public string name = "";
}

public sealed class ChangeCatalogCallBackMessage : IHttpCallBackMessage<ChangeCatalogCallBackData>
{
    public ChangeCatalogCallBackData? data;

    public override ChangeCatalogCallBackData? Data => data;

    /// <summary>
    /// The base constructor copies this into messageType, so it must stay independent of
    /// constructor work here.
    /// </summary>
    public override HttpMessageType MessageType => HttpMessageType.ChangeCatalog;
}

public sealed class ChangeCatalogCallBackData : NullableLongCallbackData
{
    public static implicit operator ChangeCatalogCallBackData(long? value) => new() { _value = value };

    /// <summary>
    /// A wrapper holding null converts to null, but a null wrapper throws.
    /// </summary>
    public static implicit operator long?(ChangeCatalogCallBackData data) => data._value;
}
