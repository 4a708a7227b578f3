using Anatomy.Server.Api.Answers;

namespace Anatomy.Server.Api.Marks.Older;

/// <summary>Stores an annotation in the older flat form.</summary>
public sealed class DimensionAddMessage()
    : OlderMarkMessage<DimensionAddBodyData>(HttpMethodType.Post, "/model/mark/insertModelMarkDetail");

public sealed class DimensionAddCallbackMessage : HttpCallBackMessage<StringCallbackData>
{
    public StringCallbackData? data;

    public DimensionAddCallbackMessage() => messageType = HttpMessageType.DimensionInquire;

    public override StringCallbackData? Data => data;
}
