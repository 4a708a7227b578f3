using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>Uploaded materials.</summary>
public sealed class GetUpLoadMessage : IBaseHttpMessage<GetUpLoadData>
{
    public override string ProtocolMethod => "/material/selectResource";
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "获取上传素材信息";
}

public sealed class GetUpLoadData;

public sealed class GetUpLoadCallBackMessage : IHttpCallBackArrayMessage<GetUpLoadCallBackData>
{
    public List<GetUpLoadCallBackData>? data = [];

    public override List<GetUpLoadCallBackData>? Datas => data;
}

/// <summary>An uploaded material.</summary>
public sealed class GetUpLoadCallBackData
{
    public long id;
    public int mainOrgId;
    public int orgId;
    public int userId;
    public string resourceName = "";
    public string modelName = "";
    public string imageName = "";
    public string subjectName = "";
    public string resourceUrl = "";
    public string iconUrl = "";
    public int type;

    public void RechValue(GetUpLoadCallBackData other)
    {
        id = other.id;
        mainOrgId = other.mainOrgId;
        orgId = other.orgId;
        userId = other.userId;
        resourceName = other.resourceName;
        modelName = other.modelName;
        imageName = other.imageName;
        subjectName = other.subjectName;
        resourceUrl = other.resourceUrl;
        iconUrl = other.iconUrl;
        type = other.type;
    }
}
