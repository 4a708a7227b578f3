using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>One page of favourites of a type in a chapter.</summary>
public sealed class GetAddListMessage : IBaseHttpMessage<GetAddListBodyData>
{
    public override string ProtocolMethod => "/anatomy/collect/v1/list";
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "查询指定章节指定类型的收藏的课件列表";
}

public sealed class GetAddListBodyData;

public sealed class GetAddListBackMessage : IHttpCallBackMessage<GetAddListCallBackData>
{
    public GetAddListCallBackData? data = new();

    public override GetAddListCallBackData? Data => data;
}

public sealed class GetAddListCallBackData
{
    public int total;
    public GetAddListData[] list = [];
}

public sealed class GetAddListData
{
    public long id;
    public long? userId;
    public long? coursewareId;
    public string resourceId = "";
    public int? mainResourceId;
    public long? courseId;
    public long? chapterId;
    public int? coursewareType;
    public string resourceCover = "";
    public string resourceName = "";
    public int courseType;
}
