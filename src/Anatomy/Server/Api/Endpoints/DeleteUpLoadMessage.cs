using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>Deletes an uploaded material.</summary>
public sealed class DeleteUpLoadMessage : IBaseHttpMessage<NoneBody>
{
    public override string ProtocolMethod => "/material/deleteResourceByUserId";
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "刪除上传素材信息";
}

public sealed class DeleteUpLoadCallBackMessage : IHttpCallBackMessage<DeleteUpLoadCallBackData>
{
    public DeleteUpLoadCallBackData? data;

    public override DeleteUpLoadCallBackData? Data => data;
}

public sealed class DeleteUpLoadCallBackData : NullableLongCallbackData
{
    public static implicit operator DeleteUpLoadCallBackData(long? value) => new() { _value = value };

    public static implicit operator long?(DeleteUpLoadCallBackData data) => data._value;
}
