using Anatomy.Server.Api.Answers;

namespace Anatomy.Server.Api.Marks.ServerForm;

/// <summary>Lists the slice labels of a resource in their server form.</summary>
public sealed class DFI_Message() : ListMessage(HttpMessageType.DimensionFaultInquire, "/anatomy/mark/v1/list", "2");

public sealed class DFI_CallbackData : DF_ServerDataBody, ICallData;

public sealed class DFI_CallbackMessage : HttpCallBackArrayMessage<DFI_CallbackData>
{
    public List<DFI_CallbackData>? data;

    public DFI_CallbackMessage() => messageType = HttpMessageType.DimensionFaultInquire;

    public override List<DFI_CallbackData>? Datas => data;
}
