using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>Moves a favourite to another catalog.</summary>
public sealed class MoveAddMessage : IBaseHttpMessage<MoveAddBodyData>
{
    public string id = "";
    public string targetId = "";

    public override string ProtocolMethod =>
        "/anatomy/mg/v1/collect/moved/" + Uri.EscapeDataString(id) + "/" + Uri.EscapeDataString(targetId);
    public override HttpMethodType MethodType => HttpMethodType.Put;
    public override string Explain => "移动收藏";
}

public sealed class MoveAddBodyData;

public sealed class MoveAddCallBackMessage : IHttpCallBackMessage<MoveAddCallBackData>
{
    public MoveAddCallBackData? data;

    public override MoveAddCallBackData? Data => data;
}

public sealed class MoveAddCallBackData : NullableLongCallbackData
{
    public static implicit operator MoveAddCallBackData(long? value) => new() { _value = value };

    public static implicit operator long?(MoveAddCallBackData data) => data._value;
}
