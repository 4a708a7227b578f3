using Anatomy.Server.Api.Answers;

namespace Anatomy.Server.Api.Marks.Older;

/// <summary>Lists annotations in the older flat form.</summary>
public sealed class DimensionSeachMessage()
    : OlderMarkMessage<DimensionSeachBodyData>(HttpMethodType.Get, "/model/mark/selectModelDetail");

public sealed class DimensionSeachBodyData;

public sealed class DimensionSeachCallbackData : DimensionAddBodyData, ICallData;

public sealed class DimensionSeachCallbackMessage : HttpCallBackArrayMessage<DimensionSeachCallbackData>
{
    public List<DimensionSeachCallbackData> data = [];

    public DimensionSeachCallbackMessage() => messageType = HttpMessageType.DimensionInquire;

    public override List<DimensionSeachCallbackData>? Datas => data;
}
