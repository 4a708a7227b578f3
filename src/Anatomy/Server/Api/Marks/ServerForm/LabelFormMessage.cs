namespace Anatomy.Server.Api.Marks.ServerForm;

/// <summary>A slice label whose body is the server form itself.</summary>
public abstract class LabelFormMessage : MarkMessage<DF_ServerDataBody>
{
    protected LabelFormMessage(HttpMessageType kind, HttpMethodType method)
        : base(kind, method, "/anatomy/mark/v1/fault") => _body = new();

    public void SetBody(FautLabelData data) => _body.InitData(data);
}
