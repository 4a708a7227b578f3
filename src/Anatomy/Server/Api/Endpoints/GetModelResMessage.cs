using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>The materials of a model.</summary>
public sealed class GetModelResMessage : IBaseHttpMessage<GetModelResBodyData>
{
    public string courseId = "";
    public string coursewareId = "";

    public override string ProtocolMethod =>
        "/anatomy/mg/v1/model/resources/" + Uri.EscapeDataString(courseId) + "/" + Uri.EscapeDataString(coursewareId);
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "查询模型素材";
}

public sealed class GetModelResBodyData;

public sealed class GetModelResCallBackArrayMessage : IHttpCallBackArrayMessage<GetModelResCallBackData>
{
    public List<GetModelResCallBackData>? data;

    public override List<GetModelResCallBackData>? Datas => data;
}

public sealed class GetModelResCallBackData
{
    public int? type;
    public List<GetModelResData> modelDataList = [];
}

public sealed class GetModelResData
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
    public int? duration;
    public int? fileSize;
    public int? sequence;
    public string creatorId = "";
    public long? creationTime;
}
