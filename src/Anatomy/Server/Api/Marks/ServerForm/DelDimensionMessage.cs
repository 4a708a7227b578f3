using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Marks.ServerForm;

/// <summary>Deletes stored marks chosen by the query; empty parameters are left out.</summary>
public sealed class DelDimensionMessage : MarkMessage<NoneBody>
{
    public DelDimensionMessage()
        : base(HttpMessageType.DimensionDel, HttpMethodType.Delete, "/anatomy/mark/v1/resourceId") => _paramsDic = [];

    public void SetMessageType(bool isSystem) =>
        messageType = isSystem ? HttpMessageType.DimensionDel : HttpMessageType.DimensionFaultDel;

    public void SetParams(string? resourceId, string? markDetail, string? type)
    {
        Set("resourceId", resourceId);
        Set("markDetail", markDetail);
        Set("type", type);
    }

    private void Set(string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
            _paramsDic[key] = value;
    }
}

public abstract class DelCallbackMessage : DimensionCallbackMessage;

public sealed class DSD_DelCallbackMessage : DelCallbackMessage
{
    public DSD_DelCallbackMessage() => messageType = HttpMessageType.DimensionDel;
}

public sealed class DFD_DelCallbackMessage : DelCallbackMessage
{
    public DFD_DelCallbackMessage() => messageType = HttpMessageType.DimensionFaultDel;
}
