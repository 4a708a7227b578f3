using Anatomy.Learning.Course.Records;

namespace Anatomy.Learning.Course.Popups;

/// <summary>What the related-resources popup opens on.</summary>
public readonly record struct PopupResModel(
    bool isRelated,
    DisplayType displayType,
    long modelId,
    long chapterId,
    long courseId
);
