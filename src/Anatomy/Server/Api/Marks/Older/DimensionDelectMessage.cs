using Anatomy.Server.Api.Answers;

namespace Anatomy.Server.Api.Marks.Older;

/// <summary>Deletes an annotation of the older form; the server takes it as a GET.</summary>
public sealed class DimensionDelectMessage()
    : OlderMarkMessage<DimensionDelectBodyData>(HttpMethodType.Get, "/model/mark/deleteModelDetail");

public sealed class DimensionDelectBodyData;

public sealed class DimensionDelectCallbackData : NullableLongCallbackData, ICallData
{
    public static implicit operator DimensionDelectCallbackData(long? value) => new() { _value = value };

    public static implicit operator long?(DimensionDelectCallbackData data) => data._value;
}

public sealed class DimensionDelectCallbackMessage : HttpCallBackMessage<DimensionDelectCallbackData>
{
    public DimensionDelectCallbackData? data;

    public DimensionDelectCallbackMessage() => messageType = HttpMessageType.DimensionInquire;

    public override DimensionDelectCallbackData? Data => data;
}
