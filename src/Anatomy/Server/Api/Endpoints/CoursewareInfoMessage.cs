/*
 * Describes a GET for one courseware, named by the last path segment, and its answer. Call
 * SetPathParame before ProtocolMethod is read; otherwise the path ends at the slash with no id.
 */
using Anatomy.Server.Api.Answers;
using Anatomy.Server.Api.Messages;

namespace Anatomy.Server.Api.Endpoints;

/// <summary>A courseware with its related resources.</summary>
public sealed class CoursewareInfoMessage : IBaseHttpMessage<NoneBody>
{
    public string m_coursewareId = "";

    /// <summary>
    /// Computed from the current id on each read: "42" gives a path ending in detail/42, and
    /// reserved characters are escaped.
    /// </summary>
    public override string ProtocolMethod => "/anatomy/mg/v1/model/detail/" + Uri.EscapeDataString(m_coursewareId);
    public override HttpMethodType MethodType => HttpMethodType.Get;
    public override string Explain => "课件详情";

    public void SetPathParame(string coursewareId) => m_coursewareId = coursewareId;
}

public sealed class CoursewareInfoCallbackMessage : IHttpCallBackMessage<CoursewareInfoCallbackData>
{
    public CoursewareInfoCallbackData? data;

    public override CoursewareInfoCallbackData? Data => data;
}

public sealed class CoursewareInfoCallbackData : ICallData
{
    /// <summary>
    /// Numbers are nullable here, so a missing one can be told from 0.
    /// </summary>
    public long? id;
    public long? courseId;
    public int? courseType;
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
    public long? creatorId;
    public long? creationTime;
    public long? collectId;
    /// <summary>
    /// Related resources use this same record type, so each entry can hold a list of its own; it
    /// starts empty, not null.
    /// </summary>
    public List<CoursewareInfoCallbackData> resourceList = [];
}
