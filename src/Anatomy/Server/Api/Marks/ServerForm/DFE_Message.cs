namespace Anatomy.Server.Api.Marks.ServerForm;

/// <summary>Replaces a slice label sent as its bare server form.</summary>
public sealed class DFE_Message() : LabelFormMessage(HttpMessageType.DimensionFaultEdit, HttpMethodType.Put);

public sealed class DFE_CallbackMessage : DimensionCallbackMessage
{
    public DFE_CallbackMessage() => messageType = HttpMessageType.DimensionFaultEdit;
}
