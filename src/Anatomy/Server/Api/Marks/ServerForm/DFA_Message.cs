namespace Anatomy.Server.Api.Marks.ServerForm;

/// <summary>Stores a slice label sent as its bare server form.</summary>
public sealed class DFA_Message() : LabelFormMessage(HttpMessageType.DimensionFaultAdd, HttpMethodType.Post);

public sealed class DFA_CallbackMessage : DimensionCallbackMessage
{
    public DFA_CallbackMessage() => messageType = HttpMessageType.DimensionFaultAdd;
}
