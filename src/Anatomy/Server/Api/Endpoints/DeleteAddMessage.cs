using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>Deletes favourites; the ids travel as the JSON body.</summary>
public sealed class DeleteAddMessage : IBaseHttpMessage<DeleteAddBodyData>
{
    public override string ProtocolMethod => "/anatomy/mg/v1/collect/delete";
    public override HttpMethodType MethodType => HttpMethodType.Delete;
    public override string Explain => "删除收藏";
}

public sealed class DeleteAddBodyData
{
    public List<long> ids = [];
}

public sealed class DeleteAddCallBackMessage : IHttpCallBackMessage<DeleteAddCallBackData>
{
    public DeleteAddCallBackData? data;

    public override DeleteAddCallBackData? Data => data;
}

public sealed class DeleteAddCallBackData : NullableLongCallbackData
{
    public static implicit operator DeleteAddCallBackData(long? value) => new() { _value = value };

    public static implicit operator long?(DeleteAddCallBackData data) => data._value;
}
