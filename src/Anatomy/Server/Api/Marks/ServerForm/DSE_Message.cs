namespace Anatomy.Server.Api.Marks.ServerForm;

/// <summary>Replaces a model annotation sent as its bare server form.</summary>
public sealed class DSE_Message()
    : ServerFormMessage(HttpMessageType.DimensionEdit, HttpMethodType.Put, "/anatomy/mark/v1/model");

public sealed class DSE_CallbackMessage : DimensionCallbackMessage
{
    public DSE_CallbackMessage() => messageType = HttpMessageType.DimensionEdit;
}
