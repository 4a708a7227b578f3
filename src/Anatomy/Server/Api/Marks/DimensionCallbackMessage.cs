/*
 * Gives each annotation and slice label operation its own answer class around one shared numeric
 * payload. The subclasses differ only in the messageType set by their constructor, which runs
 * before the reader fills the data field.
 */
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Json;

namespace Anatomy.Server.Api.Marks;

/// <summary>The answer of an annotation save, edit or delete: a number.</summary>
public class DimensionCallbackMessage : HttpCallBackMessage<LongCallbackData>
{
    /// <summary>
    /// WireJson reads and writes public fields only, so the payload has to be a field; the Data
    /// property merely exposes it.
    /// </summary>
    public LongCallbackData? data;

    public override LongCallbackData? Data => data;

    public override string ToString() => WireJson.Indented(this);
}

public sealed class DSACallbackMessage : DimensionCallbackMessage
{
    public DSACallbackMessage() => messageType = HttpMessageType.DimensionAdd;
}

public sealed class DSECallbackMessage : DimensionCallbackMessage
{
    public DSECallbackMessage() => messageType = HttpMessageType.DimensionEdit;
}

public sealed class DSDCallbackMessage : DimensionCallbackMessage
{
    public DSDCallbackMessage() => messageType = HttpMessageType.DimensionDel;
}

/// <summary>
/// This class and the two after it carry the slice label kinds; the three before it carry the model
/// annotation kinds.
/// </summary>
public sealed class DFACallbackMessage : DimensionCallbackMessage
{
    public DFACallbackMessage() => messageType = HttpMessageType.DimensionFaultAdd;
}

public sealed class DFECallbackMessage : DimensionCallbackMessage
{
    public DFECallbackMessage() => messageType = HttpMessageType.DimensionFaultEdit;
}

public sealed class DFDCallbackMessage : DimensionCallbackMessage
{
    public DFDCallbackMessage() => messageType = HttpMessageType.DimensionFaultDel;
}
