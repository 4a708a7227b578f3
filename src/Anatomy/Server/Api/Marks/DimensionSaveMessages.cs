using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Marks;

/// <summary>Stores a new model annotation.</summary>
public sealed class DimensionSystemAddMessage : MarkMessage<DimensionSystemAddBody>
{
    public DimensionSystemAddMessage()
        : base(HttpMessageType.DimensionAdd, HttpMethodType.Post, "/anatomy/mark/v1") => _body = new();
}

/// <summary>Replaces a stored model annotation.</summary>
public sealed class DimensionSystemEditMessage : MarkMessage<DimensionSystemEditBody>
{
    public DimensionSystemEditMessage()
        : base(HttpMessageType.DimensionEdit, HttpMethodType.Put, "/anatomy/mark/v1") => _body = new();
}

/// <summary>Stores a new slice label.</summary>
public sealed class DimensionFaultAddMessage : MarkMessage<DimensionFaultAddBody>
{
    public DimensionFaultAddMessage()
        : base(HttpMessageType.DimensionFaultAdd, HttpMethodType.Post, "/anatomy/mark/v1") => _body = new();
}

/// <summary>Replaces a stored slice label.</summary>
public sealed class DimensionFaultEditMessage : MarkMessage<DimensionFaultEditBody>
{
    public DimensionFaultEditMessage()
        : base(HttpMessageType.DimensionFaultEdit, HttpMethodType.Put, "/anatomy/mark/v1") => _body = new();
}
