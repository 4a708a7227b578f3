using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Marks.ServerForm;

/// <summary>Lists server forms stored under a resource; the type is fixed by the kind of form.</summary>
public abstract class ListMessage : MarkMessage<NoneBody>
{
    protected ListMessage(HttpMessageType kind, string path, string type)
        : base(kind, HttpMethodType.Get, path) => _paramsDic = new() { ["type"] = type };

    /// <summary>Sets or replaces the resource key.</summary>
    public void SetParams(string resourceId) => _paramsDic["resourceId"] = resourceId;
}
