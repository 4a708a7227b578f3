using Anatomy.Frame.Host;
using Anatomy.Frame.Utility;
using Anatomy.Server.Api.Endpoints;

namespace Anatomy.Learning.Course.Records.Config;

/// <summary>One content item: a courseware of a catalog, a favourite, or a resource related to a courseware.</summary>
public sealed class SubjectData
{
    public long courseId;
    public long productId;
    public long chapterId;
    public string name = "";
    public string cover = "";
    public string resPath = "";
    public int type;
    public long? resId;
    public List<long>? splitIds;
    public InterfaceType InterfaceType;
    public long collectId;
    public string modelName = "";

    public SubjectData() { }

    /// <summary>A courseware of a catalog page.</summary>
    public SubjectData(CatalogByTypeData d)
    {
        courseId = d.id;
        productId = d.courseId;
        chapterId = d.chapterId;
        name = d.name;
        cover = d.cover;
        resPath = d.path;
        type = d.type;
        resId = d.resourceId;
        InterfaceType = (InterfaceType)d.courseType;
        collectId = d.collectId;
        modelName = d.modelName;
    }

    /// <summary>A favourite; its part set travels as a JSON array in the resource id text.</summary>
    public SubjectData(GetAddListData d)
    {
        if (d.coursewareId is { } ware)
            courseId = ware;
        if (d.courseId is { } course)
            productId = course;
        if (d.chapterId is { } chapter)
            chapterId = chapter;
        if (d.coursewareType is { } t)
            type = t;
        resId = d.mainResourceId;
        name = d.resourceName;
        cover = d.resourceCover;
        InterfaceType = (InterfaceType)d.courseType;
        collectId = d.id;
        if (!string.IsNullOrEmpty(d.resourceId))
            splitIds = JsonHelper.ToObject<List<int>>(d.resourceId)?.Select(i => (long)i).ToList();
    }

    /// <summary>A resource related to a courseware; its resource id keeps all 64 bits.</summary>
    public SubjectData(CoursewareInfoCallbackData d)
    {
        courseId = d.id ?? 0;
        chapterId = d.chapterId ?? 0;
        name = d.name;
        cover = d.cover;
        resPath = d.path;
        type = d.type ?? 0;
        resId = d.resourceId ?? 0;
        if (d.courseType is { } module)
            InterfaceType = (InterfaceType)module;
    }
}
