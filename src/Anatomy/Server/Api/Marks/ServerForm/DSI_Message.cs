using Anatomy.Server.Api.Answers;

namespace Anatomy.Server.Api.Marks.ServerForm;

/// <summary>Lists the model annotations of a resource in their server form.</summary>
public sealed class DSI_Message() : ListMessage(HttpMessageType.DimensionInquire, "/anatomy/mark/v1/list/model", "1");

public sealed class DSI_CallbackData : ServerDimensionData, ICallData;

public sealed class DSI_CallbackMessage : HttpCallBackArrayMessage<DSI_CallbackData>
{
    public List<DSI_CallbackData>? data;

    public DSI_CallbackMessage() => messageType = HttpMessageType.DimensionInquire;

    public override List<DSI_CallbackData>? Datas => data;
}
