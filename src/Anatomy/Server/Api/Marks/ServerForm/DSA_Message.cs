namespace Anatomy.Server.Api.Marks.ServerForm;

/// <summary>Stores a model annotation sent as its bare server form.</summary>
public sealed class DSA_Message()
    : ServerFormMessage(HttpMessageType.DimensionAdd, HttpMethodType.Post, "/anatomy/mark/v1/model");

public sealed class DSA_CallbackMessage : DimensionCallbackMessage
{
    public DSA_CallbackMessage() => messageType = HttpMessageType.DimensionAdd;
}
