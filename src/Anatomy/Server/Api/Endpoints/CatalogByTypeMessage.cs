/*
 * Describes a GET for coursewares and its paged answer: a total beside the list of records. The
 * record keeps several figures as text, so convert them before calculating or sorting.
 */
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>One page of the coursewares of a type below a chapter.</summary>
public sealed class CatalogByTypeMessage : IBaseHttpMessage<CatalogByTypeBodyData>
{
    public override string ProtocolMethod => "/courseware/v1/list";
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "查询指定目录下指定类型的课件列表";
}

/// <summary>
/// Has no members; it only fills the type argument of the request base.
/// </summary>
public sealed class CatalogByTypeBodyData;

public sealed class CatalogByTypeCallBackMessage : IHttpCallBackMessage<CatalogByTypeCallBackData>
{
    /// <summary>
    /// Starts as an empty page, so before anything is assigned Data is not null and has total 0 and
    /// no entries.
    /// </summary>
    public CatalogByTypeCallBackData data = new();

    public override CatalogByTypeCallBackData? Data => data;
}

public sealed class CatalogByTypeCallBackData
{
    /// <summary>
    /// Stored separately from list, which holds one page, so it can exceed list.Count.
    /// </summary>
    public int total;
    public List<CatalogByTypeData> list = [];
}

/// <summary>A courseware; numbers in the answer's text members are read as their text.</summary>
public sealed class CatalogByTypeData
{
    public long id;
    public long courseId;
    public long chapterId;
    public string name = "";
    public string cover = "";
    public string path = "";
    public int type;
    public int resourceId;
    public string trySee = "";
    public string status = "";
    /// <summary>
    /// As text, "9" sorts after "10"; parse it before comparing.
    /// </summary>
    public string duration = "";
    public string fileSize = "";
    public string sequence = "";
    public string creatorId = "";
    public string creationTime = "";
    public string startTime = "";
    public string endTime = "";
    public int courseType;
    public int collectId;
    public string modelName = "";
}
