using System.Globalization;
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Json;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Marks;

/// <summary>Lists the annotations (type 1) or slice labels (type 2) stored under a resource.</summary>
public sealed class DimensionInquireMessage : MarkMessage<NoneBody>
{
    public DimensionInquireMessage(int type)
        : base(KindOf(type), HttpMethodType.Get, "/anatomy/mark/v1/json") => _paramsDic = [];

    internal static HttpMessageType KindOf(int type) =>
        type switch
        {
            1 => HttpMessageType.DimensionInquire,
            2 => HttpMessageType.DimensionFaultInquire,
            _ => HttpMessageType.None,
        };

    /// <summary>Sets or replaces both parameters.</summary>
    public void SetParams(string resourceId, int type)
    {
        _paramsDic["resourceId"] = resourceId;
        _paramsDic["type"] = type.ToString(CultureInfo.InvariantCulture);
    }

    public override string ToString() => BodyWriter.Write(Body, true);
}

public sealed class DSICallbackData : DimensionData, ICallData;

public sealed class DFICallbackData : FautLabelData, ICallData;

public sealed class DSICallbackMessage : HttpCallBackArrayMessage<DSICallbackData>
{
    public List<DSICallbackData>? data;

    public DSICallbackMessage() => messageType = HttpMessageType.DimensionInquire;

    public override List<DSICallbackData>? Datas => data;

    public override string ToString() => WireJson.Indented(this);
}

public sealed class DFICallbackMessage : HttpCallBackArrayMessage<DFICallbackData>
{
    public List<DFICallbackData>? data;

    public DFICallbackMessage() => messageType = HttpMessageType.DimensionFaultInquire;

    public override List<DFICallbackData>? Datas => data;

    public override string ToString() => WireJson.Indented(this);
}
