using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Json;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Marks;

/// <summary>Asks for a new annotation id.</summary>
public sealed class GetDimensionidMessage()
    : MarkMessage<NoneBody>(HttpMessageType.GetDimensionID, HttpMethodType.Get, "/anatomy/mark/v1/id")
{
    public override string ToString() => BodyWriter.Write(Body, true);
}

public sealed class GetDimensionidCallbackMessage : HttpCallBackMessage<StringCallbackData>
{
    public StringCallbackData? data;

    public GetDimensionidCallbackMessage() => messageType = HttpMessageType.GetDimensionID;

    public override StringCallbackData? Data => data;

    public override string ToString() => WireJson.Indented(this);
}
