namespace Anatomy.Server.Api.Marks.ServerForm;

/// <summary>A model annotation whose body is the server form itself, not nested in a storage record.</summary>
public abstract class ServerFormMessage : MarkMessage<ServerDimensionData>
{
    protected ServerFormMessage(HttpMessageType kind, HttpMethodType method, string path)
        : base(kind, method, path) => _body = new();

    public void SetBody(DimensionData data) => _body.InitData(data);
}
