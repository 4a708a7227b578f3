using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>A courseware.</summary>
public sealed class SubjectMessage : IBaseHttpMessage<SubjectBodyData>
{
    public string coursewareId = "";

    public override string ProtocolMethod => "/anatomy/mg/v1/model/detail/" + Uri.EscapeDataString(coursewareId);
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "课件详情";
}

public sealed class SubjectBodyData;

public sealed class SubjectCallBackMessage : IHttpCallBackMessage<SubjectCallBackData>
{
    public SubjectCallBackData? data;

    public override SubjectCallBackData? Data => data;
}

public sealed class SubjectCallBackData
{
    public long? id;
    public long? courseId;
    public long? chapterId;
    public string name = "";
    public string cover = "";
    public string path = "";
    public int? type;
    public long? resourceId;
    public int? trySee;
    public int? status;
    public int duration;
    public int fileSize;
    public int sequence;
    public string creatorId = "";
    public long creationTime;
}
