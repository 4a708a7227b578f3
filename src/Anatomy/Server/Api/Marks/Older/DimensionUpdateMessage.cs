using Anatomy.Server.Api.Answers;

namespace Anatomy.Server.Api.Marks.Older;

/// <summary>Replaces an annotation in the older flat form.</summary>
public sealed class DimensionUpdateMessage()
    : OlderMarkMessage<DimensionAddBodyData>(HttpMethodType.Post, "/model/mark/updateModelDetail");

public sealed class DimensionUpdateCallbackData : DimensionAddBodyData, ICallData;

public sealed class DimensionUpdateCallbackMessage : HttpCallBackMessage<DimensionUpdateCallbackData>
{
    public DimensionUpdateCallbackData? data;

    public DimensionUpdateCallbackMessage() => messageType = HttpMessageType.DimensionInquire;

    public override DimensionUpdateCallbackData? Data => data;
}
