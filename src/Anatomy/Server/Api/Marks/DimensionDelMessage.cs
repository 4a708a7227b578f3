using System.Globalization;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Marks;

/// <summary>Deletes an annotation (type 1) or slice label (type 2); its answer is read, unlike a facade DELETE.</summary>
public sealed class DimensionDelMessage : MarkMessage<NoneBody>
{
    public DimensionDelMessage(int type)
        : base(
            type switch
            {
                1 => HttpMessageType.DimensionDel,
                2 => HttpMessageType.DimensionFaultDel,
                _ => HttpMessageType.None,
            },
            HttpMethodType.Delete,
            "/anatomy/mark/v1/"
        ) => _paramsDic = [];

    public void SetPathParam(string id) => _method = "/anatomy/mark/v1/" + Uri.EscapeDataString(id);

    public void SetParams(string resourceId, int type)
    {
        _paramsDic["resourceId"] = resourceId;
        _paramsDic["type"] = type.ToString(CultureInfo.InvariantCulture);
    }
}
