/*
 * Describes a PUT that carries its input in the path, so the body type is empty. Set id and name
 * before ProtocolMethod is read.
 */
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>Renames a favourite; both texts travel as path segments.</summary>
public sealed class ChangeAddNameMessage : IBaseHttpMessage<ChangeAddNameBodyData>
{
    public string id = "";
    public string name = "";

    /// <summary>
    /// Rebuilt on each read. Escaping keeps each text within one segment: the name "a/b" becomes
    /// "a%2Fb" instead of adding a segment.
    /// </summary>
    public override string ProtocolMethod =>
        "/anatomy/mg/v1/collect/edit/" + Uri.EscapeDataString(id) + "/" + Uri.EscapeDataString(name);
    public override HttpMethodType MethodType => HttpMethodType.Put;
    public override string Explain => "更新收藏名称";
}

public sealed class ChangeAddNameBodyData;

public sealed class ChangeAddNameCallBackMessage : IHttpCallBackMessage<ChangeAddNameCallBackData>
{
    public ChangeAddNameCallBackData? data;

    public override ChangeAddNameCallBackData? Data => data;
}

public sealed class ChangeAddNameCallBackData : NullableLongCallbackData
{
    /// <summary>
    /// A null number yields a wrapper holding null, not a null wrapper.
    /// </summary>
    public static implicit operator ChangeAddNameCallBackData(long? value) => new() { _value = value };

    public static implicit operator long?(ChangeAddNameCallBackData data) => data._value;
}
